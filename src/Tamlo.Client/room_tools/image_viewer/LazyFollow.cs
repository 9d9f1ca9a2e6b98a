namespace Tamlo.Client;

/// <summary>Lets a panel in the world glide after the view.</summary>
public sealed class LazyFollow : Component
{
    /// <summary>In metres ahead of the eyes.</summary>
    public float Distance = 1.1f;
    public float movementSpeed = 10;

    protected override void OnLateFrame()
    {
        if (App.Stage.MainCamera?.Object is not { } eyes)
            return;
        var share = 1 - MathF.Exp(-movementSpeed * Clock.Delta);
        Object.Position = Vector3.Lerp(Object.Position, eyes.Position + eyes.Forward * Distance, share);
        Object.Rotation = Quaternion.Slerp(Object.Rotation, eyes.Rotation, share);
    }
}
