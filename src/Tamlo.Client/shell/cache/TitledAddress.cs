namespace Tamlo.Client;

/// <summary>
/// A file to fetch, with what a person calls it, such as the title of the object that shows it, for the messages
/// about it. The host names its files after their contents, which tells a person nothing. An address alone falls
/// back on the name that follows its last slash.
/// </summary>
public readonly record struct TitledAddress(string? Address, string? Title = null)
{
    public static implicit operator TitledAddress(string? address) => new(address);
}
