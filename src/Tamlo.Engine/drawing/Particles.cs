using System.Runtime.InteropServices;

namespace Tamlo.Engine;

/// <summary>
/// Dust, sparks or spray, thrown along its object's forward and left behind in the world. Without a material each
/// particle is a soft dot.
/// </summary>
public sealed class Particles : QuadRenderer
{
    private const int DotSide = 32;

    private readonly List<Particle> alive = [];
    private float due;

    public Particles() => OwnMaterial.BaseMap = Dot();

    public bool PlaysAtStart { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 30;

    /// <summary>No more than these are alive at once.</summary>
    public int Limit { get; set; } = 500;

    /// <summary>In seconds.</summary>
    public float LifeSpan { get; set; } = 2;

    /// <summary>The size of the box around its object in which they appear.</summary>
    public Vector3 Source { get; set; }

    /// <summary>The fastest that they are thrown, in metres a second. The slowest leave at half of it.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>How far from forward they may stray, in degrees. 180 is every way.</summary>
    public float Spread { get; set; } = 20;

    /// <summary>Gravity or wind, in metres a second squared.</summary>
    public Vector3 Pull { get; set; }

    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>How fast their time passes.</summary>
    public float Pace { get; set; } = 1;

    public bool IsEmitting { get; private set; }
    public int Count => alive.Count;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Around(alive is [var first, ..] ? first.Position : Object.Position, default);
            foreach (var particle in alive)
                box = box.Including(particle.Position);
            return Bounds.Around(box.Center, box.Size + new Vector3(Math.Max(StartSize, EndSize)));
        }
    }

    public void Play() => IsEmitting = true;

    /// <summary>Emits no more. Those in the air live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => alive.Clear();

    protected override void OnCreate() => IsEmitting |= PlaysAtStart;

    protected internal override void OnLateFrame()
    {
        var seconds = Clock.Delta * Pace;
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
            Advance(ref particle, seconds);
        alive.RemoveAll(static particle => particle.Age >= 1);

        // Each is as old as it would be had it left on time, so that a slow frame makes no puffs.
        for (due += IsEmitting ? Rate * seconds : 0; due >= 1 && alive.Count < Limit; due--)
        {
            var particle = Thrown();
            Advance(ref particle, (due - 1) / Rate);
            alive.Add(particle);
        }
        due %= 1;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void LayOut(Camera camera)
    {
        var (right, up, first, last) = (camera.Object.Right, camera.Object.Up, StartColor.Linear, EndColor.Linear);
        foreach (var particle in alive)
        {
            var age = Math.Min(particle.Age, 1);
            var half = float.Lerp(StartSize, EndSize, age) / 2;
            AddQuad(particle.Position, right * half, up * half, Vector4.Lerp(first, last, age));
        }
    }

    private static Texture Dot()
    {
        var dot = Texture.Blank(DotSide, DotSide);
        Array.Fill(dot.Pixels, byte.MaxValue);
        for (var i = 0; i < DotSide * DotSide; i++)
        {
            var fromCenter = new Vector2(i % DotSide, i / DotSide) * 2 / (DotSide - 1) - Vector2.One;
            var strength = Math.Max(0, 1 - fromCenter.LengthSquared());
            dot.Pixels[i * 4 + 3] = Color.ToByte(strength * strength);
        }
        return dot;
    }

    private void Advance(ref Particle particle, float seconds)
    {
        particle.Velocity += Pull * seconds;
        particle.Position += particle.Velocity * seconds;
        particle.Age += seconds / Math.Max(LifeSpan, 1e-3f);
    }

    private Particle Thrown()
    {
        var ahead = float.Lerp(MathF.Cos(float.DegreesToRadians(Spread)), 1, Chance());
        var (sin, cos) = MathF.SinCos(Chance() * MathF.Tau);
        var direction = new Vector3(new Vector2(sin, cos) * MathF.Sqrt(Math.Max(0, 1 - ahead * ahead)), ahead);
        var place = (new Vector3(Chance(), Chance(), Chance()) - new Vector3(0.5f)) * Source;
        return new(Object.ToWorld(place), Object.Rotation.Apply(direction) * Speed * (1 + Chance()) / 2, 0);

        float Chance() => App.Random.NextSingle();
    }

    /// <param name="Age">From 0 at birth to 1 at death.</param>
    private record struct Particle(Vector3 Position, Vector3 Velocity, float Age);
}
