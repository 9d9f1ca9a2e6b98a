namespace Tamlo.Client;

/// <summary>Keeps a name tag readable from the local player's camera, and out of its way.</summary>
public sealed class NameRotationFixer : Component
{
    /// <summary>The distance at which it has its own size. It looks the same from half as far to twice as far.</summary>
    private const float Natural = 4;

    /// <summary>Behind the local player's name, which is written in black.</summary>
    public Color OwnFill;

    /// <summary>
    /// If set, it stays this far straight above its parent, however that turns and leans: over the head that it names,
    /// rather than swung aside by a nod or an animation that has yet to pose it.
    /// </summary>
    public float Lift;

    /// <summary>Between a tag that has made way for words and the head that it names.</summary>
    private const float Beside = 0.12f;

    private Widget Tag => field ??= Object.Require<Widget>();
    private Canvas Card => field ??= Object.Require<Canvas>();
    private bool IsOwn => PlayerMovement.Instance is { } local && Object.IsWithin(local.Object);

    protected override void OnStart() => Tag.Fill = IsOwn ? OwnFill : Tag.Fill;

    protected override void OnLateFrame()
    {
        if (Lift > 0 && Object.Parent is { } anchor)
            Object.Position = anchor.Position + Axis.Up * Lift;
        if (PlayerMovement.Instance is not { } local)
            return;

        var sight = Object.Position - local.mainCamera.Object.Position;
        Object.Rotation = Angles.Looking(sight);
        Object.LocalScale = new(Math.Clamp(sight.Length() / Natural, 0.5f, 2));
        var isOverWords = !KeepsOffReading(local.mainCamera);

        // One's own tag would hang in the middle of the view, so it shows only to someone looking at their own face.
        var isInTheWay =
            sight.Length() < 1.2f
            || (IsOwn && Vector3.Dot(sight.Unit(), local.Object.Forward) > -0.5f)
            || Object.GetInParents<PlayerNetworkSetup>() is { IsElsewhere: true }
            || isOverWords;
        Tag.Opacity = Math.Clamp(Tag.Opacity + (isInTheWay ? -6 : 6) * Clock.Delta, 0, 1);
    }

    /// <summary>
    /// Moves the tag from over the head to beside it where it would lie over words to be read, such as the page that
    /// its player presents; where every place would, it says so and stays over the head.
    /// </summary>
    private bool KeepsOffReading(Camera eye)
    {
        // Only a tag that is put over its head each frame can be moved aside for one.
        if (IsClear(eye) is var clear && (clear || Lift <= 0))
            return clear;
        var (above, across) = (Object.Position, eye.Object.Right);
        var corners = ReadingMatter.CornersOf(Card).ToArray();
        var half = corners.Max(corner => Vector3.Distance(corner, above)) + Beside;
        foreach (var side in new[] { -across, across })
        {
            Object.Position = above + side * half - Axis.Up * Lift;
            if (IsClear(eye))
                return true;
        }
        Object.Position = above;
        return false;
    }

    private bool IsClear(Camera eye) => !ReadingMatter.Covers(App, eye, ReadingMatter.CornersOf(Card));
}
