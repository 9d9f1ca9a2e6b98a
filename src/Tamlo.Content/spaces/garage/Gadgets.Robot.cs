/*
 * Builds the robot arm, its joystick console and the animation that moves it. The links are
 * nested, turret, upper arm, forearm, so that each carries the next, and the animation's tracks
 * find them by name. The joystick's handler holds the animator, whose direction value sets the
 * speed of a single swing.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

// The robot arm, which swings one way or the other as its joystick is tilted.
public static partial class Gadgets
{
    /// <summary>It stands at the origin, with its joystick 1.8 m towards -Z.</summary>
    public static SceneObject Robot()
    {
        var robot = new RobotAnimator { anim = new() { Graph = RobotGraph() } };
        // The angles of the three links, 100, -15 and -90, repeat the first keys of the swing, so
        // the arm does not jump when it starts.
        var forearm = Thing("Forearm", Toys.ArmLink(0.8f) + Toys.Gripper().Move(0, 0.82f, 0))
            .At(0, 0.95f, 0)
            .Turned(100, 0, 0);
        var upperArm = Thing("Upper arm", Toys.ArmLink(0.95f), forearm).At(0, 0.3f, 0).Turned(-15, 0, 0);
        var turret = Thing("Turret", Cylinder(0.27f, 0.26f, 16, 0.04f).Above().Paint(Orange.Glossy), upperArm)
            .At(0, 0.4f, 0)
            .Turned(0, -90, 0);
        var foot =
            Cone(0.5f, 0.4f, 0.32f).Above().Paint(Slate).Solid()
            + Circuit.Ring(1.2f, 1.35f).Move(0, 0.012f, 0).Paint(Yellow);

        var gadget = new GadgetHandler
        {
            animator = robot,
            Handle = new() { KeepsKinematic = true, CanBePulled = false },
            Stick = Thing(
                    "Stick",
                    Cylinder(0.018f, 0.24f).Above().Paint(Steel) + Sphere(0.06f).Move(0, 0.27f, 0).Paint(Red.Glossy)
                )
                .At(0, 0.98f, 0),
        };
        // The part that is held has no shape: it is a trigger ball from 1.09 to 1.35 m up, around
        // the visible knob at 1.25 m.
        var handle = Node(
            "Joystick",
            gadget.Handle,
            new RigidBody { IsKinematic = true },
            new SphereCollider { Radius = 0.13f, IsTrigger = true }
        );
        var console = Props.Plinth() + Cone(0.12f, 0.07f, 0.04f).Above(0.95f).Paint(Ink);
        return Thing(
            "Robot",
            foot,
            robot,
            robot.anim,
            turret,
            Thing("Console", console, gadget, gadget.Stick, handle.At(0, 1.22f, 0)).At(0, 0, -1.8f)
        );
    }

    /// <summary>It reaches down on one side, swings over, and reaches down on the other.</summary>
    private static MotionGraph RobotGraph()
    {
        // A pitch's place in the list is its time in seconds, so five pitches give keys from 0 to
        // 4 s. Link names must equal those given in Robot.
        static MotionTrack Bend(string link, params float[] pitches) =>
            MotionTrack.Turn(link, [.. pitches.Select((pitch, second) => ((float)second, Angles.Euler(pitch, 0, 0)))]);

        // The turret waits for a second, turns 180° in two, and waits again while the arm reaches
        // down. The key at -180 fixes which way round it goes.
        var swing = new MotionClip
        {
            Tracks =
            [
                MotionTrack.Turn(
                    "Turret",
                    [
                        .. new[] { -90, -90, -180, -270, -270 }.Select(
                            (yaw, second) => ((float)second, Angles.Euler(0, yaw, 0))
                        ),
                    ]
                ),
                Bend("Upper arm", -15, 35, -10, 0, 40),
                Bend("Forearm", 100, 110, 60, 80, 110),
            ],
        };
        // Taken from the member's name, so that a rename there carries over to the graph.
        var direction = nameof(RobotAnimator.direction);
        return new()
        {
            Parameters = [new(direction, ParameterKind.Float, 1)],
            States = [new("Rest", null), new(RobotAnimator.State, swing, Loops: false) { SpeedParameter = direction }],
        };
    }
}
