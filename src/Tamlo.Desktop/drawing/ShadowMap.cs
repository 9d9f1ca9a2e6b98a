/*
 * Maintains two depth textures of one layout, the near square on the left and the far one on the
 * right. Update sorts the casters, aims the squares, redraws the kept texture if the aim or the
 * still casters changed, copies stale patches from it to the shown texture and draws the moving
 * casters there. The patch list links the frames: what is drawn over in one is restored in the
 * next.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>
/// The sun's view of the world around the camera: a fine square, and beside it a coarse one for the distance. What
/// stands still is drawn once and kept. Each frame only the patches under moving things are restored and drawn again.
/// </summary>
internal sealed class ShadowMap
{
    private const int Side = 1536;
    /// <summary>
    /// The far square reaches 6 * 15 = 90 metres from the centre.
    /// </summary>
    private const int FarScale = 6;

    // In metres: from the centre to the near square's edge, the depth either way, and how far the centre may lag.
    private const float Reach = 15;
    private const float Depth = 200;
    private const float Slack = 6;

    /// <summary>
    /// 30 / 1536, or about 2 cm of world to a texel; in the far square it is about 12 cm.
    /// </summary>
    private const float Texel = 2 * Reach / Side;

    private static readonly Rect Whole = new(0, 0, 2 * Side, Side);

    private readonly GL gl;
    private readonly MeshPainter painter;
    private readonly ShadowCasters casters = new();
    /// <summary>
    /// Where the shown texture may differ from the kept one.
    /// </summary>
    private readonly List<Rect> patches = [];
    private readonly uint kept;
    private readonly uint shown;
    private readonly uint shownTexture;
    /// <summary>
    /// Starts with an all-zero matrix, which no aimed one equals, so the first sunlit frame fills
    /// the kept texture.
    /// </summary>
    private (Matrix4x4 View, long Stamp) keptFor;
    private Vector3 center;
    private Light? sun;

    public ShadowMap(GL gl, MeshPainter painter)
    {
        (this.gl, this.painter) = (gl, painter);
        (kept, _) = NewMap();
        (shown, shownTexture) = NewMap();
    }

    public static string[] Defines =>
        [$"ShadowSide {Side}.0", $"ShadowFarScale {FarScale}.0", $"ShadowTexel {Texel:0.0#####}"];

    /// <summary>From the world to -1..1 across the near square, and in depth.</summary>
    public Matrix4x4 ToNearSquare { get; private set; }

    public bool IsOf(Light? light) => light is not null && light == sun;

    public void Update(Stage stage, Camera camera, ReadOnlySpan<Drawable> all)
    {
        sun = Lighting.SunOf(stage, camera) is { CastsShadows: true } light ? light : null;
        // Without a sun the empty list also wipes the casters' history, so those not marked static
        // must settle anew when it returns.
        casters.Sort(sun is null ? [] : all, camera);
        if (sun is null)
            return;
        Aim(sun, camera);

        gl.Enable(EnableCap.DepthTest);
        // Casters beyond the depth range are flattened onto its edge instead of being clipped, and
        // still cast.
        gl.Enable(EnableCap.DepthClamp);
        gl.DepthMask(true);
        // Must come before the copying, since Keep marks the whole texture as stale.
        if (keptFor != (ToNearSquare, casters.StillStamp))
            Keep(camera);
        foreach (var patch in patches)
            gl.Copy(kept, shown, patch, ClearBufferMask.DepthBufferBit);
        // Cleared between copying and drawing, so that the list holds just this frame's moving
        // casters for the next to restore.
        patches.Clear();
        gl.BindFramebuffer(GLEnum.Framebuffer, shown);
        Draw(casters.Moving, camera);
        gl.Disable(EnableCap.DepthClamp);
        gl.Bind(Sampler.ShadowMap, shownTexture);
    }

    private void Aim(Light light, Camera camera)
    {
        var wanted = camera.Object.Position + camera.Object.Forward * (Slack / 2);
        // The negated test is also true for NaN, so a centre that was once NaN is replaced instead
        // of staying for good.
        if (!(Vector3.Distance(wanted, center) < Slack))
            center = wanted;

        // Moving by whole texels keeps the shadows' edges from crawling.
        var turn = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Angles.Looking(light.Object.Forward)));
        // Steps of one far texel are six near ones, so both squares move by whole texels.
        var origin = Vector3.Round(Vector3.Transform(center, turn) / (Texel * FarScale)) * (Texel * FarScale);
        // Row vectors apply this from left to right: turn to the light, move the origin, scale. A
        // point 15 metres sideways lands on 1.
        ToNearSquare =
            turn * Matrix4x4.CreateTranslation(-origin) * Matrix4x4.CreateScale(1 / Reach, 1 / Reach, 1 / Depth);
    }

    private void Keep(Camera camera)
    {
        keptFor = (ToNearSquare, casters.StillStamp);
        gl.BindFramebuffer(GLEnum.Framebuffer, kept);
        gl.Confine(Whole);
        gl.Clear(ClearBufferMask.DepthBufferBit);
        Draw(casters.Still, camera);
        // Drawing the still casters noted their patches, but the whole texture replaces them.
        patches.Clear();
        patches.Add(Whole);
    }

    private void Draw(List<Drawable> items, Camera camera)
    {
        var near = new Rect(0, 0, Side, Side);
        foreach (var isFar in (ReadOnlySpan<bool>)[false, true])
        {
            var square = near with { X = isFar ? Side : 0 };
            var toSquare = isFar ? ToNearSquare * Matrix4x4.CreateScale(1f / FarScale, 1f / FarScale, 1) : ToNearSquare;
            gl.Confine(square);
            foreach (var item in items)
            {
                var patch = PatchOf(item.Bounds.Transformed(toSquare), square);
                // A shadow falls along the light, so it keeps its caster's place in this view. A
                // caster well inside the near square therefore need not be in the far one.
                if (patch.IsEmpty || (isFar && IsWellInside(item.Bounds.Transformed(ToNearSquare))))
                    continue;
                painter.DrawDepth(item, camera, toSquare);
                patches.Add(patch);
            }
        }
    }

    /// <summary>
    /// Takes the box's furthest reach from the centre and ignores depth: X and Y from -0.5 to 0.7
    /// give 0.7, which is inside.
    /// </summary>
    private static bool IsWellInside(Bounds box) =>
        Math.Max(-Math.Min(box.Min.X, box.Min.Y), Math.Max(box.Max.X, box.Max.Y)) < 0.9f;

    /// <summary>
    /// One unit is 768 pixels. In the near square, a box from 0 to 0.5 starts at pixel 768 and is
    /// 384 wide, and the margin makes that 767 and 386. Outside the square the patch is empty.
    /// </summary>
    private static Rect PatchOf(Bounds box, Rect square)
    {
        var corner = square.Center + box.Min.AsVector2() * (Side / 2);
        var size = box.Size * (Side / 2);
        return new Rect(corner.X - 1, corner.Y - 1, size.X + 2, size.Y + 2).RoundedOut.Intersect(square);
    }

    private (uint Framebuffer, uint Texture) NewMap()
    {
        var texture = gl.NewTarget(2 * Side, Side, InternalFormat.DepthComponent32f);
        gl.SetSampling(GLEnum.TextureCompareMode, GLEnum.CompareRefToTexture);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(GLEnum.Framebuffer, framebuffer);
        gl.FramebufferTexture(GLEnum.Framebuffer, GLEnum.DepthAttachment, texture, 0);
        // With no colour attached, the framebuffer is complete only if nothing is drawn to or read
        // from colour.
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
        return (framebuffer, texture);
    }
}
