using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Players
{
    public static SceneObject Vr() => VrWith(Build.BodyOf);

    /// <summary>Looks and points, but stays where it is put.</summary>
    public static SceneObject FixedVr() =>
        VrWith(Build.StandingBodyOf)
            .Where(player => player.Require<PlayerNetworkSetup>().ListOfActivationForOwnerVr.Clear())
            .Where(player => player.GetInTree<TabletteActivator>()!.Object.Inactive());

    private static SceneObject VrWith(Func<SceneObject, VrRig, SceneObject> bodyOf)
    {
        var rig = VrRig();
        var body = bodyOf(DefaultAvatar.Clone().With(new Animator { Graph = AvatarGraphs.Player }), rig).Inactive();
        var setup = Common("VR player", rig.Head, body.Require<Animator>());

        // All that listens to the user is off, until the player turns out to be the local one.
        (setup.rigOrigin, setup.inputManager) = (rig, rig.Object.Require<MousePoses>());
        rig.Enabled = setup.inputManager.Enabled = rig.Head.Object.Active = false;
        setup.locoMotion = rig.Object.Find("Locomotion")!.Inactive();
        var buttons = ControllerButtons().Inactive();
        setup.ListOfActivationForOwnerVr.AddRange(setup.locoMotion, buttons);
        setup.ListOfLocalActivationForVehicleVr.Add(setup.locoMotion);
        setup.bodyIk = body.Require<BodyIk>();
        setup.sync = new()
        {
            LeftHand = rig.LeftHand.Object,
            RightHand = rig.RightHand.Object,
            Head = rig.Head.Object,
        };
        return setup.Object.With(setup.sync, rig, body, buttons).Equipped(tabletHeight: 600);
    }

    /// <summary>Either trigger breaks off a pull, and leaves the thing where it has got to.</summary>
    private static SceneObject ControllerButtons()
    {
        var (buttons, stopper) = (new VrNewInputs(), new HandDistanceStopper());
        buttons.onClickLeftTrigger.Bind(stopper.stopPulling);
        buttons.onReleaseLeftTrigger.Bind(stopper.stopPulling);
        buttons.onClickRightTrigger.Bind(stopper.stopPulling);
        buttons.onReleaseRightTrigger.Bind(stopper.stopPulling);
        return Node("Controller buttons", buttons, stopper);
    }
}
