namespace Tamlo.Client;

/// <summary>What makes a placed object a speaker, a text or a light. Its changes raise <see cref="RuntimeMadeObject.Changed"/>.</summary>
public abstract class PlacedPart : NetworkComponent
{
    public NetworkView pv => View;

    protected void Change(Action change) => Object.Require<RuntimeMadeObject>().Change(change);
}
