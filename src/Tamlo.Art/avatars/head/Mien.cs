namespace Tamlo.Art;

/// <summary>What a face is doing. A blend shape is the difference between the face drawn with one of these and at rest.</summary>
internal readonly record struct Mien(
    float JawOpen = 0,
    float Funnel = 0,
    float Stretch = 0,
    float Smile = 0,
    float BrowInnerUp = 0,
    EyeMien Left = default,
    EyeMien Right = default
)
{
    public static readonly IReadOnlyList<(string Name, Mien Mien)> BlendShapes =
    [
        ("jawOpen", new(JawOpen: 1)),
        ("mouthFunnel", new(Funnel: 1)),
        ("mouthStretch", new(Stretch: 1)),
        ("mouthSmile", new(Smile: 1)),
        ("browInnerUp", new(BrowInnerUp: 1)),
        ("eyeBlinkLeft", new(Left: new(Blink: 1))),
        ("eyeBlinkRight", new(Right: new(Blink: 1))),
        ("eyeWideLeft", new(Left: new(Wide: 1))),
        ("eyeWideRight", new(Right: new(Wide: 1))),
    ];

    /// <summary>The weights of the blend shapes that make this face.</summary>
    public float[] Weights =>
        [JawOpen, Funnel, Stretch, Smile, BrowInnerUp, Left.Blink, Right.Blink, Left.Wide, Right.Wide];
}

internal readonly record struct EyeMien(float Blink = 0, float Wide = 0);
