using static Tamlo.Client.LabWording;

namespace Tamlo.Client;

/// <summary>Says what to do next, and floats a marker over the thing to do it with.</summary>
public sealed partial class LabGuide : Component
{
    private const float Interval = 0.1f;

    /// <summary>How far around a thing a label counts as its own, as a rack's label stands in front of its tube.</summary>
    private const float LabelReach = 0.03f;

    /// <summary>Between the marker's tip and the top of what it shows.</summary>
    private const float Gap = 0.02f;

    public Label Title = null!;

    /// <summary>The line of the protocol that is due.</summary>
    public Label Task = null!;

    /// <summary>A rich label.</summary>
    public Label Advice = null!;

    /// <summary>What is in the pipette, in the tube that is pointed at, and on the screen of a device in use. Rich.</summary>
    public Label Reading = null!;
    public SceneObject Marker = null!;

    private SDK_Chimie_Protocol? receiver;
    private SceneObject? marked;

    /// <summary>Where the marker's tip floats from the marked thing's position.</summary>
    private Vector3 rise;

    /// <summary>What the marked thing shows, with what it belongs to, such as the stand of a pipette's plunger.</summary>
    private Bounds shown;
    private double dueAt;

    /// <summary>The device whose screen the due step is read from, too small to read across the bench.</summary>
    private SDK_Chimie_Thermocycleur? inUse;

    private SceneObject? Held => App.Hands?.Active.Held?.Object;

    private static string OpenCap => $"{Say.KeepHold} and {Say.Cap} to open it.";

    public void OpenOptions() => Lab.Menu?.OuvrirMenuOption();

    protected override void OnLateFrame()
    {
        if (Clock.HasReached(dueAt))
            Refresh();
        Marker.Active = marked.Exists() && (Held is null || !marked.IsWithin(Held));
        if (marked.Exists())
            Place(marked);
    }

    /// <summary>Over the thing, pointing down at it, or else beside it, where over it the marker would hide words.</summary>
    private void Place(SceneObject thing)
    {
        var bob = 0.0025f * (1 + (float)Math.Sin(Clock.Time * 5));
        (Marker.Position, Marker.Rotation) = (thing.Position + rise + Axis.Up * bob, Quaternion.Identity);
        if (App.Stage.MainCamera is not { } eye || IsClear(eye))
            return;
        var middle = shown.Center;
        var across = eye.Object.Right with { Y = 0 };
        across = across.LengthSquared() > 0 ? Vector3.Normalize(across) : Axis.Right;
        var half = ReadingMatter.CornersOf(shown).Max(corner => Math.Abs(Vector3.Dot(corner - middle, across)));
        foreach (var side in new[] { -across, across })
        {
            (Marker.Position, Marker.Rotation) = (middle + side * (half + Gap + bob), Angles.FromTo(Axis.Up, side));
            if (IsClear(eye))
                return;
        }
        (Marker.Position, Marker.Rotation) = (thing.Position + rise + Axis.Up * bob, Quaternion.Identity);
    }

    private bool IsClear(Camera eye) => !ReadingMatter.Covers(App, eye, ReadingMatter.CornersOf(Marker));

    private static Cue Mix(SDK_Chimie_Tubeessai tube) =>
        !tube.IsClose() ? $"Now {Say.Cap} to close the tube."
        : tube.retourne ? $"{Say.TurnBack}, until the tube is upright."
        : tube.startTimer ? "Once more: turn it upside down."
        : $"{Say.TurnOver} until the tube is upside down, then back. Do it twice, without pausing.";

    private static Cue Take(SDK_Chimie_Tubeessai tube) => new($"{Say.Grab} on {NameOf(tube)} to take it.", tube.Object);

    private static string NameOf(SDK_Chimie_Tubeessai tube) =>
        tube.Label == "" ? "the tube" : $"the tube “{RichText.Escape(tube.Label)}”";

    private void Refresh()
    {
        dueAt = Clock.Time + Interval;
        receiver ??= Lab.Receiver;
        if (receiver is null)
            return;
        inUse = null;
        var cue = receiver is SDK_Chimie_TutoTubeEssai lesson ? Follow(lesson) : Follow(receiver);
        marked = cue.At;
        if (marked.Exists())
            (rise, shown) = (TopOf(marked) + Axis.Up * Gap - marked.Position, ShownOf(marked.Root));
        Advice.Text =
            cue.Text + (WhereIs(marked) is { } where ? $" It is {where}: {Say.LookRound} to look round." : "");
        Reading.Text = string.Join('\n', Readings());
        foreach (var label in new[] { Task, Reading })
            label.Object.Active = label.Text != "";
    }

    private Cue Follow(SDK_Chimie_TutoTubeEssai lesson)
    {
        if (lesson.Etape == SDK_Chimie_TutoTubeEssai.Done)
            return Finished();
        Title.Text = $"Tutoriel · {lesson.Etape}/{SDK_Chimie_TutoTubeEssai.Pouring}";
        if (lesson.Tube is not { } tube)
            return "";
        return !IsHeld(tube) ? Take(tube)
            : lesson.Etape == SDK_Chimie_TutoTubeEssai.Taking ? $"{Say.KeepHold}."
            // The lesson's own text names a controller's buttons.
            : lesson.Etape == SDK_Chimie_TutoTubeEssai.Opening ? $"{OpenCap} {Say.ControllerButtons}"
            : lesson.Etape == SDK_Chimie_TutoTubeEssai.Mixing ? Mix(tube)
            : Pour(tube, lesson.Poubelle);
    }

