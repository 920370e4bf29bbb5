using System.Runtime.InteropServices;

namespace Ostral.Platform;

// Queries see triggers and characters, pass through the backs of triangles, and ignore a collider that they start inside.
// Directions need not be of unit length. Input that is not a number finds nothing.
public static partial class Physics
{
    /// <summary>The reach of a query that is given none, or an infinite one.</summary>
    public const float FAR = 100_000;

    private static readonly List<Collider> candidates = [];
    private static readonly List<Piece> pieces = [];
    private static readonly List<CastHit> sweepHits = [];

    /// <summary>Finds the nearest collider along a ray.</summary>
    public static bool castRay(
        Vector3 origin,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    )
    {
        hit = default;
        return tidyCast(origin, ref direction, ref maxDistance)
            && ColliderTree.castRay(origin, direction, maxDistance, layerMask, out hit);
    }

    public static bool castRay(Ray ray, out CastHit hit, float maxDistance = FAR, int layerMask = DEFAULT_LAYERS) =>
        castRay(ray.origin, ray.direction, out hit, maxDistance, layerMask);

    /// <summary>Finds the first collider on the way from one point to another.</summary>
    public static bool castLine(Vector3 from, Vector3 to, out CastHit hit, int layerMask = DEFAULT_LAYERS) =>
        castRay(from, to - from, out hit, Vector3.Distance(from, to), layerMask);

    /// <summary>Finds the first collider that a travelling sphere touches.</summary>
    public static bool castSphere(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    ) => castCapsule(origin, origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>Finds the first collider that a travelling capsule touches; its end spheres are centred on the two points.</summary>
    public static bool castCapsule(
        Vector3 start,
        Vector3 end,
        float radius,
        Vector3 direction,
        out CastHit hit,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    )
    {
        castCapsuleAll(start, end, radius, direction, sweepHits, maxDistance, layerMask);
        hit = sweepHits.Count > 0 ? sweepHits[0] : default;
        return sweepHits.Count > 0;
    }

    /// <summary>Fills <paramref name="hits"/> with one hit for each collider along a ray, nearest first.</summary>
    public static void castRayAll(
        Vector3 origin,
        Vector3 direction,
        List<CastHit> hits,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    )
    {
        hits.Clear();
        if (!tidyCast(origin, ref direction, ref maxDistance))
            return;
        ColliderTree.collect(
            Extent.around(origin, origin + direction * maxDistance).grown(Triangle.SEAM),
            layerMask,
            candidates
        );
        foreach (Collider collider in candidates)
        {
            if (collider.intersectRay(origin, direction, maxDistance, out CastHit hit))
                insertByDistance(hits, hit);
        }
    }

    /// <inheritdoc cref="castCapsuleAll"/>
    public static void castSphereAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        List<CastHit> hits,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    ) => castCapsuleAll(origin, origin, radius, direction, hits, maxDistance, layerMask);

    /// <summary>Fills <paramref name="hits"/> with one hit for each collider that the travelling shape touches, nearest first.</summary>
    public static void castCapsuleAll(
        Vector3 start,
        Vector3 end,
        float radius,
        Vector3 direction,
        List<CastHit> hits,
        float maxDistance = FAR,
        int layerMask = DEFAULT_LAYERS
    )
    {
        hits.Clear();
        var capsule = new Capsule(start, end, radius);
        if (!capsule.isFinite || !tidyCast(start, ref direction, ref maxDistance))
            return;
        ColliderTree.collect(capsule.extent.swept(direction * maxDistance), layerMask, candidates);
        foreach (Collider collider in candidates)
        {
            if (sweep(collider, capsule, direction, maxDistance, out CastHit hit))
                insertByDistance(hits, hit);
        }
    }

    /// <summary>Fills <paramref name="found"/> with the colliders that touch a sphere, oldest first.</summary>
    public static void overlapSphere(Vector3 center, float radius, List<Collider> found, int layerMask = ALL_LAYERS)
    {
        var sphere = new Capsule(center, center, radius);
        found.Clear();
        ColliderTree.collect(sphere.extent, layerMask, candidates);
        foreach (Collider collider in candidates)
        {
            if (collider.touches(new Piece(collider, sphere)))
                found.Add(collider);
        }
    }

    /// <summary>The same into a new list, for callers that run seldom or keep the answer.</summary>
    public static List<Collider> overlapSphere(Vector3 center, float radius, int layerMask = ALL_LAYERS)
    {
        List<Collider> found = [];
        overlapSphere(center, radius, found, layerMask);
        return found;
    }

    /// <summary>Normalises a cast's direction and limits its reach; false when it can hit nothing.</summary>
    internal static bool tidyCast(Vector3 origin, ref Vector3 direction, ref float maxDistance)
    {
        direction = direction.normalized;
        maxDistance = MathF.Min(maxDistance, FAR);
        return maxDistance > 0 && direction != Vector3.Zero && (origin + direction).isFinite;
    }

    private static bool sweep(
        Collider collider,
        in Capsule capsule,
        Vector3 direction,
        float maxDistance,
        out CastHit nearest
    )
    {
        nearest = default;
        pieces.Clear();
        collider.collectPieces(capsule.extent.swept(direction * maxDistance), pieces);
        foreach (ref readonly Piece piece in CollectionsMarshal.AsSpan(pieces))
        {
            bool isUnseen = piece.isTriangle
                ? piece.facesAwayFrom(capsule.center)
                : piece.gapTo(capsule with { radius = 0 }).distance <= 0;
            if (!isUnseen && piece.sweep(capsule, direction, maxDistance, out CastHit hit))
                (nearest, maxDistance) = (hit, hit.distance);
        }
        return nearest.collider is not null;
    }

    private static void insertByDistance(List<CastHit> hits, in CastHit hit)
    {
        int place = hits.Count;
        while (place > 0 && hits[place - 1].distance > hit.distance)
            place--;
        hits.Insert(place, hit);
    }
}
