/*
 * Draws a fixed copy of a stage with as little OpenGL work as possible, for other renderers to be
 * compared with. The constructor builds one shader program and uploads each mesh into a vertex
 * array; Draw then only sets state and issues one call per mesh. Matrices and colours are read
 * once, so later changes to the stage do not show. Every call needs the same GL context to be
 * current.
 */
using Silk.NET.OpenGL;
using Tamlo.Desktop;

namespace Tamlo.Benchmarks;

/// <summary>The yardstick: plain OpenGL that draws each mesh with one diffuse light, straight into the window.</summary>
internal sealed unsafe class BareLoop
{
    private const string Vertex = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        uniform mat4 toWorld, toClip;
        out vec3 facing;
        void main() { facing = mat3(toWorld) * normal; gl_Position = toClip * (toWorld * vec4(position, 1.0)); }
        """;

    /// <summary>
    /// The light's direction has length 1, so a surface facing it gets 0.3 + 0.7 = 1.0 of its
    /// colour and one turned away keeps 0.3. Interpolation shortens normals, hence the normalize.
    /// </summary>
    private const string Fragment = """
        #version 330 core
        in vec3 facing;
        uniform vec4 color;
        out vec4 pixel;
        void main() { pixel = color * (0.3 + 0.7 * max(dot(normalize(facing), vec3(0.36, 0.8, -0.48)), 0.0)); }
        """;

    private readonly GL gl;
    private readonly uint program;
    private readonly (uint Layout, uint Count, Matrix4x4 ToWorld, Vector4 Color)[] meshes;
    private readonly Matrix4x4 toClip;

    /// <summary>Takes a copy of what a stage shows.</summary>
    public BareLoop(GL gl, Stage stage)
    {
        this.gl = gl;
        // Has to come before Attach, which puts its shaders on this field's program. Linking
        // follows once both are attached.
        program = gl.CreateProgram();
        Attach(ShaderType.VertexShader, Vertex);
        Attach(ShaderType.FragmentShader, Fragment);
        gl.LinkProgram(program);
        // The matrices are for row vectors, so the view comes first and the projection second. The
        // stage must have a main camera.
        toClip = stage.MainCamera!.View * stage.MainCamera.Projection;
        // The spread runs the query here and now, so all uploads happen in the constructor. Cast
        // throws if the stage has a renderer of another kind than MeshRenderer.
        meshes =
        [
            .. stage
                .Renderers.Cast<MeshRenderer>()
                .Select(each =>
                    (
                        Upload(each.Mesh!),
                        (uint)each.Mesh!.Indices.Length,
                        each.Object.Matrix,
                        each.Material!.BaseColor.Linear
                    )
                ),
        ];
    }

    public void Draw(Vector2 size)
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.Confine(new(0, 0, size.X, size.Y));
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        // Clearing obeys the depth mask. With writing off, the last frame's depths would stay and
        // hide this frame's meshes.
        gl.DepthMask(true);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        gl.UseProgram(program);
        // The matrix is copied to a local because the address of a field cannot be taken without
        // pinning the object.
        var (view, place, color) = (
            toClip,
            gl.GetUniformLocation(program, "toWorld"),
            gl.GetUniformLocation(program, "color")
        );
        // Sent without transposing: OpenGL reads the rows as columns, which is what the shader's
        // matrix-times-vector order needs.
        gl.UniformMatrix4(gl.GetUniformLocation(program, "toClip"), 1, false, (float*)&view);
        foreach (var mesh in meshes)
        {
            gl.UniformMatrix4(place, 1, false, (float*)&mesh.ToWorld);
            gl.Uniform4(color, mesh.Color);
            gl.BindVertexArray(mesh.Layout);
            // With an index buffer bound through the vertex array, null means offset 0 in that
            // buffer.
            gl.DrawElements(PrimitiveType.Triangles, mesh.Count, DrawElementsType.UnsignedInt, null);
        }
    }

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);
    }

    private uint Upload(Mesh mesh)
    {
        var layout = gl.GenVertexArray();
        gl.BindVertexArray(layout);
        foreach (var (location, values) in new[] { (0u, mesh.Positions), (1u, mesh.Normals) })
        {
            gl.BindBuffer(GLEnum.ArrayBuffer, gl.GenBuffer());
            gl.BufferData<Vector3>(GLEnum.ArrayBuffer, values, GLEnum.StaticDraw);
            // Locations 0 and 1 match the vertex shader's inputs. A stride of 0 means tightly
            // packed, here 12 bytes to a vector.
            gl.VertexAttribPointer(location, 3, GLEnum.Float, false, 0, null);
            gl.EnableVertexAttribArray(location);
        }
        // The vertex array remembers this binding, so it must be made while the layout is still
        // bound.
        gl.BindBuffer(GLEnum.ElementArrayBuffer, gl.GenBuffer());
        gl.BufferData<int>(GLEnum.ElementArrayBuffer, mesh.Indices, GLEnum.StaticDraw);
        return layout;
    }
}