    private Cue Finished()
    {
        (Title.Text, Task.Text) = ("Tutoriel terminé", "");
        return "Well done. Choose what comes next on the screen behind the bench.";
    }

    private Cue Pour(SDK_Chimie_Tubeessai tube, SceneObject? bottle) =>
        tube.IsClose() ? OpenCap
        : IsAt(bottle) ? $"{Say.TurnOver} until the tube is upside down."
        : new Cue("Carry the tube to the waste bottle: just point at the bottle.", bottle);

    /// <summary>
    /// The top of a thing, or of the label that stands before it, such as the letter of the rack that a tube stands
    /// in: a marker over the label's top edge shows both and hides neither, from wherever one looks at the label.
    /// </summary>
    private Vector3 TopOf(SceneObject thing)
    {
        var own = ShownOf(thing);
        var near = own with { Min = own.Min - new Vector3(LabelReach), Max = own.Max + new Vector3(LabelReach) };
        var top = thing.Position with { Y = own.Max.Y };
        foreach (var canvas in App.Scenes.All<Canvas>().Where(canvas => canvas.InWorld))
        {
            var area = canvas.Area;
            var label = Bounds.Of([
                canvas.WorldPointOf(new(area.X, area.Y)),
                canvas.WorldPointOf(new(area.Right, area.Y)),
                canvas.WorldPointOf(new(area.X, area.Bottom)),
                canvas.WorldPointOf(new(area.Right, area.Bottom)),
            ]);
            var beside =
                label.Min.X < near.Max.X
                && label.Max.X > near.Min.X
                && label.Min.Z < near.Max.Z
                && label.Max.Z > near.Min.Z
                && label.Min.Y < near.Max.Y
                && label.Max.Y > near.Min.Y;
            if (beside && label.Max.Y > top.Y)
                top = canvas.WorldPointOf(new(area.Center.X, area.Y)) with { Y = label.Max.Y };
        }
        return top;
    }

    private static Bounds ShownOf(SceneObject thing) =>
        thing
            .AllInTree<Renderer>()
            .Select(renderer => renderer.Bounds)
            .Aggregate(new Bounds(thing.Position, thing.Position), (all, each) => all.Including(each));

    /// <summary>Which way to look for a thing that is not in sight, or hidden by a panel on the screen; null if it is in sight.</summary>
    private string? WhereIs(SceneObject? thing)
    {
        if (!thing.Exists() || App.Stage.MainCamera is not { } eye)
            return null;
        var pixel = eye.PixelOf(thing.Position);
        if (pixel is { } seen && eye.Area.Contains(seen) && !App.Ui.IsUnderPanel(seen))
            return null;
        var away = thing.Position - eye.Object.Position;
        var (ahead, aside) = (Vector3.Dot(away, Flat(eye.Object.Forward)), Vector3.Dot(away, Flat(eye.Object.Right)));
        return ahead < 0 ? "behind you"
            : pixel is not { } sight || sight.X < eye.Area.X || sight.X >= eye.Area.Right
                ? (aside < 0 ? "to your left" : "to your right")
            : sight.Y >= eye.Area.Center.Y ? "lower down"
            : "higher up";

        static Vector3 Flat(Vector3 direction) =>
            direction with { Y = 0 } is var flat && flat.LengthSquared() > 0 ? Vector3.Normalize(flat) : Axis.Forward;
    }

    private bool IsHeld(Component instrument) => Held is { } held && instrument.Object.IsWithin(held);

    /// <summary>Whether what is held has come to a thing.</summary>
    private bool IsAt(SceneObject? thing) =>
        thing is not null && App.Hands?.Active.Held?.Berth?.Object.IsWithin(thing) == true;

    private IEnumerable<string> Readings()
    {
        if (Held?.GetInTree<SDK_Chimie_PipetteAction>() is { } pipette)
            yield return $"Pipette : {Volume(pipette.Capacity)} · "
                + (
                    pipette.HasLiquide() ? RichText.Escape(pipette.solution_name)
                    : pipette.Has_Embout() ? "vide"
                    : "sans embout"
                );
        var hand = App.Hands?.Active;
        var near = hand?.Hovered ?? hand?.Held?.Berth?.Object.GetInParents<Grabbable>()?.Object;
        if ((inUse ?? near?.GetInParents<SDK_Chimie_Thermocycleur>()) is { Termotext.Text: not "" and var screen })
            yield return $"Thermocycleur · {OneLine(screen)}";
        if (
            (near?.GetInTree<SDK_Chimie_Tubeessai>() ?? Held?.GetInTree<SDK_Chimie_Tubeessai>()) is
            { Liquid: var liquid } tube
        )
            yield return $"Tube {RichText.Escape(tube.Label)}".Trim()
                + " : "
                + (
                    liquid.Hasliquide()
                        ? $"{Volume(liquid.Amountul)} · {RichText.Escape(liquid.solution_name)}"
                        : "vide"
                );
    }

    /// <summary>A screen's lines, its title first: "Programme Digestion · line · line".</summary>
    private static string OneLine(string screen)
    {
        var lines = screen.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines is [var title, .. var rest]
            ? string.Join(" · ", [$"{title} {rest.FirstOrDefault()}".Trim(), .. rest.Skip(1)])
            : "";
    }

    private static string Volume(float microlitres) => FormattableString.Invariant($"{microlitres:0.##} µL");

    /// <param name="At">Where the marker goes.</param>
    private readonly record struct Cue(string Text, SceneObject? At = null)
    {
        public static implicit operator Cue(string text) => new(text);
    }
}
