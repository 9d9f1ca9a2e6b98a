namespace Tamlo.Engine;

public enum Backdrop
{
    Sky,
    Color,

    /// <summary>Whatever the cameras below it have drawn.</summary>
    None,
}

/// <summary>Looks along its object's forward.</summary>
public sealed class Camera : Component
{
    /// <summary>From top to bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.05f;
    public float Far { get; set; } = 500;
    public bool IsOrthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>Cameras are drawn by rising depth.</summary>
    public int Depth { get; set; }

    public Layer Sees { get; set; } = ~(Layer.Preview | Layer.Map);
    public Backdrop Backdrop { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the window or target that it draws in, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>What it draws into instead of the window.</summary>
    public RenderTexture? Target { get; set; }

    public bool FillsWindow => Target is null && Viewport == new Rect(0, 0, 1, 1);

    /// <summary>The viewport in pixels.</summary>
    public Rect Area
    {
        get
        {
            var size = Target is null ? App.Window.Size : new(Target.Width, Target.Height);
            return new(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => Area.IsEmpty ? 1 : Area.Width / Area.Height;

    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Object.Position, Object.Forward, Object.Up);

    /// <summary>Left-handed, with depth from 0 to 1.</summary>
    public Matrix4x4 Projection =>
        IsOrthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2 * OrthographicSize * Aspect, 2 * OrthographicSize, Near, Far)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(Radians, Aspect, Near, Far);

    private float Radians => float.DegreesToRadians(Math.Clamp(FieldOfView, 1, 179));

    /// <summary>The ray that a pixel looks along.</summary>
    public Ray RayThrough(Vector2 pixel)
    {
        var fromCenter = (pixel - Area.Center) / Math.Max(1, Area.Height / 2);
        var across = Object.Right * fromCenter.X - Object.Up * fromCenter.Y;
        return IsOrthographic
            ? new(Object.Position + across * OrthographicSize, Object.Forward)
            : new(Object.Position, Object.Forward + across * MathF.Tan(Radians / 2));
    }

    /// <summary>The pixel at which a point is seen, or null if it is behind the camera.</summary>
    public Vector2? PixelOf(Vector3 point)
    {
        var clip = Vector4.Transform(point, View * Projection);
        return clip.Z < 0 ? null : Area.Center + new Vector2(clip.X, -clip.Y) / clip.W * Area.Size / 2;
    }

    protected override void OnEnable() => App.Stage.Cameras.Add(this);

    protected override void OnDisable() => App.Stage.Cameras.Remove(this);
}
