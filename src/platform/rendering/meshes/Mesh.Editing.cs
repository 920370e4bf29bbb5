/*
 * Builds or alters whole meshes from existing geometry: copying, recomputing normals, appending
 * another mesh and applying morph targets. The methods work on the lists directly or through the
 * attribute setters. Whoever writes to a list directly must also raise version and forget the
 * bounds where positions change, since the setters and addVertex do that themselves.
 */
using System.Runtime.InteropServices;

namespace Ostral.Platform;

public sealed partial class Mesh
{
    public Mesh copy()
    {
        // The setters copy the vertex attributes into new storage, but bindPoses and morphTargets
        // are the same arrays in both meshes.
        var result = new Mesh
        {
            name = name,
            positions = positions,
            normals = normals,
            uvs = uvs,
            colors = colors,
            skinWeights = skinWeights,
            bindPoses = bindPoses,
            morphTargets = morphTargets,
        };
        for (int i = 0; i < subMeshCount; i++)
            result.setTriangles(getTriangles(i), i);
        return result;
    }

    /// <summary>Gives each vertex the area-weighted mean normal of the triangles that use it.</summary>
    public void recalculateNormals()
    {
        CollectionsMarshal.SetCount(normalList, vertexCount);
        Span<Vector3> sums = CollectionsMarshal.AsSpan(normalList);
        // SetCount may leave old normals in the list, and the sums must start from zero.
        sums.Clear();
        foreach (List<int> indices in subMeshes)
        {
            for (int i = 0; i + 2 < indices.Count; i += 3)
            {
                (int a, int b, int c) = (indices[i], indices[i + 1], indices[i + 2]);
                // The cross product is twice as long as the triangle's area, so adding it
                // unnormalized gives the weighting.
                Vector3 face = Vector3.Cross(positionList[b] - positionList[a], positionList[c] - positionList[a]);
                sums[a] += face;
                sums[b] += face;
                sums[c] += face;
            }
        }
        foreach (ref Vector3 sum in sums)
            sum = sum.normalized;
        // The normals were written through a span, which does not raise the version.
        version++;
    }

    /// <summary>Adds all of <paramref name="other"/>, moved by a matrix, to the first sub-mesh.</summary>
    public void append(Mesh other, Matrix4x4 matrix)
    {
        int first = vertexCount;
        Matrix4x4.Invert(matrix, out Matrix4x4 inverse);
        // The inverse transpose keeps normals at right angles to a surface that is scaled
        // unevenly.
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < other.vertexCount; i++)
        {
            addVertex(
                Vector3.Transform(other.positions[i], matrix),
                i < other.uvs.Length ? other.uvs[i] : Vector2.Zero,
                i < other.colors.Length ? other.colors[i] : Color.white
            );
            Vector3 normal = i < other.normals.Length ? other.normals[i] : Vector3.UnitY;
            // addVertex adds no normal, so this one lines up with its vertex if the mesh had one
            // normal per vertex before.
            normalList.Add(Vector3.TransformNormal(normal, normalMatrix).normalized);
        }

        // A mirroring matrix would turn the triangles inside out.
        (int second, int third) = matrix.GetDeterminant() < 0 ? (2, 1) : (1, 2);
        foreach (List<int> indices in other.subMeshes)
        {
            for (int i = 0; i + 2 < indices.Count; i += 3)
                addTriangle(first + indices[i], first + indices[i + second], first + indices[i + third]);
        }
    }

    /// <summary>Takes the shape of <paramref name="source"/> with its morph targets applied.</summary>
    internal void morphFrom(Mesh source, ReadOnlySpan<float> weights)
    {
        assign(positionList, source.positions);
        assign(normalList, source.normals);
        for (int i = 0; i < weights.Length && i < source.morphTargets.Length; i++)
        {
            addOffsets(positionList, source.morphTargets[i].positionOffsets, weights[i]);
            // Null normal offsets convert to an empty span, which leaves the normals as they are.
            addOffsets(normalList, source.morphTargets[i].normalOffsets, weights[i]);
        }
        // addOffsets moved the positions without the setter, so the bounds are dropped here.
        forgetBounds();
    }

    private static void addOffsets(List<Vector3> values, ReadOnlySpan<Vector3> offsets, float weight)
    {
        if (weight == 0)
            return;
        for (int i = 0; i < values.Count && i < offsets.Length; i++)
            values[i] += offsets[i] * weight;
    }
}
