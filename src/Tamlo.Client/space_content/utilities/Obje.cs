namespace Tamlo.Client;

/// <summary>A mark that content may put on an object. It does nothing.</summary>
public sealed class Obje : Component;
