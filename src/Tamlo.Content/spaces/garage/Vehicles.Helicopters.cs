/*
 * Fits a cargo or a combat helicopter to a root object that it is given. Both public methods call
 * Helicopter, which adds the flight controller, body settings, colliders, rotors, lights, dust and
 * seats, and then they add their own gear to the same root. The root must already have a
 * RigidBody, because Helicopter only adjusts the one it finds. The controller keeps references to
 * many of the parts that are put in the tree, so each must be the same instance in both places.
 */
using Tamlo.Client;
using static Tamlo.Art.Palette;

namespace Tamlo.Content;

public static partial class Vehicles
{
    public static SceneObject CargoHelicopter(SceneObject root)
    {
        var helicopter = Helicopter(root, Yellow, HelicopterController.Type.Cargo);
        var hook = new Vector3(0, -0.9f, 0);
        // The rod runs from 0.6 down to -0.9 + 0.3 = -0.6, and the hook's shape hangs from -0.55,
        // so that they overlap.
        var line =
            Shape.Rod(new(0, 0.6f, 0), hook + Axis.Up * 0.3f, 0.025f).Paint(Ink)
            + Aircraft.Hook().Move(hook + Axis.Up * 0.35f);
        helicopter.Player = root;
        // The hook and the lamp are assigned as they are passed on, so the controller holds the
        // very nodes that hang under the root.
        return root.With(
            Thing("Line", line),
            helicopter.TriggerCargo = Node("Hook").At(hook),
            helicopter.SetCargo = Thing("Ready lamp", Shape.Sphere(0.09f, 8).Paint(Lime.Glowing)).At(0, 0.72f, -1.25f)
        );
    }

    public static SceneObject CombatHelicopter(SceneObject root)
    {
        var helicopter = Helicopter(root, Teal, HelicopterController.Type.Combat);
        (helicopter.Bullet, helicopter.ammo) = (Rocket(), 200);
        // The muzzles are stored first, since the next line adds these same nodes to the tree;
        // nodes made anew there would not be the ones the controller holds.
        helicopter.Weapons = [.. new[] { -1.35f, 1.35f }.Select(x => Node("Muzzle").At(x, 0.95f, 1).Turned(6, 0, 0))];
        return root.With([Thing("Pods", Aircraft.Pods()), .. helicopter.Weapons.Select(muzzle => (Piece)muzzle)]);
    }

    private static HelicopterController Helicopter(SceneObject root, Tint paint, HelicopterController.Type type)
    {
        var helicopter = new HelicopterController
        {
            type = type,
            // A low ceiling and a shallow tilt: it hovers by itself, and does not dive as it sets off.
            HeightLimit = 24,
            ForwardForce = 11,
            ForwardTiltForce = 8,
            TurnForce = 7,
            TurnTiltForce = 12,
            GroundMaskLayer = Layer.Default | Layer.Grabbable,
            MainRotorController = new() { RotateAxis = HeliRotorController.Axis.Y },
            SubRotorController = new() { RotateAxis = HeliRotorController.Axis.X },
            HelicopterSound = VehicleSounds.Source(VehicleSounds.Rotor()),
            Dust = Dust(),
        };
        var lights = new HeliLights
        {
            time = 3,
            RedLights = [Beacon(Red, new(0, 3.05f, -5.32f))],
            BlueLights = [Beacon(Blue, new(0, 2.72f, -1.3f))],
        };
        // The mass and damping overwrite whatever the root's body had.
        var body = root.Require<RigidBody>();
        (body.Mass, body.Damping, body.AngularDamping) = (900, 1.1f, 3.5f);
        // The two solid boxes cover the cabin, Z -1.6 to 2, and the tail, Z -5.2 to -1.6, and so
        // meet without a gap. The trigger spans heights 2 down to -9, well below the hook at -0.9.
        root.With(
            helicopter,
            helicopter.HelicopterSound,
            lights,
            new BoxCollider { Center = new(0, 1.25f, 0.2f), Size = new(2, 2.5f, 3.6f) },
            new BoxCollider { Center = new(0, 1.95f, -3.4f), Size = new(0.4f, 0.5f, 3.6f) },
            // It reaches far down, so that the hook can take a load from a comfortable height.
            new BoxCollider
            {
                Center = new(0, -3.5f, 0),
                Size = new(7, 11, 7),
                IsTrigger = true,
            },
            Thing("Body", Aircraft.Helicopter(paint)),
            Thing("Rotor", Aircraft.Rotor(3.9f, 4, 0.26f), helicopter.MainRotorController)
                .At(Aircraft.Mast)
                .Turned(0, 45, 0),
            Thing("Tail rotor", Aircraft.Rotor(0.7f, 3, 0.12f).Turn(z: 90), helicopter.SubRotorController)
                .At(Aircraft.TailHub),
            Node("Dust", helicopter.Dust).Turned(-90, 0, 0),
            lights.RedLights[0],
            lights.BlueLights[0]
        );
        // The gunner looks over the cabin, and the crane's pilot under it.
        var height = type == HelicopterController.Type.Combat ? 4 : 1.6f;
        // WithSeats hangs its parts on the controller's Object, so this comes after the controller
        // has joined the root.
        WithSeats(helicopter, Aircraft.Seats, names: new(0.52f, 2, -4.12f), distance: 13, height);
        return helicopter;
    }

