using System.Text.Json;

namespace Tamlo.Tests;

/// <summary>Values of a given type that no honest peer or careful user would offer.</summary>
/// <param name="likelyTexts">Names that mean something here, such as other players' and objects'.</param>
public sealed class Nonsense(int seed, params string[] likelyTexts)
{
    /// <summary>A list of strings known to trip programs up, restored as an npm package with the project's fonts.</summary>
    private static readonly string[] Naughty = JsonSerializer.Deserialize<string[]>(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "harness", "naughty-strings.json"))
    )!;

    private static readonly string[] Texts =
    [
        "",
        " ",
        "-1",
        "NaN",
        "1e999",
        "99999999999999999999",
        "null",
        "{}",
        "[]",
        "[null]",
        "{\"a\":",
        "{0}{9}",
        "../../x",
        "file:///etc/passwd",
        "http://127.0.0.1:1/x.glb",
        "<b><color=#>",
        "#GGG",
        "a|b;c,d:e\r\n\0",
        "\u202Eمرحبا 👩‍🏫 Z̵̡a̷l̸g̴o",
        new('W', 5000),
    ];

    private static readonly int[] Integers = [0, 1, 2, 3, -1, -2, 7, 1000, -999, 1 << 30, int.MaxValue, int.MinValue];

    private static readonly float[] Floats =
    [
        0,
        0.5f,
        -1,
        90,
        1e-30f,
        1e9f,
        -1e9f,
        float.MaxValue,
        float.MinValue,
        float.Epsilon,
        -0f,
    ];
    private static readonly Type[] Kinds = [typeof(string), typeof(int), typeof(float), typeof(bool), typeof(Vector3)];

    private readonly string[] texts = [.. Texts, .. Naughty];
    private int nextText = seed;

    public Random Random { get; } = new(seed);

    /// <summary>Numbers that mean something here, such as other players' and views' ids.</summary>
    public int[] LikelyNumbers { get; init; } = [];

    /// <summary>How many texts <see cref="Text"/> goes through before it repeats itself.</summary>
    public int TextCount => texts.Length;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    /// <summary>Goes through every odd text in turn, with a likely one in between now and then.</summary>
    public string Text() =>
        likelyTexts.Length > 0 && Random.Next(3) == 0 ? Pick(likelyTexts) : texts[nextText++ % texts.Length];

    /// <summary>In the form that it has on the wire.</summary>
    public object? Of(Type type) =>
        type switch
        {
            _ when type == typeof(string) => Text(),
            _ when type == typeof(bool) => Random.Next(2) == 0,
            _ when type == typeof(int) || type.IsEnum => Integer(),
            _ when type == typeof(long) => Random.Next(4) == 0
                ? Pick([long.MaxValue, long.MinValue])
                : (long)Integer() << 20,
            _ when type == typeof(float) => Float(),
            _ when type == typeof(double) => (double)Float(),
            _ when type == typeof(Vector2) => new Vector2(Float(), Float()),
            _ when type == typeof(Vector3) => new Vector3(Float(), Float(), Float()),
            _ when type == typeof(Vector4) || type == typeof(Color) => new Vector4(Float(), Float(), Float(), Float()),
            _ when type == typeof(Quaternion) => new Quaternion(Float(), Float(), Float(), Float()),
            _ when type == typeof(byte[]) => new byte[Random.Next(4)],
            { IsArray: true } => ArrayOf(type.GetElementType()!),
            _ => Of(Pick(Kinds)),
        };

    private int Integer() => LikelyNumbers.Length > 0 && Random.Next(3) == 0 ? Pick(LikelyNumbers) : Pick(Integers);

    private float Float() => Pick(Floats);

    private Array ArrayOf(Type item)
    {
        var items = Array.CreateInstance(item, Random.Next(9));
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Of(item), i);
        return items;
    }
}
