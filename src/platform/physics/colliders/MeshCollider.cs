/*
 * Answers ray, overlap and texture queries on a mesh from an index of its triangles kept in mesh
 * space. The measure step picks the mesh and derives the matrices; the queries carry rays and
 * regions in through toLocal and bring pieces out through toWorld, so they need a successful
 * measure first. Meshes share their index between colliders, and the static lists are scratch
 * space that the next call overwrites.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>
/// The triangles of a mesh. As a trigger the mesh must be closed; on a rigid body it collides as its convex hull.
/// After editing the mesh, assign it again.
/// </summary>
public sealed class MeshCollider : Collider
{
    private sealed record SharedIndex(int meshVersion, TriangleIndex triangles);

    /// <summary>
    /// Weak keys let an unused mesh be collected along with its index.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, SharedIndex> indices = [];
    private static readonly List<int> foundTriangles = [];
    private static readonly List<Piece> foundPieces = [];

    /// <summary>
    /// Null makes the next measure look for the mesh again.
    /// </summary>
    private Mesh? source;
    private TriangleIndex triangles = null!;
    private Matrix4x4 toWorld;
    private Matrix4x4 toLocal;
    private bool isMirrored;

    /// <summary>Left out, it is the mesh of the object's renderer.</summary>
    [Authored]
    public Mesh? mesh
    {
        get;
        set
        {
            source = null;
            reshape(ref field, value);
        }
    }

    internal override bool intersectRay(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit)
    {
        hit = default;
        // The local direction is not normalized, so distances stay in world terms: at scale 2 a
        // unit direction becomes 0.5 long, and distance 6 covers 3 local units.
        int index = triangles.castRay(
            Vector3.Transform(origin, toLocal),
            Vector3.TransformNormal(direction, toLocal),
            ref maxDistance
        );
        if (index < 0)
            return false;
        // The inverse transpose keeps the normal perpendicular to the surface under uneven scale.
        Vector3 normal = Vector3.TransformNormal(triangles[index].areaNormal, Matrix4x4.Transpose(toLocal));
        hit = new CastHit(this, origin + direction * maxDistance, Vector3.Normalize(normal), maxDistance, index);
        return true;
    }

    internal override void collectPieces(in Extent region, List<Piece> pieces)
    {
        foundTriangles.Clear();
        triangles.collect(region.transformed(toLocal), foundTriangles);
        foreach (int index in foundTriangles)
        {
            Triangle local = triangles[index];
            Vector3 a = Vector3.Transform(local.a, toWorld);
            Vector3 b = Vector3.Transform(local.b, toWorld);
            Vector3 c = Vector3.Transform(local.c, toWorld);
            // Mirroring reverses the winding; swapping two corners keeps the front outside.
            Triangle world = isMirrored ? new(a, c, b) : new(a, b, c);
            // The region's local box can be larger than the region once rotated, so each triangle
            // is tested again in world space.
            if (world.extent.overlaps(region) && world.areaNormal.LengthSquared() > 0)
                pieces.Add(new Piece(this, world, index));
        }
    }

    internal override bool touches(in Piece other)
    {
        foundPieces.Clear();
        collectPieces(other.extent, foundPieces);
        foreach (ref readonly Piece piece in CollectionsMarshal.AsSpan(foundPieces))
        {
            if (piece.overlaps(other))
                return true;
        }
        // With no surface touched, the other piece lies wholly inside or outside, so its centre
        // decides.
        return isTrigger && encloses(other.extent.center);
    }

    internal Vector2 textureCoordAt(int triangle, Vector3 point)
    {
        if (source is null || source.uvs.Length != triangles.vertices.Length)
            return Vector2.Zero;
        ReadOnlySpan<Vector2> uvs = source.uvs;
        ReadOnlySpan<int> corners = triangles.cornersOf(triangle);
        Vector3 weights = triangles[triangle].weightsOf(Vector3.Transform(point, toLocal));
        return uvs[corners[0]] * weights.X + uvs[corners[1]] * weights.Y + uvs[corners[2]] * weights.Z;
    }

    internal Vector3[] worldVertices() =>
        [.. triangles.vertices.ToArray().Distinct().Select(vertex => Vector3.Transform(vertex, toWorld))];

    private protected override Piece? measure()
    {
        if (source is null && (mesh ?? getComponent<MeshRenderer>()?.sharedMesh) is { } found)
            (source, triangles) = (found, indexOf(found));
        toWorld = transform.localToWorld;
        // A scale of zero on one axis leaves no inverse, and so no shape.
        if (source is null || triangles.isEmpty || !Matrix4x4.Invert(toWorld, out toLocal))
            return null;
        // One negative scale mirrors; two amount to a rotation.
        isMirrored = toWorld.GetDeterminant() < 0;

        Extent world = triangles.extent.transformed(toWorld);
        return new Piece(this, world.center, world.size * 0.5f, Quaternion.Identity);
    }

    private static TriangleIndex indexOf(Mesh mesh)
    {
        if (indices.TryGetValue(mesh, out SharedIndex? shared) && shared.meshVersion == mesh.version)
            return shared.triangles;
        List<int> corners = [];
        for (int subMesh = 0; subMesh < mesh.subMeshCount; subMesh++)
            corners.AddRange(mesh.getTriangles(subMesh));
        var index = new TriangleIndex(mesh.positions.ToArray(), [.. corners]);
        indices.AddOrUpdate(mesh, new SharedIndex(mesh.version, index));
        return index;
    }

    /// <summary>Coming down from above the mesh to a point inside it, the last surface crossed is one that faces up.</summary>
    private bool encloses(Vector3 point)
    {
        // For a box from height 0 to 2, a point at 0.5 meets no underside above, so the ray starts
        // at 3 and meets the top: inside. From -1 it starts just under the bottom and meets
        // nothing: outside.
        float reach = intersectRay(point, Vector3.up, Physics.FAR, out CastHit nextPart)
            ? nextPart.distance - 2 * Triangle.SEAM
            : extent.max.Y + 1 - point.Y;
        return reach > 0 && intersectRay(point + Vector3.up * reach, Vector3.down, reach, out _);
    }
}
