/*
 * Owns the framebuffers behind one picture and moves the drawing between them. Sized comes first,
 * as it creates them. Each camera then calls Begin, draws its solid things, calls Smooth if it has
 * a background, draws the rest and calls End. Colours are premultiplied throughout, and the
 * finished picture can be bound, read back or copied to the window.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>
/// What cameras draw on: the window's picture or a render texture, top row first like every other picture. A camera
/// draws on a draft, which reaches the picture with its edges smoothed. With multisampling that happens last. Without,
/// a filter does it as soon as the solid things are drawn, so that text and screens drawn after it stay sharp.
/// </summary>
internal sealed class Surface(Gpu gpu) : IDisposable
{
    private const uint Samples = 4;

    private readonly GL gl = gpu.Gl;
    private uint draft;
    private uint draftColor;
    private uint depth;
    private uint final;

    public uint Picture { get; private set; }
    public Rect Area { get; private set; }

    /// <summary>
    /// Costs nothing while the size stays the same. Otherwise the old picture is lost and the new
    /// one starts transparent. A window of no size still gets one pixel.
    /// </summary>
    public Surface Sized(int width, int height)
    {
        (width, height) = (Math.Clamp(width, 1, gpu.LongestSide), Math.Clamp(height, 1, gpu.LongestSide));
        if (Area.Size == new Vector2(width, height))
            return this;
        // On the first call the names are all 0, which OpenGL skips when deleting.
        Dispose();
        // Set before the buffers are made, because NewBuffer takes its size from here.
        Area = new(0, 0, width, height);
        // Making framebuffers binds them, so the caller's binding is noted and put back.
        var drawnOn = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        Picture = gl.NewTarget(width, height, InternalFormat.Rgba8);
        depth = NewBuffer(InternalFormat.DepthComponent24);
        draftColor = gpu.Multisamples
            ? NewBuffer(InternalFormat.Rgba8)
            : gl.NewTarget(width, height, InternalFormat.Rgba8);
        draft = NewFramebuffer(draftColor, isTexture: !gpu.Multisamples, hasDepth: true);
        // Without multisampling both framebuffers share one depth buffer, so that things drawn
        // after Smooth are still hidden by the solid ones.
        final = NewFramebuffer(Picture, isTexture: true, hasDepth: !gpu.Multisamples);
        gl.BindFramebuffer(GLEnum.Framebuffer, drawnOn);
        return this;
    }

    public void Clear(Color color)
    {
        gl.Confine(Area);
        ClearTo(color);
        // With multisampling the draft needs clearing too, since a camera without a background
        // draws over it and End copies it to the picture.
        foreach (var each in gpu.Multisamples ? [draft, final] : (ReadOnlySpan<uint>)[final])
        {
            gl.BindFramebuffer(GLEnum.Framebuffer, each);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }
    }

    /// <param name="background">Null to draw over what is there, which the filter must then leave alone.</param>
    public void Begin(Rect area, Color? background)
    {
        // Without multisampling or a background, drawing goes straight to the picture. Smooth must
        // then be left out, or it would put the old draft over it.
        gl.BindFramebuffer(GLEnum.Framebuffer, gpu.Multisamples || background is not null ? draft : final);
        gl.Confine(area);
        // A see-through mesh leaves depth writing off, and the clear below would then not touch
        // the depth.
        gl.DepthMask(true);
        ClearTo(background ?? default);
        gl.Clear(ClearBufferMask.DepthBufferBit | (background is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Smooth(Rect area)
    {
        if (gpu.Multisamples)
            return;
        // Stays bound after the filter, so that later draws land on the smoothed picture.
        gl.BindFramebuffer(GLEnum.Framebuffer, final);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.Bind(Sampler.Picture, draftColor);
        var texel = Vector2.One / Area.Size;
        gpu.Smoothing.Use();
        gpu.Smoothing.Set("texel", new Vector4(texel, 0, 0));
        // The source is in shares of the texture: X 400 and width 400 of 800 become 0.5 and 0.5.
        gpu.Cover(gpu.Smoothing, new(area.X * texel.X, area.Y * texel.Y, area.Width * texel.X, area.Height * texel.Y));
    }

    public void End(Rect area)
    {
        // The copy merges each pixel's samples, within this camera's area only.
        if (gpu.Multisamples)
            gl.Copy(draft, final, area, ClearBufferMask.ColorBufferBit);
    }

    public void BindPicture() => gl.BindFramebuffer(GLEnum.Framebuffer, final);

    /// <summary>
    /// Framebuffer 0 is the window, whose first row is the bottom one, hence the flip.
    /// </summary>
    public void CopyToWindow() => gl.Copy(final, 0, Area, ClearBufferMask.ColorBufferBit, upsideDown: true);

    /// <summary>
    /// Rows are stored top first, so they need no flip. The call waits until the card has finished
    /// drawing.
    /// </summary>
    public Texture Read()
    {
        var picture = Texture.Blank((int)Area.Width, (int)Area.Height);
        BindPicture();
        gl.ReadPixels(
            0,
            0,
            (uint)picture.Width,
            (uint)picture.Height,
            GLEnum.Rgba,
            GLEnum.UnsignedByte,
            picture.Pixels.AsSpan()
        );
        return picture;
    }

    public void Dispose()
    {
        gl.DeleteFramebuffers([draft, final]);
        // The draft's colour is a texture or a renderbuffer, so its name goes to the matching call
        // and a 0 to the other.
        gl.DeleteTextures([Picture, gpu.Multisamples ? 0 : draftColor]);
        gl.DeleteRenderbuffers([depth, gpu.Multisamples ? draftColor : 0]);
    }

    /// <summary>
    /// Half-transparent red clears to (0.5, 0, 0, 0.5).
    /// </summary>
    private void ClearTo(Color color) =>
        gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);

    private uint NewBuffer(InternalFormat format)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        // Zero samples makes an ordinary buffer with the same call.
        var samples = gpu.Multisamples ? Samples : 0;
        gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)Area.Width, (uint)Area.Height);
        return buffer;
    }

    private uint NewFramebuffer(uint color, bool isTexture, bool hasDepth)
    {
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        if (isTexture)
            gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.ColorAttachment0, color, 0);
        else
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Renderbuffer, color);
        if (hasDepth)
            gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Renderbuffer, depth);
        // New storage has undefined contents, so it starts transparent.
        gl.ClearBuffer(GLEnum.Color, 0, (ReadOnlySpan<float>)[0, 0, 0, 0]);
        return framebuffer;
    }
}
