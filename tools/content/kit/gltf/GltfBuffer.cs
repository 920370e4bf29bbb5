/*
 * Gathers a model as JSON lists plus one binary stream, then packs both into a GLB file. Callers
 * store numbers through accessor, which appends the bytes, describes them in a buffer view and
 * returns an index for other items to refer to; add does the same for any other list. Call toGlb
 * once, after everything is added, because it appends the buffer entry to the document.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Ostral.Content;

/// <summary>A glTF document being filled: its lists, its binary data, and the container around the two.</summary>
internal sealed class GltfBuffer
{
    public const int VERTICES = 34962;
    public const int INDICES = 34963;
    private const int UNSIGNED_SHORT = 5123;
    private const int UNSIGNED_INT = 5125;
    private const int FLOAT = 5126;
    private const int FILE_HEADER_BYTES = 12;
    private const int CHUNK_HEADER_BYTES = 8;

    /// <summary>
    /// Scene 0 is the first item added to the "scenes" list.
    /// </summary>
    private readonly JsonObject document = new() { ["asset"] = new JsonObject { ["version"] = "2.0" }, ["scene"] = 0 };
    private readonly MemoryStream data = new();
    private readonly Dictionary<string, int> accessorsByContent = [];

    public static JsonArray numbers(Vector3 v) => [v.X, v.Y, v.Z];

    public static JsonArray numbers(IEnumerable<int> values) => [.. values.Select(value => (JsonNode)value)];

    /// <summary>Returns the item's index in the list.</summary>
    public int add(string list, JsonObject item)
    {
        // A list comes into being with its first item, so the document holds no empty ones made
        // here.
        JsonArray items = (document[list] ??= new JsonArray()).AsArray();
        items.Add(item);
        return items.Count - 1;
    }

    /// <summary>Stores floats, vectors, matrices or unsigned integers, and returns their accessor.</summary>
    /// <param name="width">How many values make one element, where <typeparamref name="T"/> is a single number.</param>
    public int accessor<T>(IEnumerable<T> source, int? target = null, int width = 1, bool bounded = false)
        where T : unmanaged
    {
        T[] values = [.. source];
        byte[] bytes = MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
        // Equal bytes alone are not enough to share an accessor: the ushorts 1, 0 and the uint 1
        // have the same four bytes on a little-endian machine but need different descriptions.
        string content = $"{Hash.of(bytes)} {typeof(T)} {target} {width} {bounded}";
        if (accessorsByContent.TryGetValue(content, out int known))
            return known;

        // Whatever is neither ushort nor uint is labelled as floats, so T must then consist of
        // nothing but floats.
        int componentType =
            typeof(T) == typeof(ushort) ? UNSIGNED_SHORT
            : typeof(T) == typeof(uint) ? UNSIGNED_INT
            : FLOAT;
        // A Vector3 has 12 / 4 = 3 components and becomes VEC3; a 4x4 matrix has 16 and becomes
        // MAT4. Integers rely on width instead: ushorts with width 4 become VEC4.
        int components = componentType == FLOAT ? Unsafe.SizeOf<T>() / sizeof(float) : width;
        float[] floats = componentType == FLOAT ? MemoryMarshal.Cast<byte, float>(bytes).ToArray() : [];
        // Checked before view appends anything, so a rejected source leaves the document and the
        // data as they were.
        if (!floats.All(float.IsFinite))
            throw new ArgumentException("The model holds a value that is not a finite number.");

        var accessor = new JsonObject
        {
            ["bufferView"] = view(bytes, target),
            ["componentType"] = componentType,
            ["count"] = values.Length / width,
            ["type"] = components switch
            {
                1 => "SCALAR",
                16 => "MAT4",
                _ => $"VEC{components}",
            },
        };
        if (bounded)
        {
            // Sorts the flat floats by component: (1, 5, 2) and (3, 4, 0) give the minimum [1, 4,
            // 0] and the maximum [3, 5, 2].
            var columns = floats.Index().GroupBy(value => value.Index % components, value => value.Item).ToArray();
            accessor["min"] = new JsonArray([.. columns.Select(column => (JsonNode)column.Min())]);
            accessor["max"] = new JsonArray([.. columns.Select(column => (JsonNode)column.Max())]);
        }
        return accessorsByContent[content] = add("accessors", accessor);
    }

    public byte[] toGlb()
    {
        // Each view names buffer 0, so this one entry covers the whole stream.
        if (data.Length > 0)
            add("buffers", new JsonObject { ["byteLength"] = data.Length });

        // The text is ASCII, as the serialiser escapes everything else.
        string text = document.ToJsonString();
        // Chunks must end on a multiple of four bytes, and JSON is padded with spaces because they
        // do not change its meaning.
        byte[] json = Encoding.ASCII.GetBytes(text.PadRight(aligned(text.Length)));
        int dataChunk = data.Length > 0 ? CHUNK_HEADER_BYTES + (int)data.Length : 0;

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("glTF"u8);
        writer.Write(2);
        // The total counts the headers too, whereas the length written for each chunk leaves out
        // its own eight-byte header.
        writer.Write(FILE_HEADER_BYTES + CHUNK_HEADER_BYTES + json.Length + dataChunk);
        writer.Write(json.Length);
        writer.Write("JSON"u8);
        writer.Write(json);
        if (dataChunk > 0)
        {
            writer.Write((int)data.Length);
            writer.Write("BIN\0"u8);
            data.WriteTo(file);
        }
        return file.ToArray();
    }

    private int view(byte[] bytes, int? target)
    {
        // The offset is read before the bytes are appended, and the length excludes the padding.
        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = data.Length, ["byteLength"] = bytes.Length };
        if (target is not null)
            view["target"] = target;
        data.Write(bytes);
        // Zeros keep the next view aligned: three ushorts take 6 bytes, so 2 more follow.
        data.Write(new byte[aligned(bytes.Length) - bytes.Length]);
        return add("bufferViews", view);
    }

    /// <summary>
    /// Rounds up to a multiple of four: 6 becomes 8, and 8 stays 8.
    /// </summary>
    private static int aligned(int length) => (length + 3) & ~3;
}
