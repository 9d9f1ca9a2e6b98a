using Silk.NET.OpenGL;

namespace Tamlo.Desktop;

/// <summary>A camera's view and the light in it, as the shaders want them.</summary>
internal sealed class Lighting(GL gl)
{
    /// <summary>How many point and spot lights shine on one mesh: those nearest the camera.</summary>
    public const int MaxLamps = 8;

    // Together these bring a white surface in full sun just short of the display's white.
    private const float SunGain = 0.9f;
    private const float AmbientGain = 1.1f;
    private const float LampGain = 1.6f;

    private readonly uint buffer = gl.GenBuffer();
    private readonly List<Lamp> lamps = [];

    public bool HasShadows { get; private set; }

    /// <summary>The brightest sun on the layers that a camera sees. Any others are treated as faraway lamps.</summary>
    public static Light? SunOf(Stage stage, Camera camera)
    {
        Light? sun = null;
        foreach (var light in stage.Lights)
            if (light.Kind == LightKind.Sun && Shines(light, camera) && light.Intensity > (sun?.Intensity ?? 0))
                sun = light;
        return sun;
    }

    public void Prepare(Stage stage, Camera camera, Frustum frustum, SkyLook sky, ShadowMap shadows)
    {
        var sun = SunOf(stage, camera);
        HasShadows = shadows.IsOf(sun);
        GatherLamps(stage, camera, frustum, sun);

        // OpenGL wants depth from -1 to 1, and our pictures have their top row first.
        var toClip =
            camera.View * camera.Projection * Matrix4x4.CreateScale(1, -1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        var toShadow = shadows.ToNearSquare;
        ReadOnlySpan<Vector4> view =
        [
            toClip.X,
            toClip.Y,
            toClip.Z,
            toClip.W,
            toShadow.X,
            toShadow.Y,
            toShadow.Z,
            toShadow.W,
            camera.IsOrthographic ? new(-camera.Object.Forward, 0) : new(camera.Object.Position, 1),
            new(-sun?.Object.Forward ?? Axis.Up, 0),
            sun is null ? default : sun.Color.Linear * sun.Intensity * SunGain,
            sky.AmbientAbove.Linear * AmbientGain,
            sky.AmbientBelow.Linear * AmbientGain,
            sky.Zenith.Linear,
            sky.Horizon.Linear,
        ];
        gl.BindBufferBase(GLEnum.UniformBuffer, 0, buffer);
        gl.BufferData(GLEnum.UniformBuffer, view, GLEnum.StreamDraw);
    }

    /// <summary>Writes three vectors for each lamp that reaches a box, and says how many lamps that is.</summary>
    public int LampsOn(Bounds box, Span<Vector4> values)
    {
        var count = 0;
        foreach (var lamp in lamps)
        {
            var place = lamp.Place.AsVector3();
            if (
                count == MaxLamps
                || Vector3.DistanceSquared(place, Vector3.Clamp(place, box.Min, box.Max)) * lamp.Place.W >= 1
            )
                continue;
            (values[count * 3], values[count * 3 + 1], values[count * 3 + 2]) = (lamp.Place, lamp.Light, lamp.Cone);
            count++;
        }
        return count;
    }

    private static bool Shines(Light light, Camera camera) =>
        light.Intensity > 0 && (light.Object.Layer & camera.Sees) != 0;

    private static Lamp LampOf(Light light, Vector3 eye)
    {
        var (position, forward) = (light.Object.Position, light.Object.Forward);
        var color = light.Color.Linear.AsVector3() * light.Intensity;
        if (light.Kind == LightKind.Sun)
            return new(new(eye - forward * 1e4f, 0), new(color * SunGain, 1), default, 0);

        var place = new Vector4(position, 1 / (light.Range * light.Range));
        var distance = Vector3.Distance(position, eye);
        if (light.Kind == LightKind.Point)
            return new(place, new(color * LampGain, 1), default, distance);

        var half = float.DegreesToRadians(Math.Clamp(light.SpotAngle, 1, 179)) / 2;
        var sharpness = 1 / (MathF.Cos(half * 0.7f) - MathF.Cos(half));
        return new(place, new(color * LampGain, -MathF.Cos(half) * sharpness), new(-forward * sharpness, 0), distance);
    }

    private void GatherLamps(Stage stage, Camera camera, Frustum frustum, Light? sun)
    {
        lamps.Clear();
        foreach (var light in stage.Lights)
        {
            var reach = Bounds.Around(light.Object.Position, new(light.Range * 2));
            var isInView = light.Kind == LightKind.Sun || (light.Range > 0 && frustum.Touches(reach));
            if (light != sun && isInView && Shines(light, camera))
                lamps.Add(LampOf(light, camera.Object.Position));
        }
        lamps.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    private readonly record struct Lamp(Vector4 Place, Vector4 Light, Vector4 Cone, float Distance);
}
