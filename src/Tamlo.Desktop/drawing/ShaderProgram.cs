/*
 * Builds an OpenGL program from embedded GLSL files and sets its uniforms by name. The constructor
 * puts defines and common code before both shaders, compiles, links and ties each sampler to its
 * unit, and throws with OpenGL's log if a step fails. Afterwards Use must come before Set, because
 * a uniform goes to whichever program is in use.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>The texture unit that each sampler of our shaders reads.</summary>
internal enum Sampler
{
    BaseMap,
    MetalRoughMap,
    NormalMap,
    EmissionMap,
    ShadowMap,
    Bones,
    Picture,
}

/// <summary>A pair of shaders from the shaders folder. Its values are set while it is in use.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly uint handle;
    /// <summary>
    /// Also remembers -1 for a name the program lacks, and OpenGL silently ignores values set
    /// there.
    /// </summary>
    private readonly Dictionary<string, int> locations = [];

    /// <param name="fragment">Files that are put together, in this order.</param>
    /// <param name="defines">Each a name, or a name and its value.</param>
    public ShaderProgram(GL gl, string vertex, string[] fragment, params IEnumerable<string> defines)
    {
        this.gl = gl;
        handle = gl.CreateProgram();
        // The version must come first, and the defines precede common.glsl so that it can use them
        // too. "ShadowSide 1536.0" becomes "#define ShadowSide 1536.0".
        var head =
            $"#version 330 core\n{string.Concat(defines.Select(each => $"#define {each}\n"))}{Read("common.glsl")}";
        Attach(ShaderType.VertexShader, head + Read(vertex));
        Attach(ShaderType.FragmentShader, head + string.Concat(fragment.Select(Read)));
        gl.LinkProgram(handle);
        if (gl.GetProgram(handle, GLEnum.LinkStatus) == 0)
            throw new InvalidOperationException($"{fragment[^1]} does not link: {gl.GetProgramInfoLog(handle)}");

        Use();
        // The uniform is the enum name with a small first letter: MetalRoughMap gives
        // metalRoughMap, unit 1.
        foreach (var sampler in Enum.GetValues<Sampler>())
            Set(char.ToLowerInvariant($"{sampler}"[0]) + $"{sampler}"[1..], (int)sampler);
    }

    public void Use() => gl.UseProgram(handle);

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, params ReadOnlySpan<Vector4> values)
    {
        // The count is in vectors, not floats.
        fixed (Vector4* first = values)
            gl.Uniform4(Locate(name), (uint)values.Length, (float*)first);
    }

    /// <summary>
    /// System.Numerics stores row-vector matrices by rows. OpenGL reads those as columns, so no
    /// transpose is needed.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    private static string Read(string file)
    {
        // A file that is not embedded gives a null stream, on which StreamReader throws.
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private int Locate(string name) =>
        locations.TryGetValue(name, out var known) ? known : locations[name] = gl.GetUniformLocation(handle, name);

    private void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, GLEnum.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // OpenGL only marks an attached shader for deletion, so the program keeps working.
        gl.DeleteShader(shader);
    }
}
