/*
 * The menu starts hidden, appears with the first tagged collider to enter and goes when the last
 * has left.
 */
namespace Tamlo.Client;

/// <summary>A zone that shows the start menu while somebody stands in it.</summary>
public sealed class GameStartControl : Component
{
    public SceneObject menuCanvas = null!;
    public string playerTag = "Player";

    /// <summary>
    /// Holds colliders, not players: someone with two of them keeps the menu open until both are
    /// out.
    /// </summary>
    private readonly HashSet<Collider> inside = [];

    protected override void OnStart() => menuCanvas.Active = false;

    protected override void OnOverlapStarted(Overlap overlap)
    {
        if (overlap.Other.Object.Tag == playerTag && inside.Add(overlap.Other))
            menuCanvas.Active = true;
    }

    protected override void OnOverlapEnded(Overlap overlap)
    {
        if (inside.Remove(overlap.Other))
            menuCanvas.Active = inside.Count > 0;
    }
}
