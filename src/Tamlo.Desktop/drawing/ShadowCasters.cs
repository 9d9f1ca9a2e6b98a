namespace Tamlo.Desktop;

/// <summary>Tells the things whose shadows can be kept from those whose shadows must be drawn every frame.</summary>
internal sealed class ShadowCasters
{
    /// <summary>Anything that has not changed for so many frames is taken to be static, until it does.</summary>
    private const int FramesToSettle = 90;

    private Dictionary<Renderer, (int Stamp, int Frames)> before = [];
    private Dictionary<Renderer, (int Stamp, int Frames)> now = [];

    public List<Drawable> Still { get; } = [];
    public List<Drawable> Moving { get; } = [];

    /// <summary>Changes when anything about the still ones does.</summary>
    public long StillStamp { get; private set; }

    public void Sort(ReadOnlySpan<Drawable> all, Camera camera)
    {
        (before, now, StillStamp) = (now, before, 0);
        now.Clear();
        Still.Clear();
        Moving.Clear();
        foreach (var item in all)
        {
            if (!item.Renderer.CastsShadows || item.IsSeeThrough || !item.IsOn(camera.Sees))
                continue;
            var stamp = StampOf(item, camera);
            var frames = item.Renderer.Object.IsStatic ? FramesToSettle : 0;
            if (before.TryGetValue(item.Renderer, out var last))
                frames = last.Stamp == stamp ? Math.Min(last.Frames + 1, FramesToSettle) : 0;
            now[item.Renderer] = (stamp, frames);
            (frames == FramesToSettle ? Still : Moving).Add(item);
            StillStamp += frames == FramesToSettle ? stamp : 0;
        }
    }

    private static int StampOf(in Drawable item, Camera camera)
    {
        var mesh = item.Renderer.MeshFor(camera, out var toWorld);
        var stamp = HashCode.Combine(mesh, mesh?.Version, mesh?.IsDisposed, toWorld, item.Material.Alpha);
        if (item.Renderer is MeshRenderer skin)
            foreach (var bone in skin.Bones)
                stamp += bone.PoseVersion;
        return stamp;
    }
}
