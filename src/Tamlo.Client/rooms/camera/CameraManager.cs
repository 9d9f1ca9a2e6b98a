/*
 * Decides which of the local player's two orbits is enabled and what each one follows. OnCreate
 * remembers each orbit's target and greatest distance; Chase and changeCameraTarget point the
 * orbits elsewhere, and resetCameras puts the remembered values back through Aim. Index 0 is third
 * person and index 1 first person throughout, so the order in which the orbits are found on the
 * camera matters.
 */
namespace Tamlo.Client;

/// <summary>Switches the local player's camera between its two orbits, and lends them to a vehicle.</summary>
public sealed class CameraManager : Component
{
    /// <summary>How far the eyes of someone who sits are above where they are when standing.</summary>
    private const float SeatedEyes = -0.32f;

    private SceneObject? originalFpsObject;
    private SceneObject? OriginalTPSObject;
    private float OriginalfpsMaxDistance;
    private float OriginaltpsMaxDistance;

    public static CameraManager? Instance => Slot.Of<CameraManager>();

    public Camera currentActiveCamera { get; private set; } = null!;

    /// <summary>Third person, then first person.</summary>
    public IReadOnlyList<CameraOrbit> orbits { get; private set; } = [];
    public bool isFps { get; private set; }

    public void switchCamera() => Show(firstPerson: orbits[0].Enabled);

    public void showFpsCamera() => Show(firstPerson: true);

    public void show3rdCamera() => Show(firstPerson: false);

    public void resetCameras() => Aim(OriginalTPSObject, originalFpsObject);

    public void changeCameraTarget(SceneObject target) => Aim(target, target);

    /// <summary>Keeps the view behind something that moves, until <see cref="resetCameras"/>.</summary>
    public void Chase(SceneObject target, float distance, float height)
    {
        (orbits[0].target, orbits[0].maxDistance) = (target, distance * 2);
        // The limit has to be raised with the target, because the orbit clamps its distance to
        // maxDistance: a chase at 6 leaves room to zoom out to 12.
        orbits[0].Trail(distance, height);
        orbits[1].Trail(0, Object.Require<PlayerMovement>().isInVehicle ? SeatedEyes : 0);
    }

    /// <summary>
    /// Replaces the remembered target as well, so a later resetCameras comes back to this one and
    /// not to the one found in OnCreate.
    /// </summary>
    public void SetFpsCameraTarget(SceneObject target) => orbits[1].target = originalFpsObject = target;

    protected override void OnCreate()
    {
        var player = Object.Require<PlayerMovement>();
        if (!player.pv.IsMine || !Slot.Claim(this))
        {
            Destroy();
            return;
        }

        currentActiveCamera = player.mainCamera;
        orbits = [.. currentActiveCamera.Object.All<CameraOrbit>()];
        (OriginalTPSObject, OriginaltpsMaxDistance) = (orbits[0].target, orbits[0].maxDistance);
        (originalFpsObject, OriginalfpsMaxDistance) = (orbits[1].target, orbits[1].maxDistance);
    }

    private void Show(bool firstPerson)
    {
        Object.Require<PlayerMovement>().mainCamera = currentActiveCamera;
        orbits[0].Enabled = !firstPerson;
        orbits[1].Enabled = isFps = firstPerson;
    }

    private void Aim(SceneObject? thirdPerson, SceneObject? firstPerson)
    {
        // Gives each orbit back the distance and height it had before the first Chase, however
        // many followed.
        foreach (var orbit in orbits)
            orbit.StopTrailing();
        (orbits[0].target, orbits[0].maxDistance) = (thirdPerson, OriginaltpsMaxDistance);
        (orbits[1].target, orbits[1].maxDistance) = (firstPerson, OriginalfpsMaxDistance);
    }
}
