using System.Runtime.InteropServices;

namespace Ostral.Platform;

/// <summary>The pieces that can block one short move of a character, gathered once for its many sweeps.</summary>
internal sealed class Obstacles
{
    /// <summary>A capsule this deep in the back of a triangle was put inside the mesh, and is let out.</summary>
    private const float EMBEDDED = 0.03f;

    private readonly List<Collider> colliders = [];
    private readonly List<Piece> pieces = [];

    private ReadOnlySpan<Piece> all => CollectionsMarshal.AsSpan(pieces);

    public void gather(CapsuleController character, in Extent region)
    {
        pieces.Clear();
        ColliderTree.collect(region, Physics.ALL_LAYERS, colliders);
        foreach (Collider collider in colliders)
        {
            if (Physics.block(character, collider) && !collider.transform.isWithin(character.transform))
                collider.collectPieces(region, pieces);
        }
    }

    /// <summary>Unlike a query, this meets both sides of a triangle: a wall one sheet thick holds either way.</summary>
    public bool sweep(in Capsule capsule, Vector3 direction, float maxDistance, out CastHit nearest)
    {
        nearest = default;
        Extent path = capsule.extent.swept(direction * maxDistance);
        foreach (ref readonly Piece piece in all)
        {
            if (!piece.extent.overlaps(path) || !piece.sweep(capsule, direction, maxDistance, out CastHit hit))
                continue;
            if (hit.distance == 0 && isEmbedded(piece, piece.gapTo(capsule)))
                continue;
            (nearest, maxDistance) = (hit, hit.distance);
        }
        return nearest.collider is not null;
    }

    public bool castRay(Vector3 origin, Vector3 direction, float maxDistance, out CastHit nearest)
    {
        nearest = default;
        foreach (ref readonly Piece piece in all)
        {
            if (piece.castRay(origin, direction, maxDistance, out CastHit hit))
                (nearest, maxDistance) = (hit, hit.distance);
        }
        return nearest.collider is not null;
    }

    /// <summary>Finds the worst overlap beyond <paramref name="tolerance"/>; scenery comes before other characters.</summary>
    public bool findDeepest(in Capsule capsule, float tolerance, out Gap deepest, out Collider? collider)
    {
        (deepest, collider) = (default, null);
        Extent region = capsule.extent;
        foreach (ref readonly Piece piece in all)
        {
            if (!piece.extent.overlaps(region))
                continue;
            Gap gap = piece.gapTo(capsule);
            if (gap.distance >= -tolerance || isEmbedded(piece, gap))
                continue;
            bool isCharacter = piece.collider is CapsuleController;
            if (
                collider is null
                || (isCharacter == collider is CapsuleController ? gap.distance < deepest.distance : !isCharacter)
            )
                (deepest, collider) = (gap, piece.collider);
        }
        return collider is not null;
    }

    private static bool isEmbedded(in Piece piece, in Gap gap) =>
        gap.distance < -EMBEDDED && Vector3.Dot(gap.normal, piece.faceNormal) < 0;
}
