/*
 * Sets up the radio-controlled models with the desk, camera and buttons that work them. Each model
 * is assembled by a helper that returns its driving component, through which the caller reaches
 * the whole object to place it. One camera and one remote are shared by the desk, the buttons and
 * the touch controls: selecting the desk picks the controls up, and a button puts them down.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;
using static Tamlo.Art.Shape;

namespace Tamlo.Content;

/// <summary>Three radio-controlled models, which one visitor at a time works for all to see, and a robot arm.</summary>
public static partial class Gadgets
{
    /// <summary>The transmitter's stand, and the models in their places.</summary>
    public static SceneObject Models(Vector3 stand)
    {
        var camera = new FollowTargetCamera { Distance = 3.6f, Height = 1 };
        // The airplane goes to the runway, wherever the stand is, while the other two are placed
        // from the stand: with it at (-13, 0, 11), the bumper car is at (-15, 0, 14) and the
        // motorbike at (-12.5, 0, 14).
        var remote = new RemoteControl
        {
            Camera = camera,
            TouchControls = Vehicles.TouchControls(camera),
            Models =
            [
                Airplane().Where(model => model.Object.At(Racetrack.Runway).Turned(0, -90, 0)),
                Slider("Bumper car", Toys.BumperCar(Purple), new Car { speed = 60 }, 0.6f)
                    .Where(model => model.Object.At(stand + new Vector3(-2, 0, 3))),
                Slider("Motorbike", Toys.Motorbike(Lime), new Motor { speed = 60, leanAmount = 2.4f }, 0.35f)
                    .Where(model => model.Object.At(stand + new Vector3(0.5f, 0, 3))),
            ],
        };
        // Models start disabled, so that none answers to the controls before it is enabled. A
        // model added to the list above gets its tag and network parts here without further work.
        foreach (var model in remote.Models)
        {
            (model.Enabled, model.Object.Tag) = (false, PlayerNetworkSetup.PlayerTag);
            // Its worker's physics moves it, and the others see it go.
            model.Object.With(new NetworkView(), new TransformSync(), new OwnersBody());
        }
        var buttons = Row(
            Vehicles.KeyedButton("Next model", "repeat", "N").OnClick(camera.Swap),
            Vehicles.KeyedButton("Put down", "radio", "F").OnClick(remote.PutDown)
        );
        var transmitter =
            Box(0.42f, 0.08f, 0.28f, 0.03f).Paint(Yellow.Glossy)
            + (Capsule(0.025f, 0.16f).Row(2, 0.22f) + Rod(new(0, 0, 0.12f), new(0, 0.4f, 0.2f), 0.008f)).Paint(Ink);
        var desk = Thing(
            "Transmitter",
            Props.Plinth(1) + transmitter.Above(0.96f).Solid(),
            new Interactable { Does = "Take the controls" }.Where(it => it.Selected.Bind(remote.PickUp)),
            WorldTag("Sign", Strong("Radio-controlled models")).Object.At(0, 1.7f, 0)
        );
        // The models are siblings of the desk and not its children, which is why their places had
        // the stand added.
        return Node(
            "Models",
            [
                remote,
                desk.At(stand),
                Vehicles.Rig(camera, buttons.Anchored(Align.Center, Align.End, 84), remote.TouchControls),
                .. remote.Models.Select(model => (Piece)model),
            ]
        );
    }

    /// <summary>
    /// The ball touches the ground at the model's origin, its centre being one radius up. It has no
    /// friction, so the body's damping is what slows the model down.
    /// </summary>
    private static Component Slider(string name, Shape shape, Mover mover, float radius)
    {
        // Physics may not turn a Car at all, while the motorbike stays free to turn about Y and is
        // only kept from tipping over.
        var body = new RigidBody
        {
            Mass = 4,
            Damping = 2.2f,
            AngularDamping = 6,
            Frozen = mover is Car ? Freeze.Rotation : Freeze.RotationX | Freeze.RotationZ,
        };
        Thing(
            name,
            shape,
            mover,
            body,
            new SphereCollider
            {
                Radius = radius,
                Center = new(0, radius, 0),
                Friction = 0,
            }
        );
        // Thing has joined the mover to its object by now, so callers can go on to model.Object.
        return mover;
    }

    private static Component Airplane()
    {
        // Made first, because the four flaps and the airplane refer to this same body.
        var body = new RigidBody
        {
            Mass = 32,
            Damping = 0.45f,
            Frozen = Freeze.Rotation,
        };
        // Rolled by 90, the same flap stands upright and serves as the rudder.
        ControlSurface Flap(float span, Vector3 at, float roll = 0) =>
            Thing("Flap", Aircraft.Flap(span, Coral))
                .At(at)
                .Turned(0, 0, roll)
                .Add(
                    new ControlSurface
                    {
                        min = -25,
                        max = 25,
                        rigid = body,
                    }
                );

        // Active is a separate switch from the Enabled that Models turns off. The ailerons mirror
        // each other at 0.68 either side, and the propeller turns about Z, the line from tail to
        // nose.
        var airplane = new Airplane
        {
            Active = true,
            Rigidbody = body,
            MainRotorController = new() { RotateAxis = HeliRotorController.Axis.Z },
            elevator = Flap(0.74f, new(0, 0.45f, -0.85f)),
            aileronLeft = Flap(0.6f, new(-0.68f, 0.38f, 0.06f)),
            aileronRight = Flap(0.6f, new(0.68f, 0.38f, 0.06f)),
            rudder = Flap(0.34f, new(0, 0.67f, -0.86f), roll: 90),
        };
        Thing(
            "Airplane",
            Aircraft.Airplane(Coral),
            airplane,
            body,
            new Wings(),
            new SphereCollider
            {
                Radius = 0.4f,
                Center = new(0, 0.4f, 0),
                Friction = 0,
            },
            Thing("Propeller", Aircraft.Rotor(0.33f, 2, 0.07f).Turn(x: 90), airplane.MainRotorController)
                .At(0, 0.42f, 0.78f),
            airplane.elevator,
            airplane.aileronLeft,
            airplane.aileronRight,
            airplane.rudder
        );
        return airplane;
    }
}
