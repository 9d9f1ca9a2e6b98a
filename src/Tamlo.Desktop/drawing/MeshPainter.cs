/*
 * Draws one mesh in colour through Draw, or as depth alone through DrawDepth. Both fetch the
 * renderer's mesh, gather a set of feature flags, take the shader program built for that set, fill
 * in its uniforms and issue the draw. Draw sets depth, blend and cull state for itself, while
 * DrawDepth sets only culling and leaves the rest to its caller. The target framebuffer must be
 * bound beforehand.
 */
using Silk.NET.OpenGL;
using static Tamlo.Desktop.MeshFeatures;

namespace Tamlo.Desktop;

/// <summary>Draws one renderer at a time, for a camera or into the shadow map.</summary>
internal sealed partial class MeshPainter(Gpu gpu, Lighting lighting)
{
    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<MeshFeatures, ShaderProgram> programs = [];
    /// <summary>
    /// Scratch space, three vectors a lamp, refilled for each lit item: two lamps send the first
    /// six.
    /// </summary>
    private readonly Vector4[] lamps = new Vector4[Lighting.MaxLamps * 3];
    private readonly BoneBuffer bones = new(gpu.Gl);

    public void Draw(in Drawable item, Camera camera)
    {
        if (MeshOf(item, camera, out var toWorld) is not { } mesh)
            return;
        var material = item.Material;
        var lampCount = material.IsUnlit ? 0 : lighting.LampsOn(item.Bounds, lamps);
        var features =
            OutlineFeatures(item, mesh) | (material.IsUnlit ? Unlit : LightFeatures(material, mesh, lampCount));
        var program = Use(features, item);
        if (lampCount > 0)
        {
            program.Set("lampCount", lampCount);
            program.Set("lamps", lamps.AsSpan(0, lampCount * 3));
        }
        Place(program, features, item.Renderer, toWorld);

        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(!item.IsSeeThrough);
        gl.Switch(EnableCap.Blend, item.IsSeeThrough);
        // Back faces are drawn first and front faces over them, so that the near side blends over
        // the far one. Culling must return to Back, which the other draws count on.
        var showsInsideFirst = material is { IsDoubleSided: true, Alpha: AlphaMode.Blend, IsUnlit: false };
        gl.Switch(EnableCap.CullFace, showsInsideFirst || !material.IsDoubleSided);
        if (showsInsideFirst)
        {
            gl.CullFace(TriangleFace.Front);
            gpu.Draw(mesh);
            gl.CullFace(TriangleFace.Back);
        }
        gpu.Draw(mesh);
    }

    public void DrawDepth(in Drawable item, Camera camera, in Matrix4x4 toShadowMap)
    {
        if (MeshOf(item, camera, out var toWorld) is not { } mesh)
            return;
        var outline = OutlineFeatures(item, mesh);
        // Without Masked only Skinned is kept, so materials that differ in nothing else share one
        // depth program.
        var features = DepthOnly | Unlit | (outline.HasFlag(Masked) ? outline : outline & Skinned);
        var program = Use(features, item);
        program.Set("toShadowMap", toShadowMap);
        Place(program, features, item.Renderer, toWorld);

        // A wall may have only the side that is seen, and must keep the sun out all the same.
        gl.Switch(EnableCap.CullFace, features.HasFlag(Skinned) && !item.Material.IsDoubleSided);
        gpu.Draw(mesh);
    }

    /// <summary>
    /// Gives null for a missing, disposed or empty mesh, and then toWorld must not be used.
    /// </summary>
    private static Mesh? MeshOf(in Drawable item, Camera camera, out Matrix4x4 toWorld) =>
        item.Renderer.MeshFor(camera, out toWorld) is { IsDisposed: false, Positions: not [], Indices: not [] } mesh
            ? mesh
            : null;

    private ShaderProgram Use(MeshFeatures features, in Drawable item)
    {
        if (!programs.TryGetValue(features, out var program))
        {
            // The flags' names become defines, so DepthOnly | Unlit yields one define for each,
            // and renaming a flag means renaming it in the shaders.
            string[] defines = [.. $"{features}".Split(", "), $"MaxLamps {Lighting.MaxLamps}", .. ShadowMap.Defines];
            programs[features] = program = new(gl, "mesh.vert", ["lighting.glsl", "mesh.frag"], defines);
        }
        program.Use();
        Apply(program, features, item.Material, item.Renderer.IsHighlighted);
        return program;
    }

    private void Place(ShaderProgram program, MeshFeatures features, Renderer renderer, Matrix4x4 toWorld)
    {
        if (features.HasFlag(Skinned))
        {
            var skin = (MeshRenderer)renderer;
            bones.Bind(skin);
            // The bones place a skinned mesh, so this matrix only serves the mirror test below.
            toWorld = skin.BoneMatrix(0);
        }
        else
        {
            program.Set("toWorld", toWorld);
            // The inverse transpose keeps normals upright under uneven scale: stretching X by 2
            // scales a normal's X by 0.5. A flattened matrix has no inverse and is used as it is.
            program.Set("normalToWorld", Matrix4x4.Invert(toWorld, out var back) ? Matrix4x4.Transpose(back) : toWorld);
        }
        // A mirroring matrix, such as a scale of -1 on X, reverses the winding, and culling would
        // otherwise drop the wrong side.
        gl.FrontFace(toWorld.GetDeterminant() < 0 ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
    }
}
