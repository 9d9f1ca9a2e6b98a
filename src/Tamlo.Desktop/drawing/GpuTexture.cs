using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>A picture's pixels on the graphics card, kept up to date as it is used.</summary>
/// <param name="longestSide">The most that the card takes. A larger picture is thinned out to fit.</param>
/// <param name="decodes">
/// Whether the card decodes its colours from sRGB as it reads them, before it filters them: a mix of two colours is
/// then reckoned in light, as it must be, and not in their codes, which would come out too dark.
/// </param>
internal sealed unsafe class GpuTexture(GL gl, int longestSide, bool decodes) : IDisposable
{
    private readonly uint handle = gl.GenTexture();
    private (int Version, int Width, int Height, byte[] Pixels) uploaded;
    private bool areMipmapsStale;

    /// <param name="mayShrink">Whether it may be seen smaller than it is. Mipmaps are only made for that.</param>
    public void Bind(Sampler sampler, Texture texture, bool mayShrink)
    {
        gl.Bind(sampler, handle);
        var changed = texture.TakeChangedRegion().RoundedOut.Intersect(new(0, 0, texture.Width, texture.Height));
        var now = (texture.Version, texture.Width, texture.Height, texture.Pixels);
        var stride = (Math.Max(texture.Width, texture.Height) - 1) / longestSide + 1;
        // A moving picture keeps its memory on the card.
        if (uploaded != now && stride == 1 && (uploaded.Width, uploaded.Height) == (now.Width, now.Height))
            Upload(
                texture,
                texture.ChangeFrom(uploaded.Version) is { IsEmpty: false } narrowed
                    ? narrowed.Union(changed)
                    : new(0, 0, now.Width, now.Height)
            );
        else if (uploaded != now || (stride > 1 && !changed.IsEmpty))
            UploadAll(texture, stride);
        else if (!changed.IsEmpty)
            Upload(texture, changed);
        uploaded = now;

        var usesMipmaps = mayShrink && texture.HasMipmaps;
        if (usesMipmaps && areMipmapsStale)
        {
            gl.GenerateMipmap(GLEnum.Texture2D);
            areMipmapsStale = false;
        }
        var filter = texture.IsSmooth ? GLEnum.Linear : GLEnum.Nearest;
        gl.SetSampling(GLEnum.TextureMagFilter, filter);
        gl.SetSampling(GLEnum.TextureMinFilter, usesMipmaps ? GLEnum.LinearMipmapLinear : filter);
        gl.SetSampling(GLEnum.TextureWrapS, ModeOf(texture.WrapU));
        gl.SetSampling(GLEnum.TextureWrapT, ModeOf(texture.WrapV));
    }

    public void Dispose() => gl.DeleteTexture(handle);

    private static GLEnum ModeOf(TextureWrap wrap) =>
        wrap switch
        {
            TextureWrap.Repeat => GLEnum.Repeat,
            TextureWrap.Mirror => GLEnum.MirroredRepeat,
            _ => GLEnum.ClampToEdge,
        };

    private void UploadAll(Texture texture, int stride)
    {
        var (width, height) = (Math.Max(1, texture.Width / stride), Math.Max(1, texture.Height / stride));
        var pixels = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        if (stride > 1)
        {
            var thinned = new uint[width * height];
            for (var i = 0; i < thinned.Length; i++)
                thinned[i] = pixels[(i / width * texture.Width + i % width) * stride];
            pixels = thinned;
        }
        fixed (uint* first = pixels)
            gl.TexImage2D(
                GLEnum.Texture2D,
                0,
                decodes ? InternalFormat.Srgb8Alpha8 : InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                GLEnum.Rgba,
                GLEnum.UnsignedByte,
                first
            );
        areMipmapsStale = true;
    }

    private void Upload(Texture texture, Rect region)
    {
        var (x, y, width, height) = ((int)region.X, (int)region.Y, (uint)region.Width, (uint)region.Height);
        gl.PixelStore(GLEnum.UnpackRowLength, texture.Width);
        fixed (byte* first = &texture.Pixels[(y * texture.Width + x) * 4])
            gl.TexSubImage2D(GLEnum.Texture2D, 0, x, y, width, height, GLEnum.Rgba, GLEnum.UnsignedByte, first);
        gl.PixelStore(GLEnum.UnpackRowLength, 0);
        areMipmapsStale = true;
    }
}
