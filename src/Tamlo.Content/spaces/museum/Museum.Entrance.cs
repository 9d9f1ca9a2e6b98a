/*
 * Builds the museum's entrance, with a ribbon to cut before a double door, and the giant scissors
 * for it. Entrance gathers the uncut ribbon, its two cloth halves and the door's animator in one
 * CutManager. The whole ribbon, the halves and the berths for the blades all follow the curve in
 * Sagged, so they stay in line if it changes. Swinging makes the animators of both the door and
 * the scissors, and it finds the parts by name, so a renamed part must be renamed in both places.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

// The door, the ribbon before it, and the scissors.
public static partial class Museum
{
    private const float RibbonReach = 1.9f;
    private const float RibbonHeight = 1.2f;

    private static SceneObject Entrance()
    {
        // One half serves the uncut ribbon and both streamers, so that the cloth starts in the
        // shape of the ribbon it replaces.
        var half = RibbonHalf();
        var satin = new Material { Roughness = 0.45f, IsDoubleSided = true };
        // Each leaf turns by 100 degrees, in opposite directions. The right one goes from 180 to
        // 280, because it is the left leaf's shape turned about and already stands at 180.
        var cutter = new CutManager
        {
            cloth1 = Streamer(half, satin),
            cloth2 = Streamer(half.Mirror(), satin),
            animator = Swinging(CutManager.IsOpen, 2.2f, Axis.Up, ("Left leaf", 0, -100), ("Right leaf", 180, 280)),
            meshRenderer = new() { Mesh = (half.AndMirror() + Rosette()).ToMesh("Ribbon"), Material = satin },
        };
        var ribbon = Node(
            "Ribbon",
            new NetworkView(),
            cutter,
            cutter.meshRenderer,
            // It is roomy, since a mouse can't judge depth.
            new BoxCollider { Size = new(2 * RibbonReach, 1.1f, 1.8f), IsTrigger = true },
            Node("Right half", cutter.cloth1),
            Node("Left half", cutter.cloth2),
            Celebration(cutter),
            Node("Along", [.. Berths()])
        );
        var post =
            Lathe([(0.2f, 0), (0.18f, 0.05f), (0.035f, 0.1f), (0.035f, 1.34f)]) + Sphere(0.075f).Move(0, 1.38f, 0);
        // The leaves stand at the outer edges of the doorway, where their hinges are. The right
        // leaf's turn of 180 must equal its From angle in the animator, or it would jump when the
        // animation takes hold.
        return Node(
            "Entrance",
            Thing("Posts", post.Paint(Gold).Solid().Row(2, 2 * RibbonReach + 0.04f)).At(0, 0, -0.8f),
            ribbon.Tagged(CutManager.RibbonTag).At(0, RibbonHeight, -0.8f),
            Node(
                "Door",
                cutter.animator,
                Thing("Left leaf", DoorLeaf()).At(-DoorWidth / 2, 0, 0.12f),
                Thing("Right leaf", DoorLeaf()).At(DoorWidth / 2, 0, 0.12f).Turned(0, 180, 0)
            )
        );
    }

    private static Prop DoorLeaf()
    {
        // Each leaf falls 0.004 short of half the doorway, so that a gap of 0.008 is left where
        // they meet.
        const float width = DoorWidth / 2 - 0.004f;
        var panels = Repeat(3, row => Box(width - 0.5f, 0.92f, 0.14f, 0.025f).Move(0, 0.7f + row * 1.2f, 0));
        var handle = Capsule(0.025f, 0.5f).Row(2, 0.22f).Turn(y: 90).Move(width / 2 - 0.12f, 1.5f, 0);
        // The finished leaf is moved by half its width, which puts its hinge edge at the origin,
        // and so it swings about that edge and not about its middle.
        return (
            Box(width, DoorHeight, 0.09f).Above().Paint(Pine.Mix(Teal, 0.4f)).Solid()
            + panels.Paint(Teal)
            + handle.Paint(Gold)
        ).Move(width / 2, 0, 0);
    }

    /// <summary>Where the blades go while the pointer is near the ribbon, all along it, so that a mouse can reach it.</summary>
    private static IEnumerable<Piece> Berths()
    {
        const int count = 25;
        for (var each = 0; each < count; each++)
        {
            // It runs from -1.805 through 0, at the 13th berth, to 1.805. Neighbours are about
            // 0.15 apart and each has a radius of 0.16, so they overlap and leave no gap along the
            // ribbon.
            var along = RibbonReach * (2f * each / (count - 1) - 1) * 0.95f;
            var berth = new Berth { Takes = Scissor.BerthKind, Radius = 0.16f };
            yield return Node("Berth", berth).At(Sagged(new(along, 0, 0)));
        }
    }

    /// <summary>From the middle to the post on the right. It sags a little.</summary>
    private static Shape RibbonHalf() =>
        Sheet([.. Enumerable.Range(0, 17).Select(cut => cut * RibbonReach / 16)], [-0.09f, 0.09f])
            .Map(vertex => vertex with { Position = Sagged(vertex.Position), Tint = Red });

    /// <summary>
    /// The height is lowest in the middle, -0.08, and rises to 0.03 * 1.9 * 1.9 - 0.08, about 0.03,
    /// at the post. The last term leans the two edges apart towards the post, and is zero for the
    /// berths, whose Y is 0.
    /// </summary>
    private static Vector3 Sagged(Vector3 at) =>
        at + new Vector3(0, 0.03f * at.X * at.X - 0.08f, 0.02f * MathF.Sin(at.X * 5) + at.Y * at.X * 0.1f);

    /// <summary>
    /// It hides the seam where the halves meet. Its drop of 0.08 is that of the ribbon's middle, so
    /// the two must change together.
    /// </summary>
    private static Shape Rosette()
    {
        var loop = Torus(0.13f, 0.05f, 12, 6).Turn(x: 90).Scale(1.3f, 0.8f, 1).Move(0.2f, 0, 0).Turn(z: 14);
        var tail = Box(0.11f, 0.46f, 0.02f).Move(0, -0.25f, 0).Turn(z: 22);
        return ((loop + tail).AndMirror().Paint(Red) + Sphere(0.075f, 10).Paint(Yellow)).Move(0, -0.08f, -0.05f);
    }

    private static Cloth Streamer(Shape half, Material satin)
    {
        var mesh = half.ToMesh("Ribbon half");
        // Only the column of vertices at the post, X 1.9, is pinned, since the next one is at
        // about 1.78; the end in the middle is free to fall. Math.Abs lets the same test serve the
        // mirrored half. The cloth starts disabled, while the uncut mesh is drawn.
        return new()
        {
            Mesh = mesh,
            Material = satin,
            Pinned =
            [
                .. mesh
                    .Positions.Index()
                    .Where(each => Math.Abs(each.Item.X) > RibbonReach - 0.01f)
                    .Select(each => each.Index),
            ],
            CastsShadows = false,
            Enabled = false,
        };
    }

    private static SceneObject Celebration(CutManager cutter)
    {
        var fanfare = new SoundSource { Clip = Chime("Fanfare", 7, 12, 16, 19, 16, 19, 24) };
        // The fanfare hangs on the cutter's Cut event, so it has to be given the same cutter that
        // the ribbon carries.
        cutter.Cut.Bind(fanfare.Play);
        return Node("Fanfare", fanfare);
    }

    /// <summary>Giant ones, standing on their handles.</summary>
    private static SceneObject Scissors()
    {
        // The origin is the rivet: the tip is 0.48 above it and the handle's loop below, so a turn
        // of the blade opens both ends.
        var blade =
            Extrude(
                    Outline.Of(
                        (-0.035f, -0.14f),
                        (0.02f, -0.14f),
                        (0.045f, 0.05f),
                        (0.03f, 0.3f),
                        (-0.01f, 0.48f),
                        (-0.03f, 0.05f)
                    ),
                    0.014f
                )
                .Paint(Steel)
            + Torus(0.075f, 0.022f, 16, 6).Turn(x: 90).Scale(0.8f, 1.2f, 1).Move(-0.04f, -0.22f, 0).Paint(Gold)
            + Sphere(0.022f, 8).Paint(Gold);
        // The blades rest 17 degrees to either side and close at 0. The From angles repeat the
        // turns given to the two parts below.
        var animator = Swinging(Scissor.AnimateScissor, 0.8f, Axis.Forward, ("Blade", -17, 0), ("Other blade", 17, 0));
        // It lies on the blades, between the rivet at 0.32 and the tips at 0.8, and serves as the
        // nose of the grabbable.
        var edge = Node("Edge").At(0, 0.56f, 0);
        // The kind matches what the ribbon's berths take, which is how the two are paired.
        var grabbable = new Grabbable { Nose = edge, BerthKind = Scissor.BerthKind };
        var stand = new BackOnItsStand();
        grabbable.Released.Bind(stand.OnRelease);
        var scissors = Node(
            "Scissors",
            animator,
            grabbable,
            stand,
            new AnimatorSync(),
            new BoxCollider { Center = Axis.Up * 0.38f, Size = new(0.4f, 0.76f, 0.2f) },
            Thing("Blade", blade).At(0, 0.32f, 0.008f).Turned(0, 0, -17),
            Thing("Other blade", blade.Mirror()).At(0, 0.32f, -0.008f).Turned(0, 0, 17),
            edge
        );
        // Each hand gets a Scissor that listens to its own trigger. All of them share one
        // animator, and all hear of every grab and release.
        foreach (var side in Enum.GetValues<HandSide>())
        {
            var scissor = scissors.Add(new Scissor { button = new HandActions(side).Trigger, anim = animator });
            grabbable.Grabbed.Bind(scissor.OnGrab);
            grabbable.Released.Bind(scissor.OnRelease);
        }
        return scissors.SharedGrabbable();
    }

    /// <summary>Turns parts from one angle to another while a parameter is 1.</summary>
    private static Animator Swinging(
        string parameter,
        float seconds,
        Vector3 axis,
        params (string Name, float From, float To)[] parts
    )
    {
        // A state has a single key at time 0, so it is a still pose, and the movement comes wholly
        // from the fade between the two.
        MotionState State(string name, Func<(string Name, float From, float To), float> angle) =>
            new(
                name,
                new()
                {
                    Tracks =
                    [
                        .. parts.Select(part => MotionTrack.Turn(part.Name, (0, Angles.Around(axis, angle(part))))),
                    ],
                },
                Loops: false
            );

        // The given seconds apply only on the way to Swung; the transition back sets no fade of
        // its own.
        return new()
        {
            Graph = new()
            {
                Parameters = [new(parameter, ParameterKind.Int)],
                States = [State("Rest", part => part.From), State("Swung", part => part.To)],
                Transitions =
                [
                    new("Rest", "Swung", new MotionCondition(parameter)) { Fade = seconds },
                    new("Swung", "Rest", new MotionCondition(parameter, 0)),
                ],
            },
        };
    }
}
