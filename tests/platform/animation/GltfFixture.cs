/*
 * Builds a glTF document as a JSON tree and a byte buffer that grow together. Each call to floats
 * or shorts appends its numbers to the buffer and adds a buffer view and an accessor for them;
 * clip uses two such accessors for an animation. Calls chain and their order fixes the accessor
 * indices, and text comes last, to join both halves into one document.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Ostral.Platform.Tests;

/// <summary>Writes glTF by hand, so that the loader is tested against the standard and not against our own writer.</summary>
internal sealed class GltfFixture(string json)
{
    private const int FLOAT = 5126;
    private const int UNSIGNED_SHORT = 5123;

    private readonly JsonObject root = JsonNode.Parse(json)!.AsObject();
    private readonly List<byte> buffer = [];

    public byte[] bytes => [.. buffer];

    /// <summary>Adds the next accessor.</summary>
    public GltfFixture floats(string type, params float[] values) =>
        add(type, FLOAT, values.Length, MemoryMarshal.AsBytes(values.AsSpan()));

    public GltfFixture shorts(string type, params ushort[] values) =>
        add(type, UNSIGNED_SHORT, values.Length, MemoryMarshal.AsBytes(values.AsSpan()));

    /// <summary>Adds a clip of one channel, with its keys spread evenly over <paramref name="seconds"/>.</summary>
    public GltfFixture clip(
        string name,
        float seconds,
        int node,
        string path,
        float[] values,
        string extras = "{}",
        string interpolation = "LINEAR"
    )
    {
        string type = path switch
        {
            "rotation" => "VEC4",
            "weights" => "SCALAR",
            _ => "VEC3",
        };
        // A cubic spline stores three values for each key: in-tangent, value and out-tangent. Six
        // numbers of VEC3 make 2 linear keys.
        int keys = values.Length / widthOf(type) / (interpolation == "CUBICSPLINE" ? 3 : 1);
        // Taken before the accessors are added, so that first is the index of the times and first
        // + 1 that of the values.
        int first = list("accessors").Count;
        // Dividing by keys - 1 puts the last key at exactly seconds, and needs at least two keys.
        floats("SCALAR", [.. Enumerable.Range(0, keys).Select(i => seconds * i / (keys - 1))]).floats(type, values);
        return append(
            "animations",
            $$$"""
            {"name": "{{{name}}}", "extras": {{{extras}}},
             "samplers": [{"input": {{{first}}}, "output": {{{first + 1}}}, "interpolation": "{{{interpolation}}}"}],
             "channels": [{"sampler": 0, "target": {"node": {{{node}}}, "path": "{{{path}}}"}}]}
            """
        );
    }

    /// <summary>
    /// Embeds the buffer as base64 unless given a URI, under which the caller then provides bytes.
    /// Without data no buffer is declared.
    /// </summary>
    public string text(string? bufferUri = null)
    {
        root["asset"] = new JsonObject { ["version"] = "2.0" };
        bufferUri ??= "data:application/octet-stream;base64," + Convert.ToBase64String(bytes);
        if (buffer.Count > 0)
            root["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = buffer.Count, ["uri"] = bufferUri });
        return root.ToJsonString();
    }

    /// <summary>
    /// The last character of VEC2, VEC3 or VEC4 is its width; MAT4 also ends in 4 but holds 16
    /// numbers.
    /// </summary>
    private static int widthOf(string type) =>
        type switch
        {
            "SCALAR" => 1,
            "MAT4" => 16,
            _ => type[^1] - '0',
        };

    private GltfFixture add(string type, int encoding, int numbers, ReadOnlySpan<byte> data)
    {
        int view = list("bufferViews").Count;
        // The offset is the buffer's length before the data goes in, so this must come before
        // AddRange.
        append("bufferViews", $$"""{"buffer": 0, "byteOffset": {{buffer.Count}}, "byteLength": {{data.Length}}}""");
        buffer.AddRange(data);
        // Fills up to a multiple of 4, so that floats after shorts stay aligned: 6 bytes get 2
        // more, 8 get none. The view's byteLength leaves the filling out.
        buffer.AddRange(new byte[-data.Length & 3]);
        int count = numbers / widthOf(type);
        return append(
            "accessors",
            $$"""{"bufferView": {{view}}, "componentType": {{encoding}}, "count": {{count}}, "type": "{{type}}"}"""
        );
    }

    private GltfFixture append(string name, string item)
    {
        list(name).Add(JsonNode.Parse(item));
        return this;
    }

    /// <summary>
    /// Makes the array on first use, so text holds no empty lists that nobody asked for.
    /// </summary>
    private JsonArray list(string name) => (root[name] ??= new JsonArray()).AsArray();
}
