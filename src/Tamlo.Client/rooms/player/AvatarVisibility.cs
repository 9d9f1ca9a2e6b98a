namespace Tamlo.Client;

/// <summary>
/// Hides an avatar that the camera is in or right behind, another's that is at their own copy of a place, and the
/// shade under one that has left the ground or is hidden.
/// </summary>
public sealed class AvatarVisibility : Component
{
    /// <summary>A camera nearer than this to the body's middle is in it, or as good as.</summary>
    internal const float TooClose = 0.55f;

    public SceneObject FootShade = null!;

    private PlayerNetworkSetup Player => field ??= Object.Require<PlayerNetworkSetup>();

    protected override void OnLateFrame()
    {
        var isElsewhere = Player.IsElsewhere;
        FootShade.Active = Player.avatarLoaded && !Player.mov.anim.IsOn("isAirborne") && !isElsewhere;

        // A VR player sees their own body.
        if (App.Stage.MainCamera is not { } camera || (Player.View.IsMine && Player.rigOrigin is not null))
            return;
        var eye = Object.ToLocal(camera.Object.Position);
        var nearest = Axis.Up * Math.Clamp(eye.Y, 0, Player.controller.Height);
        Player.Skin?.Enabled = Vector3.Distance(eye, nearest) > TooClose && !isElsewhere;
    }
}
