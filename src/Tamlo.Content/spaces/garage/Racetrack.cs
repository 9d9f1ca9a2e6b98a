/*
 * Lays out the outdoor half of the garage space: ground, trackside scenery, timed gates and a
 * crate to lift. Make returns the fixed scenery, while Checkpoints and Cargo return objects of
 * their own, so that a caller places each separately. Course is what they share: the paving, the
 * gates and the tyre stacks take their places from Course.Line and their turns from HeadingAt. The
 * indices into that line are written by hand, so a change to the course's points shifts whatever
 * is set along it.
 */
using Tamlo.Client;
using static Tamlo.Art.Circuit;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Props;

namespace Tamlo.Content;

/// <summary>All that lies outside the garage's workshop.</summary>
public static class Racetrack
{
    public const float Width = 10;

    public static readonly Vector3 CargoPad = new(23, 0, 16);
    public static readonly Vector3 CombatPad = new(37, 0, 13);
    public static readonly Vector3 DropZone = new(23, 0, 52);

    /// <summary>Where the model airplane starts, towards -X.</summary>
    public static readonly Vector3 Runway = new(-20, 0, 16);

    /// <summary>
    /// It sizes the lawn, the hills and the belt of woods, which is planted from 92 - 20 = 72 to 92
    /// - 2 = 90, just inside the lawn's rim.
    /// </summary>
    private const float Radius = 92;

    /// <summary>
    /// The course's points span Z 15 to 78, so the round land is centred at Z 42 and not on the
    /// workshop at the origin.
    /// </summary>
    private static readonly Vector3 Middle = new(0, 0, 42);

    public static Circuit Course { get; } =
        new(
            Width,
            (15, 32),
            (33, 32.5f),
            (47, 39),
            (52, 57),
            (42, 74),
            (23, 75),
            (8, 66),
            (-8, 67),
            (-23, 78),
            (-43, 75),
            (-52, 57),
            (-47, 39),
            (-30, 32),
            (-8, 32)
        );

    public static SceneObject Make()
    {
        var lawn = Grounds.Lawn(Radius);
        // The turf lies a little under the paving, and the barrier is doubled in height to keep aircraft in.
        var barrier = new Prop(Shape.Empty, [.. lawn.Blocks.Skip(1)]).Scale(1, 4, 1);
        // Only the shape is sunk by 0.06. The lawn's first block is passed on unmoved and
        // unscaled, and the later ones come back as the barrier, so this split depends on the
        // order in which the lawn lists its blocks.
        var land = new Prop((lawn.Shape + Grounds.Hills(Radius)).Move(0, -0.06f, 0), [lawn.Blocks[0]]) + barrier;
        return Node(
            "Racetrack",
            Scenery("Ground", Paving(), land.Move(Middle)).Shadowless(),
            Scenery("Trackside", Trackside()),
            Scenery("Woods", Grounds.Woods(Radius - 20, Radius - 2, 70).Move(Middle))
        );
    }

    /// <summary>Four arches round the track. The first carries the board of lap times.</summary>
    public static SceneObject Checkpoints()
    {
        var timer = new LapTimer { Board = WorldText("START", 0.8f), Progress = Strong() };
        timer.Card = Toolbar(Icon("flag").Inked(Theme.Accent), timer.Progress)
            .Padded(12)
            .Anchored(Align.Center, Align.Start, Theme.ScreenMargin)
            .Inactive()
            .Object;
        var gates = Node("Checkpoints", timer, Screen("Lap", timer.Card).Ordered(-1));
        // Index() puts the position first, so number runs from 0 to 3 while index is a point on
        // Course.Line.
        foreach (var (number, index) in new[] { 0, 30, 65, 100 }.Index())
        {
            // It spans heights 0.5 to 3.5 and is 13 wide, so it overhangs the 10 wide track by 1.5
            // on either side.
            var zone = new BoxCollider
            {
                Center = new(0, 2, 0),
                Size = new(Width + 3, 3, 1),
                IsTrigger = true,
            };
            var sign = Shape.Box(number == 0 ? 8 : 1.6f, 1.4f, 1, 0.12f).Move(0, 6.2f, 0).Paint(Navy);
            var text = number == 0 ? timer.Board : WorldText($"{number + 1}", 1);
            // This comes before the gate is built, since the gate takes the newest entry as [^1].
            // The list thus keeps the order of the gates.
            timer.Checkpoints.Add(new());
            var gate = Thing(
                "Gate",
                Gate(Width + 3, Bright(number)) + sign,
                text.Object.At(0, 6.2f, -0.52f),
                Node("Zone", zone, timer.Checkpoints[^1])
            );
            gates.With(gate.At(Course.Line[index]).Turned(0, Course.HeadingAt(index), 0));
        }
        return gates;
    }

