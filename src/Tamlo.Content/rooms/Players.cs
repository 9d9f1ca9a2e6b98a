using Tamlo.Client;

namespace Tamlo.Content;

/// <summary>The templates of the people in a room.</summary>
public static partial class Players
{
    /// <summary>One instance, so that the templates share its bundle.</summary>
    private static readonly SceneObject DefaultAvatar = Model.Import(Avatar.ToGlb(AvatarLook.Default)).Template;

    /// <summary>For the PC and mobile device kinds.</summary>
    public static SceneObject Pc()
    {
        var eyes = Node("Eye level").At(0, 1.58f, 0);
        var controls = new PCPlayerUiManager();
        var touchControls = TouchControls(controls);
        var camera = Viewpoint().At(0, 2.6f, -3.2f).Turned(10, 0, 0);
        camera.With(ThirdPerson(eyes, controls.rotationan), FirstPerson(eyes, controls.rotationan));

        var hand = PointerHand().Object.Inactive();
        var animator = new Animator { Graph = AvatarGraphs.Player };
        var setup = Common("Player", camera.Require<Camera>(), animator);
        setup.ListOfActivationForOwnerVr.Add(hand);
        return setup
            .Object.With(
                animator,
                new Walker { WalkClipSpeed = Avatar.WalkSpeed, RunClipSpeed = Avatar.RunSpeed },
                new PcPlayerSynchro { mainAvatarTransform = setup.AvatarParent },
                new CameraManager(),
                controls,
                eyes,
                hand,
                camera.Inactive(),
                touchControls
            )
            .Equipped();
    }

    /// <summary>What a player is on any device: a body, an avatar, a name and a voice.</summary>
    private static PlayerNetworkSetup Common(string name, Camera camera, Animator animator)
    {
        var setup = new PlayerNetworkSetup { cam = camera, DefaultAvatar = DefaultAvatar.Clone() };
        var shade = FootShade().Inactive();
        var voice = new PlayerVoice { Source = setup.avatarAudioSource = Voices.Mouth() };
        var player = Node(
            name,
            new NetworkView { Personal = true },
            new TransformSync(),
            new AnimatorSync { Animator = animator },
            // People pass through each other, or a class could wall somebody in.
            setup.controller = new CharacterCollider { Obstacles = ~Layer.Player },
            new RigidBody { IsKinematic = true },
            setup,
            new PlayerMovement { mainCamera = camera, anim = animator },
            new AdminstratedPlayer(),
            voice,
            voice.Source,
            new AvatarVisibility { FootShade = shade },
            setup.AvatarParent = Node("Avatar"),
            setup.avatarUI = NameTag(setup).With(Voices.Signs(voice)),
            shade
        );
        player.With(Emotes.Panel());
        (player.Tag, player.Layer) = (PlayerNetworkSetup.PlayerTag, Layer.Player);
        return setup;
    }

    private static SceneObject NameTag(PlayerNetworkSetup setup) =>
        WorldTag(
                "Name tag",
                // Its foot is that far above the head's bone, which is a quarter of a metre below the crown.
                new NameRotationFixer { OwnFill = Theme.Text.WithAlpha(0.9f), Lift = 0.36f },
                setup.LoggedInTick = Icon("badge-check", 16).Inked(Theme.Accent).Inactive().Object,
                setup.PlayerName_Text = Strong().Lines(1)
            )
            .Where(tag => tag.Pivot = new(0.5f, 1))
            .Inactive()
            .Object;

    private static CameraOrbit ThirdPerson(SceneObject eyes, Joystick stick) =>
        Orbit(eyes, stick)
            .Where(orbit =>
            {
                (orbit.minDistance, orbit.distance, orbit.maxDistance) = (1, 3.2f, 7);
                (orbit.targetHeight, orbit.initRotY) = (0.35f, 10);
                // With the 60° view, its bottom edge stays at least 25° and its top at most 20° below the horizon: the
                // floor ahead and the avatar stay in sight, and so does the room beyond.
                (orbit.yMinLimit, orbit.yMaxLimit) = (-5, 50);
                (orbit.zoomRate, orbit.zoomDampening) = (70, 8);
            });

    private static CameraOrbit FirstPerson(SceneObject eyes, Joystick stick) =>
        Orbit(eyes, stick)
            .Where(orbit =>
            {
                orbit.minDistance = orbit.distance = orbit.maxDistance = 0;
                (orbit.targetHeight, orbit.initRotY) = (0.05f, 4);
                orbit.Enabled = false;
            });

    private static CameraOrbit Orbit(SceneObject eyes, Joystick stick) =>
        new()
        {
            target = eyes,
            joystick = stick,
            collisionLayers = Layer.Default | Layer.Grabbable,
            initRotX = 0,
            xSpeed = 120,
            ySpeed = 90,
            mobileJoySitckMultiplier = 1.1f,
            mobileZoomMultiplier = 0.004f,
        };
}
