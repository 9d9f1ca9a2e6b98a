/*
 * Checks the client's records as they pass to and from JSON, and two small helpers for sizes and
 * compressed text. Records are written and read with WebJson; for scenes the result is held
 * against the server's Forms, so a member or default changed on one side only makes a test fail.
 */
using System.Text.Json.Nodes;
using Tamlo.Client;
using Tamlo.Server;

namespace Tamlo.Tests;

public class RecordTests
{
    [Fact]
    public void Each_kind_of_element_is_written_with_the_members_and_defaults_that_the_service_knows()
    {
        var scene = new TP();
        // One element of each kind, so that each list in the written scene holds exactly one to
        // compare.
        foreach (var kind in "DOC LIG CAM TEXT CHARACTER ENV".Split(' '))
            scene.Add(SceneElement.OfKind(kind)!);

        var written = JsonNode.Parse(WebJson.Write(scene))!.AsObject();

        // Names are sorted because their order doesn't matter, only that neither side has one the
        // other lacks.
        Assert.Equal(
            Forms.Scene.Complete([]).Select(each => each.Key).Order(),
            written.Select(each => each.Key).Order()
        );
        Assert.All(
            Forms.ElementLists,
            list =>
            {
                // Completing an empty record gives the service's defaults, which a new element of
                // the client must match in each member.
                var element = written[list.Name]!.AsArray().Single();
                Assert.True(JsonNode.DeepEquals(list.Form.Complete([]), element), $"{element}");
            }
        );
    }

    [Fact]
    public void Reading_forgives_case_numbers_for_texts_nulls_and_unreadable_numbers()
    {
        // The text packs in one fault per member: a name in other case, a number for a text, null
        // for a list, an entry and a number, an unknown "$type", and coordinates that are no
        // usable number. The text that looks like a date must stay as written.
        var scene = WebJson
            .Read<TP>(
                """
                {"idtp": 42, "Cameras": null, "Textes": [null, {"$type": "x", "text": "2026-03-02T09:00:00Z", "mass": null,
                 "PositionX": 1.5, "PositionY": "NaN", "PositionZ": "1,5", "ScaleX": "1e99", "ScaleY": "2"}]}
                """
            )
            .Record!;

        var text = Assert.Single(scene.Elements);
        Assert.Equal(("42", "2026-03-02T09:00:00Z", 1f), (scene.idTp, text.Name, text.mass));
        // Unreadable values fall back to 0 in a position and to 1 in a scale. "1,5" isn't taken as
        // 1.5, and "1e99" is too large for a float; ScaleZ is missing and becomes 1 too.
        Assert.Equal((new Vector3(1.5f, 0, 0), new Vector3(1, 2, 1)), (text.ReadPosition(), text.ReadScale()));
        // Where mass has to be a number, a word makes the whole element unreadable, and Parse
        // answers null instead of throwing.
        Assert.Null(SceneElement.Parse("DOC", """{"mass": "heavy"}"""));
    }

    [Fact]
    public void An_animation_comes_back_as_it_was_sent()
    {
        const string Point = """{"x":1.0,"y":2.0,"z":3.0}""";
        const string Pose = $$"""{"localPosition":{{Point}},"localEulerAngles":{{Point}},"localScale":{{Point}}}""";
        const string Sent = $$"""
            {"animationName":"Orbit","isLoop":true,"randomNumber":"12345678","onPlayAnimation":{},
             "onStopAnimation":{},"onResumeAnimation":{},"onPauseAnimation":{},"onFinishAnimation":{},
             "steps":[{"stepName":"a","startTransform":{{Pose}},"endTransform":{{Pose}},"onStepComplete":{},
               "onStepPause":{},"onStepResume":{},"onStepStop":{},"onStepPlay":{},"InverseAnimation":true}]}
            """;

        var again = WebJson.Write(WebJson.Read<CustomAnimation>(Sent).Record);

        // Compares the parsed trees, so spacing and the order of members don't count, but a lost
        // or added member does.
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(Sent), JsonNode.Parse(again)), again);
    }

    /// <summary>
    /// Units change at each power of 1024, and bytes have no decimals. 3 &lt;&lt; 19 is 1,572,864,
    /// one and a half times 1,048,576, hence 1.50 MB.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1024, "1.00 KB")]
    [InlineData(3 << 19, "1.50 MB")]
    [InlineData(1 << 30, "1.00 GB")]
    public void Sizes_are_readable(long bytes, string expected) => Assert.Equal(expected, ReadableSize.Of(bytes));

    [Fact]
    public void A_compressed_text_unpacks_and_any_other_is_given_back()
    {
        using var rig = new Rig();
        using var _ = rig.App.Enter();

        // Accents and a symbol outside ASCII show that the encoding survives the round trip.
        var packed = CompressionHelper.CompressJson("Élève ✓");

        Assert.True(CompressionHelper.IsCompressed(packed));
        Assert.Equal("Élève ✓", CompressionHelper.DecompressJson(packed));
        // "{}" isn't Base64, while "AAAAAAAA" is well-formed Base64 without being packed text.
        // Both must come back unchanged.
        Assert.All(["{}", "AAAAAAAA"], text => Assert.Equal(text, CompressionHelper.DecompressJson(text)));
    }
}
