/*
 * Joins the triangle primitives of a glTF mesh into shared vertex arrays. First place gives every
 * primitive a run of vertices, a Part, and shifts its indices to match; only when all parts are
 * known can gather fill one attribute after another. Every attribute goes through the same parts,
 * so the arrays stay in step. Normals come after positions and triangles, because missing ones are
 * computed from the mesh.
 */
using System.Text.Json.Nodes;
using Gltf = SharpGLTF.Schema2;

namespace Ostral.Platform;

/// <summary>Turns a glTF mesh into one of ours, with a sub-mesh for each primitive of triangles.</summary>
internal static class GltfMeshes
{
    /// <summary>The primitives that become sub-meshes, in order. Points and lines are not drawn.</summary>
    public static IEnumerable<Gltf.MeshPrimitive> surfacesOf(Gltf.Mesh mesh) =>
        mesh.Primitives.Where(primitive =>
            primitive.DrawPrimitiveType >= Gltf.PrimitiveType.TRIANGLES
            && primitive.GetVertexAccessor("POSITION") is not null
        );

    public static Mesh read(Gltf.Mesh source, Gltf.Skin? skin, string name)
    {
        var mesh = new Mesh { name = name };
        List<Part> parts = [];
        int subMesh = 0;
        foreach (Gltf.MeshPrimitive primitive in surfacesOf(source))
        {
            // Mirroring in x turns the triangles inside out, so two corners are swapped: 0, 1, 2
            // becomes 0, 2, 1.
            int[] corners = [.. primitive.GetTriangleIndices().SelectMany(face => new[] { face.A, face.C, face.B })];
            // Sub-meshes are numbered in the order of surfacesOf, and GltfTemplate lists the
            // materials in that same order.
            mesh.setTriangles(place(primitive, corners, parts), subMesh++);
        }

        mesh.positions = gather(
            parts,
            "POSITION",
            accessor => accessor.AsVector3Array(),
            GltfSpace.vector,
            Vector3.Zero
        );
        mesh.uvs = gather(parts, "TEXCOORD_0", accessor => accessor.AsVector2Array(), GltfSpace.uv, Vector2.Zero);
        mesh.colors = gather(parts, "COLOR_0", accessor => accessor.AsColorArray(), GltfSpace.color, Color.white);
        // The squared length is not finite as soon as one coordinate is not.
        if (!Array.TrueForAll(mesh.positions.ToArray(), position => float.IsFinite(position.LengthSquared())))
            throw new FormatException($"mesh '{name}' has a vertex that is not finite");

        readNormals(mesh, parts);
        if (skin is not null)
            readSkin(mesh, parts, skin);
        mesh.morphTargets = readMorphTargets(source, parts);
        return mesh;
    }

    /// <summary>Gives a primitive's vertices their place in the mesh, and returns its corners as indices into that.</summary>
    private static int[] place(Gltf.MeshPrimitive primitive, int[] corners, List<Part> parts)
    {
        int count = primitive.GetVertexAccessor("POSITION").Count;
        // Checked before the corners are used, because gather and the mesh index by them.
        if (corners.Any(corner => corner < 0 || corner >= count))
            throw new FormatException("a triangle uses a vertex that the mesh does not have");

        // Parts lie end to end, so a new one starts where the vertices so far stop.
        int first = parts.Sum(part => part.vertices.Length);
        if (primitive.GetVertexAccessor("NORMAL") is null)
        {
            // Such a primitive is flat shaded, so no two triangles may share a vertex.
            parts.Add(new Part(primitive, corners, first));
            // The corners themselves become the vertex list, repeats included: a quad of 4
            // vertices and 6 corners takes 6 vertices, numbered in sequence.
            return [.. Enumerable.Range(first, corners.Length)];
        }

        // Primitives that differ only in indices and material reuse one run of vertices. A flat
        // shaded part can't be found here, as it has no NORMAL to match; that matters because the
        // sum below holds only for parts that keep the primitive's own numbering.
        Part? part = parts.Find(known => sharesVertices(known.primitive, primitive));
        if (part is null)
            parts.Add(part = new Part(primitive, [.. Enumerable.Range(0, count)], first));
        return Array.ConvertAll(corners, corner => part.first + corner);
    }

    /// <summary>
    /// Two primitives match when the same attributes point to the same accessors, in the morph
    /// targets as well. The order in which attributes are listed plays no part.
    /// </summary>
    private static bool sharesVertices(Gltf.MeshPrimitive a, Gltf.MeshPrimitive b) =>
        a.VertexAccessors.ToHashSet().SetEquals(b.VertexAccessors)
        && Enumerable
            .Range(0, a.MorphTargetsCount)
            .All(i => a.GetMorphTargetAccessors(i).ToHashSet().SetEquals(b.GetMorphTargetAccessors(i)));

