/*
 * Keeps one mesh in a vertex buffer and an index buffer, tied together by a vertex array. Draw
 * compares the mesh's version and positions array with those uploaded last, and calls Upload only
 * when either differs.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>A mesh's arrays, one after another in a buffer.</summary>
internal sealed unsafe class GpuMesh(GL gl) : IDisposable
{
    private readonly uint layout = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private (int Version, Vector3[] Positions) uploaded;
    private uint indexCount;

    public void Draw(Mesh mesh)
    {
        // Has to come before Upload, since attribute settings and the index buffer's binding are
        // recorded in the vertex array that is bound.
        gl.BindVertexArray(layout);
        if (uploaded != (mesh.Version, mesh.Positions))
            Upload(mesh);
        gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffers([vertices, indices]);
    }

    private static int SizeOf<T>(T[] values)
        where T : unmanaged => values.Length * sizeof(T);

    private void Upload(Mesh mesh)
    {
        uploaded = (mesh.Version, mesh.Positions);
        // Every array gets its room, even one that Append then leaves out, so the offsets always
        // add up to this size.
        var size = SizeOf(mesh.Positions) + SizeOf(mesh.Normals) + SizeOf(mesh.Uvs) + SizeOf(mesh.SecondUvs);
        size += SizeOf(mesh.Colors) + SizeOf(mesh.BoneIndices) + SizeOf(mesh.BoneWeights);
        gl.BindBuffer(GLEnum.ArrayBuffer, vertices);
        gl.BufferData(GLEnum.ArrayBuffer, (nuint)size, null, GLEnum.StaticDraw);

        var (location, offset) = (0u, 0);
        Append(mesh.Positions);
        Append(mesh.Normals);
        Append(mesh.Uvs);
        Append(mesh.SecondUvs);
        Append(mesh.Colors);
        Append(mesh.BoneIndices);
        Append(mesh.BoneWeights);

        // A driver may crash on an index that leads outside the buffer.
        var isSound = !mesh.Indices.AsSpan().ContainsAnyExceptInRange(0, mesh.Positions.Length - 1);
        // With 4 positions, indices 0 to 3 are allowed. A single one outside sets the count to 0,
        // and the mesh draws nothing until it changes.
        indexCount = isSound ? (uint)mesh.Indices.Length : 0;
        gl.BindBuffer(GLEnum.ElementArrayBuffer, indices);
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, mesh.Indices, GLEnum.StaticDraw);

        // Gives each array the next attribute location, in the order of the calls: positions 0,
        // normals 1, uvs 2. With 100 positions of 12 bytes, the normals start at byte 1200.
        void Append<T>(T[] values)
            where T : unmanaged
        {
            // An earlier upload may have enabled it. While disabled, the shader reads one constant
            // value instead of the buffer.
            gl.DisableVertexAttribArray(location);
            // An array that is missing or of another length is skipped, but location and offset
            // still move on, so later arrays keep their places.
            if (values.Length == mesh.Positions.Length)
            {
                gl.BufferSubData<T>(GLEnum.ArrayBuffer, offset, values);
                gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), GLEnum.Float, false, 0, (void*)offset);
                gl.EnableVertexAttribArray(location);
            }
            (location, offset) = (location + 1, offset + SizeOf(values));
        }
    }
}