    private static SceneObject Beacon(Tint tint, Vector3 at) =>
        Thing("Beacon", Shape.Sphere(0.09f, 8).Paint(tint.Shade(1.5f).Glowing)).Shadowless().At(at);

    /// <summary>
    /// The source is a flat 4 by 4 patch in X and Y, and the node's turn of -90 about X lays it
    /// level. Both colours are the same sand, so a puff fades out as it grows threefold and does
    /// not change hue.
    /// </summary>
    private static Particles Dust() =>
        new()
        {
            Limit = 0,
            Rate = 8,
            Speed = 1.2f,
            Spread = 88,
            Source = new(4, 4, 0),
            Pull = new(0, -0.15f, 0),
            StartSize = 1,
            EndSize = 3,
            StartColor = Sand.ToColor().WithAlpha(0.3f),
            EndColor = Sand.ToColor().WithAlpha(0),
        };

    /// <summary>
    /// With no gravity it flies straight, and 45 a second for 4 seconds lets it cover about 180.
    /// </summary>
    private static SceneObject Rocket()
    {
        // The trail and the impact share this look: fire that doubles in size as it fades from
        // yellow to a clear orange.
        static Particles Flames(float rate, float speed, float life, float size) =>
            new()
            {
                Rate = rate,
                Speed = speed,
                Spread = 180,
                LifeSpan = life,
                StartSize = size,
                EndSize = size * 2,
                StartColor = Color.Html("#FFD45E"),
                EndColor = Color.Html("#E8552F").WithAlpha(0),
            };

        // Source makes a loop that starts off. A blast needs the reverse: enabled from the start,
        // it sounds once as soon as the impact appears, because PlaysOnEnable is still set.
        var bang = VehicleSounds
            .Source(VehicleSounds.Bang())
            .Where(sound => (sound.Loops, sound.Enabled) = (false, true));
        // The impact is handed to the bullet as its destroy object and is not a child of the
        // rocket.
        var impact = Node("Impact", new Burst(), Flames(400, 6, 0.8f, 0.8f), bang);
        return Thing(
            "Rocket",
            Shape.Capsule(0.09f, 0.7f, 8).Turn(x: 90).Paint(White),
            new RigidBody { HasGravity = false, Mass = 4 },
            new SphereCollider { Radius = 0.12f },
            Flames(200, 0.4f, 0.5f, 0.45f),
            new MoverBullet
            {
                Speed = 45,
                Lifetime = 4,
                destroy = impact,
            }
        );
    }
}
