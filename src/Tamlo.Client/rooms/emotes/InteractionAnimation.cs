namespace Tamlo.Client;

/// <summary>An emote.</summary>
/// <param name="animID">The "Status" that plays it.</param>
/// <param name="animImage">The name of its icon.</param>
public sealed record InteractionAnimation(int animID, string animName, string animImage);
