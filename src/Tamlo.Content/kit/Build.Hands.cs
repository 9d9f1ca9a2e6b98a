using Tamlo.Art;
using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Build
{
    /// <summary>The mouse or a finger as a hand. In a player, put it anywhere below the character's collider.</summary>
    public static PointerHand PointerHand() =>
        Node("Pointer hand", new Hand(), new PointerHand()).Tagged("RightHand").Require<PointerHand>();

    /// <summary>
    /// A headset and two controllers that mouse and keys move. Its child "Locomotion" walks, turns and teleports. In a player, put
    /// it below the character's collider.
    /// </summary>
    public static VrRig VrRig()
    {
        var rig = new VrRig { Head = new Camera { FieldOfView = 70 } };
        Node(
            "VR rig",
            rig,
            new MousePoses(),
            Node("Headset", rig.Head, new SoundListener()).At(0, Engine.VrRig.EyeHeight, 0.09f),
            rig.LeftHand = VrHand(HandSide.Left),
            rig.RightHand = VrHand(HandSide.Right),
            VrLocomotion()
        );
        return rig;
    }

    /// <summary>Shows the keys that apply now.</summary>
    public static Widget HintStrip() =>
        Toolbar(new HintStrip { RowTemplate = KeyHint("", "Hint").Object })
            .Gap(14)
            .Padded(14, 8)
            .Named("Hints")
            .Where(strip => strip.BlocksPointer = false);

    private static Hand VrHand(HandSide side)
    {
        var hand = new Hand { Side = side, Reach = 1.1f };
        var beam = new HandBeam
        {
            Line = new Polyline { Width = 0.006f, Enabled = false },
            Dot = Thing("Dot", Shape.Sphere(0.005f, 8).Paint(Palette.White.Glowing)).Shadowless().Inactive(),
            IdleColor = Color.White.WithAlpha(0.7f),
            KeenColor = Theme.Accent,
        };
        // The controller makes way for what is held.
        var model = Thing("Model", Props.Controller());
        var shown = new HandsActiavtor { meshes = [.. model.AllInTree<MeshRenderer>()] };
        hand.EmptinessChanged.Bind(shown.showHands);
        Node(
                $"{side} hand",
                hand,
                beam,
                new RigidBody { IsKinematic = true },
                new SphereCollider { Radius = 0.05f, IsTrigger = true },
                new GrabColoring(),
                shown,
                model,
                Node("Beam", beam.Line).At(0, 0.02f, 0.05f),
                beam.Dot
            )
            .Tagged($"{side}Hand")
            .At(side == HandSide.Left ? -0.24f : 0.24f, 1.35f, 0.45f);
        return hand;
    }

    private static SceneObject VrLocomotion()
    {
        var teleport = new Teleport
        {
            Arc = new Polyline { Width = 0.018f, Enabled = false },
            Marker = Thing("Marker", Shape.Torus(0.3f, 0.018f, 32).Paint(Palette.Teal.Glowing).Above())
                .Shadowless()
                .Inactive(),
            AllowedColor = Theme.Accent,
            RefusedColor = Theme.Danger,
        };
        return Node(
            "Locomotion",
            new SmoothMove(),
            new SmoothTurn(),
            new SnapTurn { Enabled = false },
            teleport,
            Node("Arc", teleport.Arc),
            teleport.Marker
        );
    }
}
