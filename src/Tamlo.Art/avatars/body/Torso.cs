namespace Tamlo.Art;

/// <summary>The form of a clothed trunk, as cross-sections from the hem of a top up to its neckline.</summary>
internal sealed class Torso(BodyType body)
{
    public const int Sides = 16;
    public const float Hem = 0.905f;
    public const float Waist = 1f;
    public const float Neckline = 1.44f;

    private static readonly Section[] Male =
    [
        new(0.8f, 0.165f, 0.1f, 0.112f),
        new(Hem, 0.16f, 0.105f, 0.116f),
        new(Waist, 0.149f, 0.106f, 0.098f),
        new(1.08f, 0.147f, 0.108f, 0.094f),
        new(1.16f, 0.152f, 0.115f, 0.1f),
        new(1.235f, 0.158f, 0.118f, 0.107f),
        new(1.295f, 0.163f, 0.11f, 0.108f),
        new(1.355f, 0.165f, 0.092f, 0.098f),
        new(1.402f, 0.15f, 0.068f, 0.08f),
        new(1.428f, 0.09f, 0.058f, 0.07f),
        new(Neckline, 0.056f, 0.046f, 0.06f),
    ];

    private static readonly Section[] Female =
    [
        new(0.8f, 0.168f, 0.096f, 0.114f),
        new(Hem, 0.163f, 0.098f, 0.12f),
        new(Waist, 0.14f, 0.094f, 0.096f),
        new(1.08f, 0.128f, 0.094f, 0.084f),
        new(1.16f, 0.132f, 0.106f, 0.086f),
        new(1.235f, 0.14f, 0.121f, 0.09f),
        new(1.295f, 0.146f, 0.11f, 0.092f),
        new(1.35f, 0.15f, 0.078f, 0.085f),
        new(1.392f, 0.14f, 0.058f, 0.071f),
        new(1.42f, 0.078f, 0.05f, 0.062f),
        new(Neckline, 0.049f, 0.038f, 0.054f),
    ];

    private readonly Section[] sections = body == BodyType.Female ? Female : Male;

    /// <summary>How thick the limbs and the neck are, against a man's.</summary>
    public float Girth => body == BodyType.Female ? 0.86f : 1;

    /// <summary>The heights at which the form bends, from the waist up.</summary>
    public IEnumerable<float> Levels => sections.Select(section => section.Y).Where(y => y >= Waist);

    /// <summary>A loop round the trunk, from the middle of the front by way of the right side.</summary>
    public Knot[] Ring(float y, float slack = 0) => [.. Profile.Around(Sides).Select(angle => Around(angle, y, slack))];

    public Knot Around(float angle, float y, float slack = 0)
    {
        var (section, oval) = (At(y), Profile.Oval(angle));
        float depth = oval.Y > 0 ? section.Front : section.Back;
        return Bound(new(oval.X * (section.Side + slack), y, oval.Y * (depth + slack)));
    }

    /// <summary>A point that lies on the chest or belly, for what is sewn on there.</summary>
    public Knot Front(float x, float y, float lift)
    {
        var section = At(y);
        return Bound(new(x, y, section.Front * Profile.OvalAt(x / section.Side) + lift));
    }

    /// <summary>Binds a point of the trunk to the spine, or below the hips to the nearer thigh.</summary>
    public static Knot Bound(Vector3 point)
    {
        float y = point.Y;
        var thigh = point.X < 0 ? Bone.LeftUpperLeg : Bone.RightUpperLeg;
        return new(
            point,
            y switch
            {
                < 0.95f => new Bond(
                    Bone.Hips,
                    thigh,
                    Profile.Ease(0.95f, 0.76f, y) * Profile.Ease(0, 0.05f, Math.Abs(point.X))
                ),
                < 1.07f => new(Bone.Hips, Bone.Spine, Profile.Ease(0.95f, 1.07f, y)),
                < 1.2f => new(Bone.Spine, Bone.Chest, Profile.Ease(1.07f, 1.2f, y)),
                _ => new(Bone.Chest, Bone.UpperChest, Profile.Ease(1.2f, 1.29f, y)),
            }
        );
    }

    private Section At(float y)
    {
        int upper = Math.Clamp(sections.Count(section => section.Y < y), 1, sections.Length - 1);
        var (a, b) = (sections[upper - 1], sections[upper]);
        float t = Math.Clamp((y - a.Y) / (b.Y - a.Y), 0, 1);
        return new(y, float.Lerp(a.Side, b.Side, t), float.Lerp(a.Front, b.Front, t), float.Lerp(a.Back, b.Back, t));
    }

    private readonly record struct Section(float Y, float Side, float Front, float Back);
}
