namespace Tamlo.Engine;

/// <summary>A key, as it is written for the user, and what it does. Without a key it is only advice.</summary>
public readonly record struct Hint(string Key, string Does);

/// <summary>The keys that apply now. A component's hints count while it runs.</summary>
public sealed class Hints
{
    private readonly List<(Component Owner, Hint[] Hints)> offers = [];

    /// <summary>Oldest first. Where two name the same key, the one shown last holds; advice without a key all shows.</summary>
    public IEnumerable<Hint> Current =>
        offers
            .Where(offer => offer.Owner.IsRunning)
            .SelectMany(offer => offer.Hints)
            .Reverse()
            .DistinctBy(hint => (hint.Key, hint.Key == "" ? hint.Does : ""))
            .Reverse();

    /// <summary>Replaces what a component showed before. It may be called every frame.</summary>
    public void Show(Component owner, params ReadOnlySpan<Hint> hints)
    {
        foreach (var offer in offers)
            if (offer.Owner == owner && hints.SequenceEqual(offer.Hints))
                return;
        offers.RemoveAll(offer => offer.Owner == owner || offer.Owner.IsDestroyed);
        offers.Add((owner, hints.ToArray()));
    }
}
