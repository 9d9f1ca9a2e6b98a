/*
 * Builds small binary glTF files in memory from a fixed JSON document and a fixed block of bytes.
 * With parses the JSON afresh, applies the edits in order, and wraps JSON and bytes as two chunks
 * behind a header, so one call cannot affect the next.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Tamlo.Tests;

/// <summary>A hand-written .glb of a unit square that faces +Z, for tests to bend.</summary>
internal static class ModelFile
{
    private const string Square = """
        {
          "asset": {"version": "2.0"}, "scenes": [{"nodes": [0]}], "nodes": [{"name": "Square", "mesh": 0}],
          "meshes": [{"primitives": [{"attributes": {"POSITION": 0}, "indices": 1}]}],
          "accessors": [
            {"bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3"},
            {"bufferView": 1, "componentType": 5121, "count": 6, "type": "SCALAR"},
            {"bufferView": 2, "componentType": 5121, "count": 4, "type": "VEC3", "normalized": true}],
          "bufferViews": [
            {"buffer": 0, "byteLength": 52},
            {"buffer": 0, "byteOffset": 52, "byteLength": 8},
            {"buffer": 0, "byteOffset": 60, "byteLength": 16, "byteStride": 4}],
          "buffers": [{}]
        }
        """;

    /// <summary>
    /// The parts match the buffer views: 13 floats make 52 bytes, then come 8 bytes of indices and
    /// 16 of corners. The NaN and the nines lie outside what the unedited accessors read, so they
    /// show up only if an offset or stride goes wrong.
    /// </summary>
    private static readonly byte[] Binary =
    [
        .. MemoryMarshal.AsBytes<float>([0, 0, 0, 1, 0, 0, 0, 1, 0, 1, 1, 0, float.NaN]),
        .. new byte[] { 0, 1, 2, 2, 1, 3, 0, 0 },
        .. new byte[] { 0, 0, 0, 9, 255, 0, 0, 9, 0, 255, 0, 9, 255, 255, 0, 9 },
    ];

    /// <summary>Each edit is a path and the JSON to put there, such as "nodes/0/children=[0]".</summary>
    public static byte[] With(params string[] edits)
    {
        var document = JsonNode.Parse(Square)!;
        foreach (var edit in edits.Select(edit => edit.Split('=', 2)))
        {
            var steps = edit[0].Replace("part", "meshes/0/primitives/0").Split('/');
            // Walks to the owner of the last step, which must exist already; only the last step
            // may be new.
            var owner = steps[..^1]
                .Aggregate(document, (at, step) => (at is JsonArray ? at[int.Parse(step)] : at[step])!);
            owner[steps[^1]] = JsonNode.Parse(edit[1].Replace('\'', '"'));
        }
        byte[] chunks =
        [
            .. Chunk("JSON"u8, Encoding.UTF8.GetBytes(document.ToJsonString())),
            .. Chunk("BIN\0"u8, Binary),
        ];
        // The total length includes the 12 bytes of the header itself.
        return [.. "glTF"u8, 2, 0, 0, 0, .. BitConverter.GetBytes(12 + chunks.Length), .. chunks];
    }

    private static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] bytes) =>
        [.. BitConverter.GetBytes(bytes.Length), .. kind, .. bytes];
}
