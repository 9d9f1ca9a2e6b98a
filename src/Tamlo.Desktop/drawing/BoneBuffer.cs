/*
 * Packs a skin's bone matrices into one list and uploads it to a buffer texture, from which a
 * shader can fetch them by index. Each Bind replaces what the previous skin left there, so it has
 * to come just before that skin is drawn.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>A skin's matrices, in a buffer texture because uniforms would not hold hundreds of them.</summary>
internal sealed class BoneBuffer(GL gl)
{
    private readonly uint buffer = gl.GenBuffer();
    private readonly uint texture = gl.GenTexture();
    private readonly List<Vector4> columns = [];

    public void Bind(MeshRenderer skin)
    {
        columns.Clear();
        for (var i = 0; i < skin.Bones.Length; i++)
        {
            // Transposed, an affine matrix has 0, 0, 0, 1 as its last row, so three rows are
            // enough. Bone 2 thus starts at texel 6.
            var matrix = Matrix4x4.Transpose(skin.BoneMatrix(i));
            columns.AddRange(matrix.X, matrix.Y, matrix.Z);
        }
        gl.BindBuffer(GLEnum.TextureBuffer, buffer);
        gl.BufferData<Vector4>(GLEnum.TextureBuffer, CollectionsMarshal.AsSpan(columns), GLEnum.StreamDraw);
        gl.Bind(Sampler.Bones, texture, GLEnum.TextureBuffer);
        gl.TexBuffer(GLEnum.TextureBuffer, GLEnum.Rgba32f, buffer);
    }
}
