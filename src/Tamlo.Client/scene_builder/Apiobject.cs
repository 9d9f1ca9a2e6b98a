namespace Tamlo.Client;

/// <summary>A placed object, with the identity of the record that it was built from.</summary>
public sealed record Apiobject(string? ApiId, RuntimeMadeObject myobject);
