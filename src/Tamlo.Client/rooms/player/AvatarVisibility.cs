namespace Tamlo.Client;

/// <summary>Hides an avatar that the camera is in or right behind, and the shade under one that has left the ground.</summary>
public sealed class AvatarVisibility : Component
{
    private const float TooClose = 0.55f;

    public SceneObject FootShade = null!;

    private PlayerNetworkSetup Player => field ??= Object.Require<PlayerNetworkSetup>();

    protected override void OnLateFrame()
    {
        FootShade.Active = Player.avatarLoaded && !Player.mov.anim.IsOn("isAirborne");

        // A VR player sees their own body.
        if (App.Stage.MainCamera is not { } camera || (Player.View.IsMine && Player.rigOrigin is not null))
            return;
        var eye = Object.ToLocal(camera.Object.Position);
        var nearest = Axis.Up * Math.Clamp(eye.Y, 0, Player.controller.Height);
        Player.Skin?.Enabled = Vector3.Distance(eye, nearest) > TooClose;
    }
}
