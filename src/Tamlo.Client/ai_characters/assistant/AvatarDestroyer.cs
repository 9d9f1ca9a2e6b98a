namespace Tamlo.Client;

/// <summary>Takes another object along when its own is destroyed.</summary>
public sealed class AvatarDestroyer : Component
{
    public SceneObject? totalAvatarObjects;

    protected override void OnDestroy() => totalAvatarObjects?.Destroy();
}
