namespace Tamlo.Engine;

/// <summary>Takes an avatar's face over from its clips: it blinks, shows an expression and moves its lips to a voice.</summary>
public sealed class FaceAnimator : Component
{
    private const float ShowTime = 0.5f;
    private const float HideTime = 0.3f;
    private const float BlinkTime = 0.18f;

    /// <summary>The loudness at which the mouth is wide open.</summary>
    private const float Loud = 0.22f;

    public SoundSource? Voice;

    private readonly List<(FacialExpression Expression, float Strength)> showing = [];
    private MeshRenderer? skin;
    private double blinkAt;
    private float opening;
    private float spread;

    public FacialExpression? Expression { get; private set; }

    /// <summary>Fades to an expression, which stays, or with null to none.</summary>
    public void Show(FacialExpression? expression)
    {
        Expression = expression;
        if (expression is not null && !showing.Exists(each => each.Expression == expression))
            showing.Add((expression, 0));
    }

    public float WeightOf(string shape) => IndexOf(shape) is >= 0 and var index ? skin!.ShapeWeights[index] : 0;

    protected override void OnCreate() => skin = Object.AllInTree<MeshRenderer>().FirstOrDefault(it => it.IsSkinned);

    protected internal override void OnLateFrame()
    {
        skin?.ShapeWeights.AsSpan().Clear();
        Blink();
        Express();
        Speak();
    }

    private void Blink()
    {
        // The rhythm comes from the time, which leaves the app's random numbers to what matters.
        if (Clock.Time > blinkAt + BlinkTime)
            blinkAt = Clock.Time + 3.5 + 1.5 * Math.Sin(Clock.Time * 7);
        var shut = Math.Max(0, 1 - Math.Abs((float)(Clock.Time - blinkAt) / BlinkTime * 2 - 1));
        Add("eyeBlinkLeft", shut);
        Add("eyeBlinkRight", shut);
    }

    private void Express()
    {
        for (var i = 0; i < showing.Count; i++)
        {
            var (expression, strength) = showing[i];
            strength = Math.Clamp(strength + Clock.Delta / (expression == Expression ? ShowTime : -HideTime), 0, 1);
            showing[i] = (expression, strength);
            foreach (var (shape, weight) in expression.Shapes)
                Add(shape, weight * strength);
        }
    }

    private void Speak()
    {
        var loudness = Voice?.Loudness ?? 0;
        if (loudness == 0 && opening < 0.01f)
            return;
        var haste = Math.Min(1, Clock.Delta * 25);
        opening = float.Lerp(opening, Math.Min(1, loudness / Loud), haste);
        spread = float.Lerp(spread, Brightness(), haste);
        Add("jawOpen", opening * 0.85f);
        Add(spread > 0 ? "mouthStretch" : "mouthFunnel", Math.Abs(spread) * MathF.Sqrt(opening) * 0.7f);
    }

    /// <summary>From -1 for a dull sound such as "oo" to 1 for a hiss, by how often the wave crosses zero.</summary>
    private float Brightness()
    {
        if (Voice is not { IsPlaying: true, Clip: { IsStereo: false } clip })
            return 0;
        var from = (int)(Voice.Time * clip.SampleRate);
        var crossings = 0;
        for (var i = from + 1; i < Math.Min(from + clip.SampleRate / 50, clip.Samples.Length); i++)
            crossings += (clip.Samples[i] ^ clip.Samples[i - 1]) < 0 ? 1 : 0;
        return Math.Clamp(crossings / 22f - 1, -1, 1);
    }

    private void Add(string shape, float weight)
    {
        if (weight != 0 && IndexOf(shape) is >= 0 and var index)
            skin!.ShapeWeights[index] += weight;
    }

    private int IndexOf(string shape) => Array.FindIndex(skin?.Mesh?.BlendShapes ?? [], each => each.Name == shape);
}
