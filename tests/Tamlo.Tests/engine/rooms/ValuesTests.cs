/*
 * Checks that values survive encoding and decoding, and that a known state keeps exactly the same
 * bytes. The state is written both by Values.Encode and piece by piece by ValueWriter, and the two
 * must agree. The second test covers the limits: what could not be read back throws on writing,
 * while malformed bytes decode to null and do not throw.
 */
namespace Tamlo.Tests;

public sealed class ValuesTests
{
    /// <summary>A state as an avatar and its animator write it: two components, one with nothing to say.</summary>
    private static readonly object?[] State =
    [
        new object?[] { new Vector3(1, -2.5f, 3), new Quaternion(0, 0.5f, 0, 1), null },
        null,
        new object?[]
        {
            new ValueTable { ["Speed"] = 1.5f, ["Jump"] = 3 },
        },
    ];

    /// <summary>Clients of other builds must read what this one writes, so the bytes stay as they are.</summary>
    private const string StateBytes =
        "940094009406CA3F800000CAC0200000CA404000009508CA00000000CA3F000000CA00000000CA3F800000C0C0920082A55370656564CA3FC00000A44A756D7003";

    [Fact]
    public void Every_kind_of_value_comes_back_as_it_went_and_a_state_keeps_its_bytes()
    {
        // Includes easily confused cases: a string array with and without a null, an empty float
        // array, and a long and a double small enough for a shorter type. Comparing them after
        // decoding shows whether values and nesting are kept.
        object?[] all =
        [
            new Vector2(1, 2),
            new Vector4(1, 2, 3, 4),
            new[] { true, false },
            new[] { 1, -7, int.MaxValue },
            new[] { 0.25f, -1f },
            new[] { "a", "é" },
            new string?[] { "a", null },
            new byte[] { 1, 2 },
            5L,
            2.5,
            "text",
            true,
            Array.Empty<float>(),
            State,
        ];

        Assert.Equal(StateBytes, Convert.ToHexString(Values.Encode(State)));
        Assert.Equal(all, Assert.IsType<object?[]>(Values.Decode(Values.Encode(all))));

        // Writes State by hand, where the caller gives the depth: 0 for the outer list, 1 for a
        // component or its null, 2 for the values inside. A list's length comes before its items,
        // so each BeginList must be followed by that many values.
        var writer = new ValueWriter();
        writer.BeginList(State.Length, level: 0);
        foreach (var part in State)
            if (part is object?[] values)
            {
                writer.BeginList(values.Length, level: 1);
                foreach (var value in values)
                    writer.Add(value, level: 2);
            }
            else
                writer.Add(null, level: 1);
        Assert.Equal(StateBytes, Convert.ToHexString(writer.Written));
    }

    [Fact]
    public void What_can_not_be_read_back_is_not_written_and_a_forged_list_is_not_read()
    {
        // Wraps a vector in six lists, one more than is allowed. Taking off the outermost leaves
        // five, which must still encode and decode, so the two checks together fix the limit from
        // both sides.
        object deep = Vector3.One;
        for (var level = 0; level < 6; level++)
            deep = new[] { deep };
        Assert.Throws<ArgumentException>(() => Values.Encode(deep));
        Assert.NotNull(Values.Decode(Values.Encode(((object[])deep)[0])));
        Assert.Throws<ArgumentException>(() => Values.Encode(new[] { float.NaN }));
        Assert.Throws<ArgumentException>(() => Values.Encode(new Vector3(float.PositiveInfinity, 0, 0)));
        // The writer trusts the level it is given, so a plain array at level 6 is already too
        // deep.
        Assert.Throws<ArgumentException>(() => new ValueWriter().Add(new[] { 1f }, level: 6));

        // A list tagged as floats that holds a double, and a vector of two.
        Assert.Null(Values.Decode(Convert.FromHexString("9303CA3F800000CB3FF0000000000000")));
        Assert.Null(Values.Decode(Convert.FromHexString("9306CA3F800000CA3F800000")));
    }
}
