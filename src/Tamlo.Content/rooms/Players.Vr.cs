using Tamlo.Client;

namespace Tamlo.Content;

public static partial class Players
{
    public static SceneObject Vr()
    {
        var rig = VrRig();
        var body = DefaultAvatar.Clone().With(new Animator { Graph = AvatarGraphs.Player }).BodyOf(rig).Inactive();
        var setup = Common("VR player", rig.Head, body.Require<Animator>());

        // All that listens to the user is off, until the player turns out to be the local one.
        (setup.rigOrigin, setup.inputManager) = (rig, rig.Object.Require<MousePoses>());
        rig.Enabled = setup.inputManager.Enabled = rig.Head.Object.Active = false;
        setup.locoMotion = rig.Object.Find("Locomotion")!.Inactive();
        setup.ListOfActivationForOwnerVr.Add(setup.locoMotion);
        setup.bodyIk = body.Require<BodyIk>();
        setup.sync = new()
        {
            LeftHand = rig.LeftHand.Object,
            RightHand = rig.RightHand.Object,
            Head = rig.Head.Object,
        };
        return setup.Object.With(setup.sync, rig, body).Equipped(tabletHeight: 600);
    }

    /// <summary>Looks and points, but stays where it is put.</summary>
    public static SceneObject FixedVr() =>
        Vr()
            .Where(player => player.Require<PlayerNetworkSetup>().ListOfActivationForOwnerVr.Clear())
            .Where(player => player.GetInTree<TabletteActivator>()!.Object.Inactive());
}