    /// <summary>A crate for the hook, straight ahead of the helicopter that has one.</summary>
    public static SceneObject Cargo()
    {
        var crate =
            Crate(0.9f).Scale(1.6f, 1, 1.6f) + Shape.Torus(0.14f, 0.03f).Turn(x: 90).Move(0, 0.98f, 0).Paint(Red);
        // The helicopter's tail is towards -Z, so ahead is +Z and the crate stands at Z 16 + 7.5 =
        // 23.5.
        return Thing(
                "Cargo",
                crate,
                new NetworkView(),
                new TransformSync(),
                new RigidBody { Mass = 80 },
                new OwnersBody()
            )
            .Tagged(HelicopterController.CargoTag)
            .At(CargoPad + Axis.Forward * 7.5f);
    }

    /// <summary>
    /// Markings lie 0.015 above the asphalt, or the two surfaces would flicker. The runway strip is
    /// centred at X -33 and is 34 long, so it runs from -16 to -50 and leaves 4 behind the start at
    /// -20.
    /// </summary>
    private static Shape Paving() =>
        Shape.Merge(
            Course.Surface(),
            Patch(32, 19.1f).At(0, 16.75f).Paint(Asphalt.Shade(1.5f)),
            Patch(0.14f, 5.5f).Row(5, 3.6f).Move(0, 0.015f, 15).Paint(White),
            Chequers(10, 2, 1).At(0, 0, 90).Move(Course.Line[0] + Axis.Up * 0.015f),
            Helipad(Yellow).Move(CargoPad),
            Helipad(Coral).Move(CombatPad),
            (Ring(3.2f, 4) + Ring(0, 1)).Paint(Yellow).Move(DropZone),
            (Patch(34, 6).Paint(Asphalt) + Patch(1.6f, 0.2f).Row(10, 3.2f).Move(0, 0.015f, 0).Paint(White)).Move(
                Runway - Axis.Right * 13
            )
        );

    /// <summary>
    /// The trees' offset, at * 5 % 7, gives 0, 5, 3, 1, 6, 4, 2, which looks scattered without a
    /// repeat. A tyre stack is set 12 to the side, then turned, then moved to its point; moved
    /// first, it would swing about the origin.
    /// </summary>
    private static Prop Trackside() =>
        Prop.Merge(
            Grandstand(16).At(-6, 43, 180),
            Windsock().At(30, 6),
            Playthings.Target().Scale(4).Row(3, 5).At(37, 58, 180),
            LampPost().Scale(1.5f).Row(2, 33).At(0, 8),
            Prop.Repeat(
                7,
                at => Tree(at, at % 3 == 0 ? Orange : null).Scale(1.3f).At(-38 + at * 4.5f, 53 + at * 5 % 7)
            ),
            Prop.Repeat(6, at => Bush(at).Scale(1.4f).At(13.6f + at % 2 * 1.4f, 5 - at * 2.2f)),
            Prop.Merge(
                from corner in new[] { 18, 38, 88, 108 }
                from step in Enumerable.Range(0, 4)
                let index = corner + step * 2
                select TyreStack(step % 2 == 0 ? Red : White)
                    .At(Width / 2 + 7, 0)
                    .Turn(y: Course.HeadingAt(index))
                    .Move(Course.Line[index])
            )
        );
}
