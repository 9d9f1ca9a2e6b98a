/*
 * Adds short forms of common OpenGL calls to GL, and pixel rounding to Rect. Several of them leave
 * state behind that others build on: Bind leaves its texture unit active, and NewTarget and
 * SetSampling then work on the texture bound there.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

internal static unsafe class GlShorthand
{
    extension(GL gl)
    {
        public void Switch(EnableCap feature, bool isOn)
        {
            if (isOn)
                gl.Enable(feature);
            else
                gl.Disable(feature);
        }

        public void Bind(Sampler sampler, uint texture, GLEnum kind = GLEnum.Texture2D)
        {
            gl.ActiveTexture(GLEnum.Texture0 + (int)sampler);
            gl.BindTexture(kind, texture);
        }

        /// <summary>Sets something about the texture that was bound last.</summary>
        public void SetSampling(GLEnum name, GLEnum value) => gl.TexParameter(GLEnum.Texture2D, name, (int)value);

        /// <summary>A smooth, clamped texture to draw into. It is left bound.</summary>
        public uint NewTarget(int width, int height, InternalFormat format)
        {
            var texture = gl.GenTexture();
            gl.Bind(Sampler.Picture, texture);
            // Anything but Rgba8 is taken to be a depth format. No pixels are passed, so this only
            // has to be a layout that OpenGL accepts with the format.
            var layout = format == InternalFormat.Rgba8 ? GLEnum.Rgba : GLEnum.DepthComponent;
            gl.TexImage2D(GLEnum.Texture2D, 0, format, (uint)width, (uint)height, 0, layout, GLEnum.UnsignedByte, null);
            gl.SetSampling(GLEnum.TextureMinFilter, GLEnum.Linear);
            gl.SetSampling(GLEnum.TextureWrapS, GLEnum.ClampToEdge);
            gl.SetSampling(GLEnum.TextureWrapT, GLEnum.ClampToEdge);
            return texture;
        }

        /// <summary>Makes all drawing and clearing go to these pixels.</summary>
        public void Confine(Rect area)
        {
            // The viewport alone would not hold back a clear, which only the scissor limits.
            // Fractions are cut off, so areas should be rounded beforehand.
            gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
            gl.Scissor((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        }

        public void Copy(uint from, uint to, Rect area, ClearBufferMask what, bool upsideDown = false)
        {
            gl.BindFramebuffer(GLEnum.ReadFramebuffer, from);
            gl.BindFramebuffer(GLEnum.DrawFramebuffer, to);
            var (left, top, right, bottom) = ((int)area.X, (int)area.Y, (int)area.Right, (int)area.Bottom);
            // Swapping the target's edges mirrors the copy: for an area from 0 to 100, row 0 lands
            // at the far end.
            var (first, last) = upsideDown ? (bottom, top) : (top, bottom);
            // The scissor would clip the blit too. It is switched on again because Gpu enables it
            // once and Confine relies on it.
            gl.Disable(EnableCap.ScissorTest);
            gl.BlitFramebuffer(left, top, right, bottom, left, first, right, last, what, GLEnum.Nearest);
            gl.Enable(EnableCap.ScissorTest);
        }
    }

    extension(Rect area)
    {
        // Rounds the edges and not the size, so that areas which share an edge still meet. From
        // 0.4 to 1.6 becomes 0 to 2.
        public Rect Rounded =>
            Rect.FromEdges(MathF.Round(area.X), MathF.Round(area.Y), MathF.Round(area.Right), MathF.Round(area.Bottom));

        // Covers every pixel that the area touches, even in part: from 1.2 to 1.4 becomes 1 to 2.
        public Rect RoundedOut =>
            Rect.FromEdges(
                MathF.Floor(area.X),
                MathF.Floor(area.Y),
                MathF.Ceiling(area.Right),
                MathF.Ceiling(area.Bottom)
            );
    }
}
