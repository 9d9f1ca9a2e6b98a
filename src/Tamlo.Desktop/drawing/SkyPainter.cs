/*
 * Paints the sky by covering the view with rays turned by the camera's rotation, and shades them
 * with a noise texture made once. Draw picks the starry or the plain program and passes the view
 * plane as the rectangle to cover. It belongs after the solid meshes, whose depth masks it, and
 * before see-through ones, which blend over it.
 */
using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>Fills with sky whatever a camera has left uncovered.</summary>
internal sealed class SkyPainter(Gpu gpu)
{
    private const int NoiseSide = 256;

    private readonly ShaderProgram day = new(gpu.Gl, "cover.vert", ["sky.frag"]);
    private readonly ShaderProgram night = new(gpu.Gl, "cover.vert", ["sky.frag"], "Starry");
    private readonly Texture noise = MakeNoise();

    public void Draw(Camera camera, SkyLook sky)
    {
        // Half the view plane's height at distance one: 90 degrees gives 1. The clamp avoids 0 and
        // 180 degrees, where the plane vanishes or grows without bound.
        var up = MathF.Tan(float.DegreesToRadians(Math.Clamp(camera.FieldOfView, 1, 179)) / 2);
        var right = up * camera.Aspect;
        var program = sky.Stars > 0 ? night : day;
        program.Use();
        program.Set("toRay", Matrix4x4.CreateFromQuaternion(camera.Object.Rotation));
        program.Set("weather", new Vector4(sky.Stars, sky.Clouds, 0, 0));
        gpu.Bind(Sampler.Picture, noise, mayShrink: false);
        gpu.Gl.Enable(EnableCap.DepthTest);
        gpu.Gl.Disable(EnableCap.Blend);
        gpu.Gl.DepthMask(false);
        // Starts at the top left and runs down, hence the negative height. With 90 degrees and an
        // aspect of 2 it is (-2, 1, 4, -2).
        gpu.Cover(program, new(-right, up, 2 * right, -2 * up));
    }

    /// <summary>Five layers of smooth random hills, each twice as fine and half as high as the last.</summary>
    private static Texture MakeNoise()
    {
        // The fixed seed gives the same noise on every run.
        var random = new Random(7);
        var heights = new float[NoiseSide * NoiseSide];
        // Cells go 6, 12, 24, 48, 96 and the shares add up to 1.0075, so heights span roughly 0 to
        // 1.
        for (var (cells, share) = (6, 0.52f); cells <= 96; cells *= 2, share /= 2)
        {
            var corners = Enumerable.Range(0, cells * cells).Select(_ => random.NextSingle() * share).ToArray();
            for (var i = 0; i < heights.Length; i++)
                heights[i] += Hills(corners, cells, new Vector2(i % NoiseSide, i / NoiseSide) * cells / NoiseSide);
        }

        var texture = Texture.Blank(NoiseSide, NoiseSide);
        texture.WrapU = texture.WrapV = TextureWrap.Repeat;
        // Only the first of each pixel's four bytes carries the height.
        for (var i = 0; i < heights.Length; i++)
            texture.Pixels[i * 4] = Color.ToByte(heights[i]);
        return texture;
    }

    /// <summary>
    /// Blends the four corners around a point. The last column and row wrap to the first, so that
    /// the texture repeats without a seam.
    /// </summary>
    private static float Hills(float[] corners, int cells, Vector2 at)
    {
        var (x, y) = ((int)at.X, (int)at.Y);
        var along = at - new Vector2(x, y);
        // Eases 0.25 to 0.15625. The slope is zero at both ends, so no creases show between cells.
        along *= along * (new Vector2(3) - 2 * along);
        return float.Lerp(Row(y), Row((y + 1) % cells), along.Y);

        float Row(int row) => float.Lerp(corners[row * cells + x], corners[row * cells + (x + 1) % cells], along.X);
    }
}
