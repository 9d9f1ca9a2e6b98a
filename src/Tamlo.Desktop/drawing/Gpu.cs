/*
 * Owns the OpenGL state that all drawing shares and finds the card's copy of each mesh, texture
 * and render target. Draw, Bind and SurfaceOf ask a GpuCopies for the copy, which is made on first
 * use and brings itself up to date as it is used. Copies of dead assets stay on the card until
 * Sweep is called.
 */
using System.Diagnostics.CodeAnalysis;
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>The graphics card, and what it holds for the engine's assets.</summary>
internal sealed class Gpu
{
    private const int TrianglesToFlush = 20_000;

    private readonly GpuCopies<Mesh, GpuMesh> meshes;
    private readonly GpuCopies<Texture, GpuTexture> textures;
    /// <summary>
    /// Apart from textures because decoding is fixed by the format in which a texture is stored. A
    /// texture that is bound both ways has two copies, and AssetCount counts both.
    /// </summary>
    private readonly GpuCopies<Texture, GpuTexture> colorMaps;
    private readonly GpuCopies<RenderTexture, Surface> surfaces;
    /// <summary>
    /// Holds no arrays. Core OpenGL refuses to draw without a vertex array bound, even when the
    /// shader places the vertices by itself.
    /// </summary>
    private readonly uint noVertices;
    private int trianglesWaiting;

    public Gpu(GL gl, bool multisamples)
    {
        (Gl, Multisamples) = (gl, multisamples);
        LongestSide = gl.GetInteger(GLEnum.MaxTextureSize);
        meshes = new(() => new(gl));
        textures = new(() => new(gl, LongestSide, decodes: false));
        colorMaps = new(() => new(gl, LongestSide, decodes: true));
        surfaces = new(() => new(this));
        noVertices = gl.GenVertexArray();
        Smoothing = new(gl, "cover.vert", ["smooth.frag"]);
        gl.Enable(EnableCap.ScissorTest);
        gl.DepthFunc(DepthFunction.Lequal);
        // Expects colours already multiplied by their alpha. A colour with alpha 0 is therefore
        // purely added to what is behind it.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public GL Gl { get; }
    public bool Multisamples { get; }
    public int LongestSide { get; }
    public ShaderProgram Smoothing { get; }

    public int AssetCount => meshes.Count + textures.Count + colorMaps.Count + surfaces.Count;

    /// <summary>
    /// Four bytes a pixel are needed, so a 2 by 2 picture takes 16; the long keeps the product from
    /// overflowing. A RenderTexture is drawn on the card, so its Pixels are not checked.
    /// </summary>
    public static bool CanShow([NotNullWhen(true)] Texture? texture) =>
        texture is { IsDisposed: false, Width: > 0, Height: > 0 }
        && (texture is RenderTexture || texture.Pixels.Length >= 4L * texture.Width * texture.Height);

    public static bool IsPremultiplied(Texture texture) => texture.IsPremultiplied || texture is RenderTexture;

    public void Draw(Mesh mesh)
    {
        meshes.Of(mesh).Draw(mesh);

        // Software OpenGL places triangles on this thread, and only once flushed starts filling them on its others.
        trianglesWaiting += mesh.Indices.Length / 3;
        // Draws of 12,000 and 9,000 triangles make 21,000, so the second one flushes and the count
        // starts again from 0.
        if (trianglesWaiting < TrianglesToFlush)
            return;
        Gl.Flush();
        trianglesWaiting = 0;
    }

    /// <param name="decodes">Whether it holds colours in sRGB that are to be read in linear light.</param>
    public void Bind(Sampler sampler, Texture texture, bool mayShrink = true, bool decodes = false)
    {
        if (texture is RenderTexture target)
            Gl.Bind(sampler, SurfaceOf(target).Picture);
        else
            (decodes ? colorMaps : textures).Of(texture).Bind(sampler, texture, mayShrink);
    }

    public Surface SurfaceOf(RenderTexture target) => surfaces.Of(target).Sized(target.Width, target.Height);

    /// <summary>Runs a program over the whole viewport, its uvs spanning the source.</summary>
    public void Cover(ShaderProgram program, Rect source)
    {
        // The four vertices form a strip of two triangles. Culling is left off and noVertices
        // bound, so the next draw must set what it needs.
        program.Set("source", new Vector4(source.X, source.Y, source.Width, source.Height));
        Gl.Disable(EnableCap.CullFace);
        Gl.BindVertexArray(noVertices);
        Gl.DrawArrays(PrimitiveType.TriangleStrip, 0, 4);
    }

    public void Sweep()
    {
        meshes.Sweep();
        textures.Sweep();
        colorMaps.Sweep();
        surfaces.Sweep();
    }
}
