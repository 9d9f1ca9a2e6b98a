namespace Tamlo.Client;

public static class Identity
{
    /// <summary>Eight digits to name a new element or animation by.</summary>
    public static string Draw() => App.Current.Random.Next(10_000_000, 99_999_999).ToString();
}
