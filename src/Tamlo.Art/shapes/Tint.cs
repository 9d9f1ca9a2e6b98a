namespace Tamlo.Art;

/// <summary>How a surface takes the light. A model costs one draw for each finish that it uses.</summary>
public enum Finish
{
    Matte,
    Glossy,
    Metal,
    Glass,
    Glowing,
}

/// <summary>A colour in linear light, with its opacity and its finish.</summary>
public readonly record struct Tint(Vector4 Linear, Finish Finish = Finish.Matte)
{
    /// <summary>The colour that is written 0xRRGGBB in sRGB.</summary>
    public static Tint Hex(int rgb) => new(new Vector4(Decode(rgb >> 16), Decode(rgb >> 8), Decode(rgb), 1));

    public Tint Matte => this with { Finish = Finish.Matte };
    public Tint Glossy => this with { Finish = Finish.Glossy };
    public Tint Metal => this with { Finish = Finish.Metal };
    public Tint Glowing => this with { Finish = Finish.Glowing };

    public Tint Glass(float opacity = 0.3f) => new(Linear with { W = opacity }, Finish.Glass);

    /// <summary>Darker below 1, lighter above it.</summary>
    public Tint Shade(float factor) =>
        new(Vector4.Min(Linear * new Vector4(factor, factor, factor, 1), Vector4.One), Finish);

    public Tint Mix(Tint other, float amount) => new(Vector4.Lerp(Linear, other.Linear, amount), Finish);

    private static float Decode(int channel)
    {
        var value = (channel & 0xFF) / 255f;
        return value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
    }
}

public static class Finishes
{
    extension(Finish finish)
    {
        public float Roughness =>
            finish switch
            {
                Finish.Glossy => 0.35f,
                Finish.Metal => 0.4f,
                Finish.Glass => 0.1f,
                _ => 0.9f,
            };

        /// <summary>Never fully metallic: with nothing to reflect, a pure metal looks black.</summary>
        public float Metallic => finish == Finish.Metal ? 0.6f : 0;
    }
}
