namespace Tamlo.Engine;

/// <summary>Shows a canvas in the world, and paints it only in frames in which a camera sees it.</summary>
internal sealed class WorldSurface : IDisposable
{
    private const float PixelsPerPoint = 2;
    private const float MostPixels = 2048;

    private readonly Canvas canvas;
    private readonly Surface surface = new(hasMipmaps: true);

    /// <summary>The canvas itself, then the live pictures behind it.</summary>
    private readonly List<Plate> plates = [];

    public WorldSurface(Canvas canvas)
    {
        this.canvas = canvas;
        AddPlate();
        canvas.App.Ui.WorldSurfaces.Add(this);
    }

    /// <summary>Before a frame is drawn: paints it if some camera may see it.</summary>
    public void Prepare()
    {
        plates.ForEach(plate => plate.Object.Layer = canvas.Object.Layer);
        if (canvas.App.Stage.Cameras.Exists(MaySee))
            Paint();
    }

    public void Dispose()
    {
        canvas.App.Ui.WorldSurfaces.Remove(this);
        KeepPlates(0);
        surface.Dispose();
    }

    private bool MaySee(Camera camera)
    {
        var bounds = plates[0].Bounds;
        var ahead = Vector3.Dot(bounds.Center - camera.Object.Position, camera.Object.Forward);
        return camera.Sees.HasFlag(canvas.Object.Layer) && ahead > -bounds.Size.Length();
    }

    private void Paint()
    {
        var size = Vector2.Max(canvas.Bounds.Size, Vector2.One);
        var scale = Math.Min(PixelsPerPoint, MostPixels / Math.Max(size.X, size.Y));
        var (pixels, before) = (Vector2.Round(size * scale), surface.Texture);
        if (
            !surface.Update(pixels, scale, painter => canvas.App.Ui.Describe(canvas.Layers, painter))
            && surface.Texture == before
        )
            return;

        canvas.App.Ui.Repaints++;
        plates[0].Sheet.Show(surface.Texture!, canvas.Bounds, new(0, 0, 1, 1));
        var holes = surface.Marks.FindAll(mark => mark.Kind == MarkKind.Hole);
        KeepPlates(1 + holes.Count);
        foreach (var (plate, hole) in plates.Skip(1).Zip(holes))
            plate.Sheet.Show((Texture)hole.Source!, hole.Clip, hole.Clip.ShareOf(hole.Area));
    }

    private void KeepPlates(int count)
    {
        while (plates.Count < count)
            AddPlate();
        foreach (var plate in plates[count..])
        {
            canvas.App.Stage.Renderers.Remove(plate);
            plates.Remove(plate);
            plate.Sheet.Dispose();
        }
    }

    // A plate's object is in no scene, so that copying or searching the canvas's tree never meets one.
    private void AddPlate()
    {
        var plate = new SceneObject(canvas.Object.Name).Add(new Plate(canvas, isBehind: plates.Count > 0));
        plates.Add(plate);
        canvas.App.Stage.Renderers.Add(plate);
    }

    private sealed class Plate : Renderer
    {
        /// <summary>In points: far enough that the depth buffer tells a live picture from its canvas.</summary>
        private const float Setback = 1;

        private readonly Canvas canvas;
        private readonly Matrix4x4 offset;

        public Plate(Canvas canvas, bool isBehind)
        {
            this.canvas = canvas;
            offset = Matrix4x4.CreateTranslation(0, 0, isBehind ? Setback : 0);
            Sheet.Material.Alpha = isBehind ? AlphaMode.Opaque : AlphaMode.Blend;
            (Material, CastsShadows) = (Sheet.Material, false);
        }

        public Sheet Sheet { get; } = new();

        public override Bounds Bounds =>
            Sheet.BoundsOf(canvas.Bounds, canvas.PointsToWorld(canvas.App.Stage.MainCamera));

        public override Mesh? MeshFor(Camera camera, out Matrix4x4 toWorld)
        {
            toWorld = offset * canvas.PointsToWorld(camera);
            return Material?.BaseMap is null ? null : Sheet.Mesh;
        }
    }
}
