/*
 * Blends a list of pictures over a surface's finished picture, with the depth test off so that
 * only their order decides what covers what. The public Draw sets the shared state once and
 * filters the list, and the private one sets opacity, blending and area for each picture.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

internal sealed class OverlayPainter(Gpu gpu)
{
    private readonly GL gl = gpu.Gl;
    private readonly ShaderProgram program = new(gpu.Gl, "cover.vert", ["overlay.frag"]);

    public void Draw(List<Overlay> overlays, Surface surface)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.Blend);
        program.Use();
        surface.BindPicture();
        // The sort is stable, so overlays of equal order keep their order in the list.
        foreach (var overlay in overlays.OrderBy(static each => each.Order))
            if (Gpu.CanShow(overlay.Texture) && overlay.Opacity > 0 && !overlay.Area.Rounded.IsEmpty)
                Draw(overlay, overlay.Texture);
        // Mesh drawing turns blending on without choosing factors, so the premultiplied ones are
        // put back here.
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void Draw(Overlay overlay, Texture texture)
    {
        var (area, isPremultiplied) = (overlay.Area.Rounded, Gpu.IsPremultiplied(texture));
        // A full source 400 texels wide may shrink onto 200 pixels (400 > 300), but not onto 280
        // (400 < 420).
        gpu.Bind(Sampler.Picture, texture, mayShrink: texture.Width * overlay.Source.Width > area.Width * 1.5f);
        // Premultiplied colour must fade along with its alpha. Plain colour is left alone, since
        // the SrcAlpha factor fades it.
        program.Set("opacity", isPremultiplied ? new Vector4(overlay.Opacity) : new(1, 1, 1, overlay.Opacity));
        var colorShare = isPremultiplied ? GLEnum.One : GLEnum.SrcAlpha;
        gl.BlendFuncSeparate(colorShare, GLEnum.OneMinusSrcAlpha, GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.Confine(area);
        gpu.Cover(program, overlay.Source);
    }
}
