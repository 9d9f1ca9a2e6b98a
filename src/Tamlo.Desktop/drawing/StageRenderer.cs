using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>Draws what a stage lists. All that it holds goes with the OpenGL context that it was made in.</summary>
internal sealed class StageRenderer
{
    private readonly Material plain = new();
    private readonly SkyLook fairDay = new();
    private readonly List<Drawable> all = [];
    private readonly Frustum frustum = new();
    private readonly DrawList list = new();
    private readonly Gpu gpu;
    private readonly Surface window;
    private readonly Lighting lighting;
    private readonly MeshPainter meshes;
    private readonly ShadowMap shadows;
    private readonly SkyPainter skies;
    private readonly OverlayPainter overlays;

    /// <param name="multisamples">The best way to smooth edges, but too slow in software.</param>
    public StageRenderer(GL gl, bool multisamples)
    {
        gpu = new(gl, multisamples);
        window = new(gpu);
        lighting = new(gl);
        meshes = new(gpu, lighting);
        shadows = new(gl, meshes);
        skies = new(gpu);
        overlays = new(gpu);
    }

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int AssetCount => gpu.AssetCount;

    /// <summary>Draws a frame of an app, at the size of its window, off screen.</summary>
    public void Draw(App app)
    {
        var stage = app.Stage;
        app.Ui.Paint();
        gpu.Sweep();
        Gather(stage);
        if ((stage.MainCamera ?? stage.Cameras.FirstOrDefault()) is { } main)
            shadows.Update(stage, main, CollectionsMarshal.AsSpan(all));

        window.Sized((int)app.Window.Size.X, (int)app.Window.Size.Y);
        if (stage.MainCamera is null or { Backdrop: Backdrop.None })
            window.Clear(Color.Black);

        var lowestSeen = stage.MainCamera is { Backdrop: not Backdrop.None } cover ? cover.Depth : int.MinValue;
        // Render textures come first, so that the window shows this frame's.
        foreach (var camera in stage.Cameras.OrderBy(static each => (each.Target is null, each.Depth)))
            if (camera.Target is null ? camera.Depth >= lowestSeen : Gpu.CanShow(camera.Target))
                Draw(stage, camera, camera.Target is null ? window : gpu.SurfaceOf(camera.Target));
        overlays.Draw(stage.Overlays, window);
    }

    /// <summary>Puts the frame last drawn in the window's back buffer.</summary>
    public void CopyToWindow() => window.CopyToWindow();

    public Texture ReadFrame() => window.Read();

    private static Color? BackgroundOf(Camera camera) =>
        camera.Backdrop switch
        {
            Backdrop.None => null,
            Backdrop.Color when camera.Target is not null => camera.Background,
            _ => camera.Background.WithAlpha(1),
        };

    private void Gather(Stage stage)
    {
        all.Clear();
        foreach (var renderer in stage.Renderers)
            if (renderer.Bounds is var bounds && bounds.Size.IsFinite())
                all.Add(new(renderer, renderer.ShownMaterial ?? plain, bounds));
    }

    private void Draw(Stage stage, Camera camera, Surface surface)
    {
        var area = camera.Area.Rounded;
        if (area.IsEmpty)
            return;
        var sky = stage.Skies is [.., var last] ? last.Look : fairDay;
        frustum.Fit(camera);
        list.Fill(all, camera, frustum);
        lighting.Prepare(stage, camera, frustum, sky, shadows);

        surface.Begin(area, BackgroundOf(camera));
        foreach (var entry in list.Solid)
            meshes.Draw(all[entry.Index], camera);
        if (camera.Backdrop == Backdrop.Sky)
            skies.Draw(camera, sky);
        if (camera.Backdrop != Backdrop.None)
            surface.Smooth(area);
        foreach (var entry in list.Late)
            meshes.Draw(all[entry.Index], camera);
        surface.End(area);
    }
}
