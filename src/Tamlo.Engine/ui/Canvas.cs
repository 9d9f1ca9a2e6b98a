namespace Tamlo.Engine;

/// <summary>
/// The root of some UI. On the screen it is aligned within the window like any widget in its parent. In the world it
/// stands on its object, reads along +X and is seen by someone looking along +Z.
/// </summary>
public sealed class Canvas : Widget
{
    /// <summary>The most that a world canvas grows to, in points, whatever is put in it.</summary>
    private const float Largest = 2048;

    private Rect laidOutIn;
    private WorldSurface? surface;

    public ColorScheme Scheme { get; set; } = null!;

    public bool InWorld
    {
        get;
        set
        {
            Change(ref field, value);
            UpdateSurface();
        }
    }

    /// <summary>On the screen, a canvas of a higher order lies on top.</summary>
    public int Order
    {
        get;
        set => Change(ref field, value);
    }

    public float PointsPerMetre { get; set; } = 500;

    /// <summary>The point of it that is at its object's position, from (0, 0) at the top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>In the world, it turns to whoever looks, as a name tag does.</summary>
    public bool FacesViewer { get; set; }

    /// <summary>
    /// In the world, the points left clear above it for the tooltips of its controls, where one that is all keys has no
    /// room beside them that would not hide another.
    /// </summary>
    public float Headroom
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Pressing it leaves the focus where it is, as the keys of an on-screen keyboard must.</summary>
    public bool LeavesFocus { get; set; }

    /// <summary>The canvas itself, then its dialogs and open lists, from the bottom up.</summary>
    internal List<Widget> Layers { get; } = [];

    /// <summary>All that can be drawn on: the window, or in the world the canvas itself.</summary>
    internal Rect Bounds { get; private set; }

    /// <summary>Where a point of a world canvas is.</summary>
    public Vector3 WorldPointOf(Vector2 point) => Vector3.Transform(new(point, 0), PointsToWorld(App.Stage.MainCamera));

    internal Matrix4x4 PointsToWorld(Camera? viewer)
    {
        var pose =
            FacesViewer && viewer is not null
                ? Matrix4x4.CreateScale(Object.Scale)
                    * Matrix4x4.CreateFromQuaternion(viewer.Object.Rotation)
                    * Matrix4x4.CreateTranslation(Object.Position)
                : Object.Matrix;
        return Matrix4x4.CreateTranslation(new(-Pivot * Bounds.Size, 0))
            * Matrix4x4.CreateScale(new Vector3(1, -1, 1) / PointsPerMetre)
            * pose;
    }

    /// <summary>Where a ray meets the front of its plane, on the canvas or beside it.</summary>
    internal (Vector2 Point, float Distance)? Meet(Ray ray)
    {
        var toWorld = PointsToWorld(App.Stage.MainCamera);
        var (right, down) = (Vector3.TransformNormal(Axis.Right, toWorld), Vector3.TransformNormal(Axis.Up, toWorld));
        var normal = Vector3.Cross(down, right);
        var approach = Vector3.Dot(ray.Direction, normal);
        var distance = Vector3.Dot(toWorld.Translation - ray.Origin, normal) / approach;
        if (!(approach > 0 && distance >= 0))
            return null;
        var offset = ray.At(distance) - toWorld.Translation;
        return (
            new(Vector3.Dot(offset, right) / right.LengthSquared(), Vector3.Dot(offset, down) / down.LengthSquared()),
            distance
        );
    }

    /// <returns>Whether there was anything to do.</returns>
    internal bool LayOut()
    {
        var window = InWorld ? default : App.Ui.ScreenArea;
        if (IsSettled && window == laidOutIn)
            return false;
        laidOutIn = window;
        Layers.Clear();
        Layers.Add(this);
        Gather(this);
        Bounds = InWorld ? OwnBounds() : window;
        var own = InWorld ? Margin.Around(Bounds with { Y = Headroom, Height = Bounds.Height - Headroom }) : Bounds;
        Place(own, Align.Stretch, Align.Stretch, Bounds);
        foreach (var lifted in Layers.Skip(1))
            lifted.PlaceAbove(Bounds);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        App.Ui.Canvases.Add(this);
        UpdateSurface();
    }

    protected override void OnDisable()
    {
        App.Ui.Canvases.Remove(this);
        App.Ui.ScreenLayers.RemoveAll(Layers.Contains);
        UpdateSurface();
    }

    private Rect OwnBounds()
    {
        var width = Math.Min(Widths.Natural, Largest);
        var height = Math.Min(HeightsAt(width).Natural, Largest) - Margin.Height;
        return new(0, 0, width - Margin.Width, height + Headroom);
    }

    private void UpdateSurface()
    {
        if (InWorld && IsRunning)
            surface ??= new(this);
        else
        {
            surface?.Dispose();
            surface = null;
        }
    }
}
