namespace Tamlo.Client;

/// <summary>Hides an avatar that the camera is in or right behind, and the shade under one that has left the ground.</summary>
public sealed class AvatarVisibility : Component
{
    private const float TooClose = 0.55f;

    public SceneObject FootShade = null!;

    private MeshRenderer[] parts = [];

    private PlayerNetworkSetup Player => field ??= Object.Require<PlayerNetworkSetup>();

    protected override void OnCreate() =>
        Player.onPlayerLoaded.Add(
            this,
            _ => parts = [.. Player.model!.AllInTree<MeshRenderer>().Where(part => part.IsSkinned)]
        );

    protected override void OnLateFrame()
    {
        FootShade.Active = Player.avatarLoaded && !Player.mov.anim.IsOn("isAirborne");

        // A VR player sees their own body.
        if (App.Stage.MainCamera is not { } camera || (Player.View.IsMine && Player.locoMotion is not null))
            return;
        var eye = Object.ToLocal(camera.Object.Position);
        var nearest = Axis.Up * Math.Clamp(eye.Y, 0, Player.controller.Height);
        foreach (var part in parts)
            part.Enabled = Vector3.Distance(eye, nearest) > TooClose;
    }
}
