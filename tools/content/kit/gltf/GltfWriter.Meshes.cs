/*
 * Writes a node's shape as a glTF mesh with one primitive per material. writeMesh lines up the
 * triangle corners of the rest shape and its morphs, and writePrimitive merges equal corners
 * through store and indexes them. writeAttributes and writeMorph then emit their data in that same
 * merged order, on which the indices depend. Materials are shared by path between all meshes of
 * the writer.
 */
using System.Text.Json.Nodes;

namespace Ostral.Content;

internal sealed partial class GltfWriter
{
    /// <summary>
    /// JOINTS_0 and WEIGHTS_0 hold four entries per vertex, as do the vectors in Stored.
    /// </summary>
    private const int BONES_PER_VERTEX = 4;

    /// <summary>A vertex as it is stored; equal ones are stored once.</summary>
    /// <param name="source">Keeps apart vertices that a morph may move apart.</param>
    private readonly record struct Stored(
        Vector3 position,
        Vector3 normal,
        Vector4 color,
        Vector2 uv,
        Vector4 joints,
        Vector4 weights,
        int source
    );

    private readonly Dictionary<string, int> materials = [];

    private int writeMesh(Model.Node node, Shape shape, List<string> joints)
    {
        // A skinned mesh is placed by its bones alone; any other is stored relative to its node.
        Vector3 origin = joints.Count > 0 ? Vector3.Zero : node.position;
        Vertex[] vertices = [.. shape.at(-origin).vertices];
        // Morph corners are matched to rest corners by index alone, so a morph must keep the
        // number and order of the triangles.
        Vertex[][] morphs = [.. node.morphs.Select(morph => morph.shape.at(-origin).vertices.ToArray())];
        // This also guarantees that the weights of a skinned vertex have a sum above zero, by
        // which strongestBones divides.
        if (joints.Count > 0 && vertices.Any(vertex => vertex.bones?.Any(bone => bone.weight > 0) != true))
            throw new ArgumentException($"Some of part '{node.name}' follows bones and some of it does not.");

        // Mirroring in x reverses the turn of a triangle, so its last two corners are swapped to
        // keep the front outside: triangle 2, with corners 6, 7 and 8, is written as 6, 8, 7.
        var primitives = shape
            .triangles.Index()
            .GroupBy(face => face.Item.material, face => face.Index * 3)
            .Select(faces =>
                writePrimitive(faces.Key, faces.SelectMany(i => new[] { i, i + 2, i + 1 }), vertices, morphs, joints)
            );
        var mesh = new JsonObject { ["name"] = node.name, ["primitives"] = new JsonArray([.. primitives]) };
        if (morphs.Length > 0)
        {
            JsonArray names = [.. node.morphs.Select(morph => (JsonNode)morph.name)];
            mesh["extras"] = new JsonObject { ["targetNames"] = names };
        }
        return file.add("meshes", mesh);
    }

    private JsonObject writePrimitive(
        string material,
        IEnumerable<int> corners,
        Vertex[] vertices,
        Vertex[][] morphs,
        List<string> joints
    )
    {
        // Maps each stored vertex to the first corner that produced it. The position in the
        // dictionary is the vertex index, and the corner lets writeMorph look up the matching
        // displacement.
        OrderedDictionary<Stored, int> distinct = [];
        List<uint> indices = [];
        foreach (int corner in corners)
        {
            // TryAdd reports the index whether the vertex is new or already there. With morphs the
            // corner number makes each vertex unique, so none are merged.
            distinct.TryAdd(store(vertices[corner], joints, morphs.Length > 0 ? corner : 0), corner, out int index);
            indices.Add((uint)index);
        }

        // Short indices are used up to 65534 vertices, whose highest index is 65533; glTF reserves
        // 65535, the largest short, as an index.
        var primitive = new JsonObject
        {
            ["attributes"] = writeAttributes([.. distinct.Keys], isSkinned: joints.Count > 0),
            ["indices"] =
                distinct.Count < ushort.MaxValue
                    ? file.accessor(indices.Select(index => (ushort)index), GltfBuffer.INDICES)
                    : file.accessor(indices, GltfBuffer.INDICES),
            ["material"] = writeMaterial(material),
        };
        if (morphs.Length > 0)
            primitive["targets"] = new JsonArray([.. morphs.Select(m => writeMorph(distinct.Values, vertices, m))]);
        return primitive;
    }

