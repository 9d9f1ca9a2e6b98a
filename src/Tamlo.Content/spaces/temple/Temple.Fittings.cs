/*
 * Builds the pieces that the temple's rooms have in common: lettering, trigger zones, sounds,
 * particles, things to carry, tunnels and door animations. The methods are static and keep no
 * state, so a caller gets new objects and places them itself. Larger pieces rest on smaller ones:
 * Sign puts Carved text on a Plaque, and Tunnel fills a Zone.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;
using static Tamlo.Art.TempleFigures;
using static Tamlo.Art.TempleStones;

namespace Tamlo.Content;

// What several of its rooms have. Texts, doors and tunnels are seen from -Z.
public sealed partial class Temple
{
    private static WorldText Carved(string text, float size, Tint tint) =>
        WorldText(text, size).Where(it => (it.Color, it.IsBold) = (tint.ToColor(), true));

    /// <summary>
    /// The gold box is 0.12 wider and higher, which leaves a rim of 0.06 around the dark one. The
    /// dark box is deeper, so its face stands 0.06 in front of the centre and text must lie beyond
    /// that, as at -0.07 in Sign.
    /// </summary>
    private static Shape Plaque(float width, float height) =>
        Box(width + 0.12f, height + 0.12f, 0.08f, 0.02f).Paint(Gold)
        + Box(width, height, 0.12f).Paint(Ink.Mix(Navy, 0.4f));

    /// <summary>
    /// Positions follow from the text size. With a height of 1.4 and a size of 0.16, the title sits
    /// at 0.7 - 0.224 = 0.476 and the body at -0.168.
    /// </summary>
    private static SceneObject Sign(string title, string text, float width, float height, float size = 0.2f)
    {
        var body = WorldText(text, size)
            .Worded()
            .Where(it => (it.Color, it.WrapWidth) = (Paper.ToColor(), width - size * 1.5f));
        return Thing(
            title,
            Plaque(width, height),
            Carved(title, size * 1.3f, Yellow).Object.At(0, height / 2 - size * 1.4f, -0.07f),
            body.Object.At(0, -size * 1.05f, -0.07f)
        );
    }

    /// <summary>
    /// The collider is raised by half its height, so the zone stands on its node's origin: a height
    /// of 3 reaches from 0 to 3.
    /// </summary>
    private static SceneObject Zone(string name, Vector3 size, params IEnumerable<Piece> pieces) =>
        Node(
            name,
            [
                new BoxCollider
                {
                    IsTrigger = true,
                    Size = size,
                    Center = Axis.Up * size.Y / 2,
                },
                .. pieces,
            ]
        );

    /// <summary>
    /// Neither looping nor starting is set here; a caller that wants a lasting sound sets both, as
    /// the waiting room does for its harp.
    /// </summary>
    private static SoundSource Voice(SoundClip clip, float range = 25) =>
        new()
        {
            Clip = clip,
            SpatialBlend = 1,
            NearRange = 4,
            Range = range,
        };

    /// <summary>
    /// Turning the node also turns the particles' source box, so with the default pitch its X and Y
    /// sides lie flat on the floor.
    /// </summary>
    private static SceneObject Spray(Particles particles, float pitch = -90) =>
        Node("Spray", particles).Turned(pitch, 0, 0);

    /// <summary>
    /// Waits to be started, then each grain doubles in size while it fades out. Callers change
    /// single values afterwards, as Incense does to smoke from the start.
    /// </summary>
    private static Particles Dust(float rate, Vector3 source, float size = 0.5f) =>
        new()
        {
            PlaysAtStart = false,
            Rate = rate,
            Source = source,
            Speed = 0.3f,
            Spread = 60,
            StartSize = size / 2,
            EndSize = size,
            StartColor = Sand.ToColor().WithAlpha(0.5f),
            EndColor = Sand.ToColor().WithAlpha(0),
        };

    private static SceneObject Fire() => Thing("Brazier", Brazier(), Spray(Effects.Flames()).At(0, 1.3f, 0));

    private static SceneObject Firelight(float range) => Lamp(Orange.Mix(Yellow, 0.5f).Mix(White, 0.25f), range, 1.5f);

    /// <summary>Anybody may carry it, and a reset puts it back. It goes to the places that take what it fits.</summary>
    private static SceneObject Loose(string name, Prop prop, params IEnumerable<Piece> pieces) =>
        Loose(name, prop, "", pieces);

    /// <summary>
    /// The thing is built with its pieces first, so that Get can find a Grabbable among them.
    /// BerthKind is then overwritten in either case, so set it through fits and not on the piece.
    /// </summary>
    private static SceneObject Loose(string name, Prop prop, string fits, params IEnumerable<Piece> pieces)
    {
        // With X and Z frozen, a dropped thing stays upright and can still turn about its vertical
        // axis.
        var thing = Thing(
            name,
            prop,
            [
                new RigidBody { Damping = 0.5f, Frozen = Freeze.RotationX | Freeze.RotationZ },
                new ObjectReseter(),
                .. pieces,
            ]
        );
        // A thing that says what its trigger does brings its own grip; it still goes where it fits.
        (thing.Get<Grabbable>() ?? thing.Add(new Grabbable())).BerthKind = fits;
        return thing.SharedGrabbable();
    }

    /// <summary>Every client moves its own copy, so its pose is not sent.</summary>
    private static SceneObject Mechanical(SceneObject thing) =>
        thing.With(new NetworkView(), new NetworkGrabbing(), new ObjectReseter());

    private static SceneObject Tunnel(Tint tint, TeleportTunnel tunnel)
    {
        var sparks = new Particles
        {
            Rate = 25,
            Source = new(2, 2.6f, 0),
            Speed = 0.8f,
            StartColor = tint.Mix(White, 0.5f).ToColor(),
        };
        // Handed out inactive, so whoever places a tunnel must also arrange for something to
        // activate it.
        return Zone(
                "Tunnel",
                new(2.3f, 3, 0.5f),
                tunnel,
                Thing("Whirl", Whirl(tint), sparks).At(0, 1.5f, 0).Turned(0, 180, 0)
            )
            .Inactive();
    }

    /// <summary>Rests shut, and turns its children "Left" and "Right" away from each other on "OpenDoor".</summary>
    private static Animator Leaves(ParameterKind kind, Vector3 by)
    {
        // One key at time 0 makes each state a still pose, so the swing itself comes from the
        // transition's fade. Right gets the negated angles: -95 for Left is 95 for Right.
        MotionState Pose(string name, Vector3 euler) =>
            new(
                name,
                new()
                {
                    Tracks =
                    [
                        MotionTrack.Turn("Left", (0, Angles.Euler(euler))),
                        MotionTrack.Turn("Right", (0, Angles.Euler(-euler))),
                    ],
                },
                Loops: false
            );

        MotionTransition opens = new("Shut", "Open", new MotionCondition(DoorOpener.OpenDoor)) { Fade = 0.7f };
        // Goes into the graph only for a Bool, which can fall back to 0. With another kind there
        // is no way back, and the leaves stay open.
        MotionTransition shuts = new("Open", "Shut", new MotionCondition(DoorOpener.OpenDoor, 0)) { Fade = 1.2f };
        return new()
        {
            Graph = new()
            {
                Parameters = [new(DoorOpener.OpenDoor, kind)],
                States = [Pose("Shut", default), Pose("Open", by)],
                Transitions = kind == ParameterKind.Bool ? [opens, shuts] : [opens],
            },
        };
    }

    /// <summary>
    /// Turning by 90 makes each row run along Z. In the waiting room, 4.6 and a spacing of 9.2 put
    /// two columns a side at Z -4.6 and 4.6, in the corners.
    /// </summary>
    private static Prop Colonnades(float x, float height, int count, float spacing)
    {
        var row = Landmarks.Column(height).Row(count, spacing);
        return row.At(x, 0, 90) + row.At(-x, 0, 90);
    }
}