    private static void readNormals(Mesh mesh, List<Part> parts)
    {
        Vector3[] given = gather(
            parts,
            "NORMAL",
            accessor => accessor.AsVector3Array(),
            GltfSpace.vector,
            Vector3.Zero
        );
        // Zero marks a missing normal: gather fills it in for parts without the attribute, and
        // returns an empty array if no part has it.
        if (given.Length == 0 || given.Contains(Vector3.Zero))
        {
            mesh.recalculateNormals();
            Vector3[] flat = mesh.normals.ToArray();
            // recalculateNormals replaces all normals, so the given ones are put back and computed
            // ones are kept only where there was none.
            given = [.. flat.Select((normal, i) => given.Length == 0 || given[i] == Vector3.Zero ? normal : given[i])];
        }
        mesh.normals = given;
    }

    private static void readSkin(Mesh mesh, List<Part> parts, Gltf.Skin skin)
    {
        Vector4[] joints = gather(
            parts,
            "JOINTS_0",
            accessor => accessor.AsVector4Array(),
            joint => joint,
            Vector4.Zero
        );
        // A part without weights gives its vertices wholly to their first joint, which is joint 0
        // if it has no joints either.
        Vector4[] weights = gather(parts, "WEIGHTS_0", accessor => accessor.AsVector4Array(), sumToOne, Vector4.UnitX);
        // Joint indices are capped at the last joint, so that with 3 joints an index of 7 becomes
        // 2 and stays within the bind poses.
        var lastJoint = new Vector4(skin.JointsCount - 1);
        // If no part has joints or none has weights, that array is empty and so is the result.
        mesh.skinWeights = joints
            .Zip(weights, (bones, shares) => new SkinWeight(Vector4.Min(bones, lastJoint), shares))
            .ToArray();
        mesh.bindPoses =
        [
            .. Enumerable.Range(0, skin.JointsCount).Select(i => GltfSpace.matrix(skin.GetJoint(i).InverseBindMatrix)),
        ];
    }

    /// <summary>Only a vertex's first four bones are kept, so their weights may fall short.</summary>
    private static Vector4 sumToOne(Vector4 weights) =>
        Vector4.Sum(weights) is > 0 and float sum ? weights / sum : Vector4.UnitX;

    private static MorphTarget[] readMorphTargets(Gltf.Mesh source, List<Part> parts)
    {
        var names = (source.Extras as JsonObject)?["targetNames"] as JsonArray;
        // The smallest count of all parts, so that every part can be asked for each target.
        var targets = new MorphTarget[parts.Count == 0 ? 0 : parts.Min(part => part.primitive.MorphTargetsCount)];
        for (int i = 0; i < targets.Length; i++)
        {
            Vector3[] offsets(string attribute) =>
                gather(
                    parts,
                    primitive => primitive.GetMorphTargetAccessors(i).GetValueOrDefault(attribute)?.AsVector3Array(),
                    GltfSpace.vector,
                    Vector3.Zero
                );

            string name = names?.ElementAtOrDefault(i)?.ToString() ?? $"Morph{i}";
            // The position offsets are empty, and the normals null, if no part has them for this
            // target.
            targets[i] = new MorphTarget(
                name,
                offsets("POSITION"),
                offsets("NORMAL") is [_, ..] normals ? normals : null
            );
        }
        return targets;
    }

    private static T[] gather<TRaw, T>(
        List<Part> parts,
        string attribute,
        Func<Gltf.Accessor, IReadOnlyList<TRaw>> read,
        Func<TRaw, T> convert,
        T fallback
    ) =>
        gather(
            parts,
            primitive => primitive.GetVertexAccessor(attribute) is { } accessor ? read(accessor) : null,
            convert,
            fallback
        );

    /// <summary>One attribute of all vertices; empty if no primitive has it.</summary>
    private static T[] gather<TRaw, T>(
        List<Part> parts,
        Func<Gltf.MeshPrimitive, IReadOnlyList<TRaw>?> read,
        Func<TRaw, T> convert,
        T fallback
    )
    {
        // Each accessor is read once per part, before the loop over the vertices.
        IReadOnlyList<TRaw>?[] columns = [.. parts.Select(part => read(part.primitive))];
        if (columns.All(column => column is null))
            return [];

        var values = new T[parts.Sum(part => part.vertices.Length)];
        // For a part with first 4 and vertices 0, 2, 1, values 4, 5 and 6 come from rows 0, 2 and
        // 1 of its column.
        foreach ((Part part, IReadOnlyList<TRaw>? column) in parts.Zip(columns))
            for (int i = 0; i < part.vertices.Length; i++)
                values[part.first + i] = column is null ? fallback : convert(column[part.vertices[i]]);
        return values;
    }

    /// <summary>A run of the mesh's vertices from <paramref name="first"/> on, and which of the primitive's each one is.</summary>
    private sealed record Part(Gltf.MeshPrimitive primitive, int[] vertices, int first);
}