    private JsonObject writeAttributes(Stored[] stored, bool isSkinned)
    {
        var attributes = new JsonObject
        {
            ["POSITION"] = file.accessor(stored.Select(s => s.position), GltfBuffer.VERTICES, bounded: true),
            ["NORMAL"] = file.accessor(stored.Select(s => s.normal), GltfBuffer.VERTICES),
            ["COLOR_0"] = file.accessor(stored.Select(s => s.color), GltfBuffer.VERTICES),
            ["TEXCOORD_0"] = file.accessor(stored.Select(s => s.uv), GltfBuffer.VERTICES),
        };
        if (isSkinned)
        {
            // Joints are slots in the skin's joint list, not node indices. They were kept as
            // floats in a vector and must be stored as integers.
            var joints = stored.SelectMany(s => Enumerable.Range(0, BONES_PER_VERTEX).Select(i => (ushort)s.joints[i]));
            attributes["JOINTS_0"] = file.accessor(joints, GltfBuffer.VERTICES, BONES_PER_VERTEX);
            attributes["WEIGHTS_0"] = file.accessor(stored.Select(s => s.weights), GltfBuffer.VERTICES);
        }
        return attributes;
    }

    private JsonObject writeMorph(IEnumerable<int> corners, Vertex[] rest, Vertex[] target)
    {
        // glTF morphs are displacements from the rest shape. Mirroring the difference equals the
        // difference of the mirrored points.
        IEnumerable<Vector3> change(Func<Vertex, Vector3> of) => corners.Select(i => mirror(of(target[i]) - of(rest[i])));
        return new JsonObject
        {
            ["POSITION"] = file.accessor(change(vertex => vertex.position), GltfBuffer.VERTICES, bounded: true),
            ["NORMAL"] = file.accessor(change(vertex => vertex.normal), GltfBuffer.VERTICES),
        };
    }

    private int writeMaterial(string path)
    {
        if (materials.TryGetValue(path, out int index))
            return index;

        // Left out, the metallic factor would default to 1.
        var matte = new JsonObject { ["metallicFactor"] = 0 };
        return materials[path] = file.add("materials", new() { ["name"] = path, ["pbrMetallicRoughness"] = matte });
    }

    private static Stored store(Vertex vertex, List<string> joints, int source)
    {
        (Vector4 slots, Vector4 weights) = vertex.bones is null ? default : strongestBones(vertex.bones, joints);

        // Rounding lets the two halves of a flat face share corners despite their last bits.
        Vector3 normal = unit(Vector3.Round(vertex.normal * 1024));
        // Vertex colours are linear in glTF, so the channels are converted while alpha is only
        // clamped. Texture v runs downwards there: 0.25 becomes 0.75. A missing normal becomes
        // straight up, as a zero vector is not a valid one.
        Color color = vertex.color;
        return new Stored(
            mirror(vertex.position),
            normal == Vector3.Zero ? Vector3.UnitY : mirror(normal),
            new Vector4(toLinear(color.r), toLinear(color.g), toLinear(color.b), Math.Clamp(color.a, 0, 1)),
            new Vector2(vertex.uv.X, 1 - vertex.uv.Y),
            slots,
            weights,
            source
        );
    }

    private static (Vector4 slots, Vector4 weights) strongestBones(Influence[] bones, List<string> joints)
    {
        // Entries for the same bone are added up before ranking, so a bone split over several
        // influences is not dropped by mistake.
        var strongest = bones
            .Where(influence => influence.weight > 0)
            .AggregateBy(influence => influence.bone, 0f, (sum, influence) => sum + influence.weight)
            .OrderByDescending(bone => bone.Value)
            .Take(BONES_PER_VERTEX);
        (Vector4 slots, Vector4 weights) = (default, default);
        foreach ((int i, (string bone, float weight)) in strongest.Index())
            (slots[i], weights[i]) = (joints.IndexOf(bone), weight);
        // Dropping weaker bones lowers the sum, so the rest are scaled back to 1: 0.4, 0.3, 0.2,
        // 0.06 and 0.04 lose the last and are divided by 0.96. Unused slots keep joint 0 with
        // weight 0.
        return (slots, weights / Vector4.Sum(weights));
    }

    /// <summary>
    /// The sRGB curve, limited to 0..1: 0.5 gives about 0.214.
    /// </summary>
    private static float toLinear(float value) =>
        value <= 0.04045f ? MathF.Max(value, 0) / 12.92f : MathF.Min(MathF.Pow((value + 0.055f) / 1.055f, 2.4f), 1);
}
