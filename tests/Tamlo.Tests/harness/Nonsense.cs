namespace Tamlo.Tests;

/// <summary>Values of a given type that no honest peer or careful user would offer.</summary>
public sealed class Nonsense(int seed, params string[] likelyTexts)
{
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

    private static readonly int[] Integers = [0, 1, 2, 3, -1, 7, 1000, int.MaxValue, int.MinValue];
    private static readonly float[] Floats = [0, 0.5f, -1, 90, 1e-30f, 1e9f, float.MaxValue, float.MinValue];
    private static readonly Type[] Kinds = [typeof(string), typeof(int), typeof(float), typeof(bool), typeof(Vector3)];

    public Random Random { get; } = new(seed);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Random.Next(choices.Count)];

    public string Text() => Pick(likelyTexts.Length > 0 && Random.Next(3) == 0 ? likelyTexts : Texts);

    /// <summary>In the form that it has on the wire.</summary>
    public object? Of(Type type) =>
        type switch
        {
            _ when type == typeof(string) => Text(),
            _ when type == typeof(bool) => Random.Next(2) == 0,
            _ when type == typeof(int) || type.IsEnum => Pick(Integers),
            _ when type == typeof(long) => (long)Pick(Integers) << 20,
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

    private float Float() => Pick(Floats);

    private Array ArrayOf(Type item)
    {
        var items = Array.CreateInstance(item, Random.Next(9));
        for (var i = 0; i < items.Length; i++)
            items.SetValue(Of(item), i);
        return items;
    }
}
