/*
 * Builds a bowling lane with ten pins, a ball and its stand. Bowling makes one pin and clones it,
 * gives the pins and the ball to a PinsManager, and gathers everything under one node at the foul
 * line. Lane makes the fixed scenery, and Ball and BowlingPin the loose pieces. Each loose piece
 * records its start transform at the very end, so all placing must be done before that.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

// The lane runs along +Z from its foul line.
public static partial class Museum
{
    private const float LaneWidth = 1.6f;
    private const float LaneLength = 8.6f;
    private const float BallRadius = 0.19f;

    /// <summary>
    /// Y is the top of the plinth. The ball's centre rests one radius higher, at 0.7 + 0.19 = 0.89.
    /// </summary>
    private static readonly Vector3 BallStand = new(-1.15f, 0.7f, -0.3f);

    private static SceneObject Bowling(Vector3 foulLine)
    {
        var lane = new PinsManager();
        var pin = BowlingPin();
        // Row 0 has one pin, nearest the bowler, and each row behind has one more, centred on the
        // lane. In row 2, place 1 gets X (1 - 1) * 0.34 = 0 and the name Pin 2 * 3 / 2 + 1 + 1 =
        // 5. The rows stand from Z 7.2 to 8.07, short of the lane's end at 8.6.
        lane.pins =
        [
            .. from row in Enumerable.Range(0, 4)
            from place in Enumerable.Range(0, row + 1)
            let spot = new Vector3((place - row / 2f) * 0.34f, 0, LaneLength - 1.4f + row * 0.29f)
            select pin.Clone()
                .At(spot)
                .Where(each => each.Name = $"Pin {row * (row + 1) / 2 + place + 1}")
                .Require<Pin>(),
        ];
        lane.ball = Ball(lane);
        // Along Z it runs from 1.8 - 6.8 = -5, behind the bowler, to 8.6, where the lane ends and
        // the slope begins.
        var zone = new BoxCollider
        {
            Center = new(0, 3, LaneLength / 2 - 2.5f),
            Size = new(6, 7, LaneLength + 5),
            IsTrigger = true,
        };
        var bowling = Node(
                "Bowling",
                [
                    new NetworkView(),
                    lane,
                    Scenery("Lane", Lane()),
                    Node("Zone", zone).Tagged(BowlingBall.ZoneTag),
                    WorldText("BOWLING", 0.36f).Where(it => it.IsBold = true).Object.At(0, 1.85f, LaneLength - 0.72f),
                    Sign(
                            "circle-dot",
                            "Bowling",
                            "{Hold} the ball, face the pins, {throw}.",
                            "The ball comes back by itself. So do the pins, once all ten are down."
                        )
                        .At(-2.5f, 0, 0.8f)
                        .Turned(0, -20, 0),
                    lane.ball,
                    .. lane.pins.Select(each => (Piece)each),
                ]
            )
            .At(foulLine);
        // This waits until the lane has been moved to its foul line; captured earlier, the start
        // would be that of a piece not yet in its place.
        foreach (var piece in bowling.AllInTree<LanePiece>(includeInactive: true))
            piece.CaptureStartTransform();
        return bowling;
    }

    private static Prop Lane()
    {
        // The back board stands here, at 8.6 + 1.4 = 10.
        const float end = LaneLength + 1.4f;
        // The middle arrow, index 2, is farthest off at 2.4, and the outer two are at 1.9, so the
        // five form a chevron.
        var arrows = Repeat(
            5,
            index =>
                Polygon(Outline.Of((-0.05f, 0), (0.05f, 0), (0, 0.3f)))
                    .Turn(x: 90)
                    .TwoSided()
                    .At((index - 2) * 0.26f, 2.4f - Math.Abs(index - 2) * 0.25f)
        );
        var marks = (arrows + Box(LaneWidth, 0.002f, 0.06f)).Move(0, 0.012f, 0).Paint(Wine);
        // In a row 1.76 apart the bumpers' centres are at 0.88 on either side, and with half a
        // thickness of 0.08 their inner faces lie exactly on the lane's edges at 0.8.
        var bumper = Box(0.16f, 0.28f, end, 0.04f).Above().Paint(Teal).Solid().At(0, end / 2);
        var cheek = Box(0.2f, 1.5f, 2, 0.03f).Above().Paint(Navy).Solid().At(0, end - 1);
        var bulbs = Sphere(0.045f, 6).Row(9, 0.24f).Paint(Yellow.Glowing);
        // The planks run from -2.5 to 10, which leaves a run-up before the foul line. The slope's
        // box has its near top edge at the origin, so that it tilts about that edge and meets the
        // end of the lane without a step.
        return Prop.Merge(
            Floorings.Planks(Oak)(LaneWidth, end + 2.5f).Move(0, 0.006f, end / 2 - 1.25f) + marks,
            bumper.Row(2, LaneWidth + 0.16f) + cheek.Row(2, LaneWidth + 0.42f),
            Box(LaneWidth + 0.3f, 1.5f, 0.1f).Above().Paint(Ink).Solid().At(0, end),
            // No pin can be left standing on this slope, where the ball would never reach it.
            Box(new(-LaneWidth / 2, -0.1f, 0), new Vector3(LaneWidth / 2, 0, 1.5f))
                .Paint(Ink)
                .Solid()
                .Turn(x: -20)
                .At(0, LaneLength),
            Box(LaneWidth + 0.8f, 0.8f, 2.1f, 0.05f).Above(1.45f).Paint(Wine).Solid().At(0, end - 1.05f),
            bulbs.Move(0, 1.55f, end - 2.1f) + bulbs.Move(0, 2.15f, end - 2.1f),
            Props.Plinth(BallStand.Y, 0.2f).At(BallStand.X, BallStand.Z)
        );
    }

    private static BowlingBall Ball(PinsManager lane)
    {
        // The holes are not cut out: they are dark spheres whose centres lie about 0.17 from the
        // ball's centre, so that they show through the surface by about 0.01.
        var holes = Sphere(0.03f, 8).Move(0.05f, BallRadius - 0.026f, 0).Around(3).Turn(x: -50).Paint(Ink);
        var marbled = Sphere(BallRadius, 24)
            .Paint(at => Purple.Mix(Blue, 0.5f + 0.5f * MathF.Sin(at.X * 22 + at.Y * 13)).Glossy);
        var body = new RigidBody { Mass = 7 };
        var ball = Thing(
                "Ball",
                marbled + holes,
                body,
                new SphereCollider
                {
                    Radius = BallRadius,
                    Friction = 0.1f,
                    Bounce = 0.2f,
                }
            )
            .At(BallStand + Axis.Up * BallRadius)
            .SharedGrabbable();
        // Only until it is first taken, so the room must not know this as its state at rest.
        body.Frozen = Freeze.All;
        // The component is returned, not the object, because the manager's ball field and the
        // ball's pinsManager have to point at each other.
        return ball.Add(new BowlingBall { pinsManager = lane });
    }

    /// <summary>
    /// The profile lists radius and height from the foot up, and starts and ends at radius 0 so
    /// that the solid is closed. The collider uses the same profile with 8 sides and not 12, which
    /// is cheaper to collide.
    /// </summary>
    private static SceneObject BowlingPin()
    {
        (float, float)[] profile =
        [
            (0, 0),
            (0.045f, 0),
            (0.08f, 0.1f),
            (0.085f, 0.18f),
            (0.065f, 0.28f),
            (0.036f, 0.36f),
            (0.034f, 0.41f),
            (0.05f, 0.48f),
            (0.036f, 0.53f),
            (0, 0.545f),
        ];
        // The red band's limits are two heights of the profile, so it colours one whole ring of
        // faces.
        var shape = Lathe(profile, 12).PaintFaces(at => (at.Y is > 0.36f and < 0.41f ? Red : White).Glossy);
        var dice = new Dice(3);
        // By 0.2 seconds the decay is down to exp(-7.6), about 0.0005, so the clip ends without a
        // click.
        var knock = new SoundSource
        {
            Clip = Synthesized(
                "Knock",
                0.2,
                time => (0.2 * Math.Sin(Math.Tau * 760 * time) + dice.Within(0.15f)) * Math.Exp(-38 * time)
            ),
            SpatialBlend = 1,
            NearRange = 10,
        };
        return Thing(
            "Pin",
            shape,
            new MeshCollider
            {
                Mesh = Lathe(profile, 8).ToMesh("Pin"),
                IsConvex = true,
                Friction = 0.3f,
                Bounce = 0.4f,
            },
            new RigidBody { Mass = 1, AngularDamping = 0.8f },
            new NetworkView(),
            new TransformSync(),
            new Pin { Knock = knock },
            knock
        );
    }
}
