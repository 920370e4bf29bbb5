/*
 * Estimates ambient occlusion at the corners of a shape. The constructor sorts the occluding faces
 * into a tree of boxes, which is not changed afterwards, so atCorners can query it from several
 * threads. For each group of matching corners, nearCorner picks a start point, measure casts a fan
 * of rays from it, and nearest walks the tree for the closest hit. A start inside a solid yields
 * null, which averages skip.
 */
namespace Ostral.Content;

/// <summary>Measures how much of the sky is hidden from points of a shape, by casting rays through a tree of boxes.</summary>
internal sealed class Occlusion
{
    private const int RAYS = 32;
    private const int FACES_PER_LEAF = 4;
    /// <summary>
    /// Turning by this angle from ray to ray spreads the directions evenly without lining them up
    /// in spokes.
    /// </summary>
    private const float GOLDEN_ANGLE = 137.5078f;
    /// <summary>
    /// Used only when every sample of a corner group is null.
    /// </summary>
    private const float BURIED_SHADE = 0.6f;

    // Rays start a little inside their face, as a corner itself often lies in a neighbouring wall.
    private const float INSET = 0.12f;

    /// <summary>
    /// One corner and the edges to the other two, the form in which intersect needs a triangle.
    /// </summary>
    private readonly record struct Face(Vector3 corner, Vector3 edge1, Vector3 edge2);

    private readonly record struct Hit(float distance, bool isBack);

    /// <summary>
    /// Either a leaf with faces and no children, or a branch with two children and no faces.
    /// </summary>
    private sealed record Box(Vector3 min, Vector3 max, Box? left, Box? right, Face[] faces);

    private readonly Box root;
    private readonly float reach;
    private readonly bool hasGround;

    public Occlusion(Shape occluders, float reach, bool hasGround)
    {
        (this.reach, this.hasGround) = (reach, hasGround);
        root = divide([
            .. occluders.triangles.Select(t => new Face(
                t.a.position,
                t.b.position - t.a.position,
                t.c.position - t.a.position
            )),
        ]);
    }

    /// <summary>Corners that meet without a crease get one answer, or the edges between triangles would show.</summary>
    public static (Vector3, Vector3) keyOf(Vertex corner) =>
        (Vector3.Round(corner.position * 1024), Vector3.Round(corner.normal * 16));

    /// <summary>From 0 (open) to 1 (enclosed), by <see cref="keyOf"/>.</summary>
    public Dictionary<(Vector3, Vector3), float> atCorners(Shape shape) =>
        shape
            .triangles.SelectMany(face => face.corners.Select(corner => (face, corner)))
            .GroupBy(sample => keyOf(sample.corner))
            .AsParallel()
            .Select(group => (group.Key, group.Average(at => nearCorner(at.face, at.corner.position)) ?? BURIED_SHADE))
            .ToDictionary();

    /// <summary>Moves inwards from a corner that is buried in another solid, which would blacken the whole face.</summary>
    private float? nearCorner(Triangle face, Vector3 corner)
    {
        Vector3 inwards = face.centre - corner;
        // Lifts the start off the face by a thousandth of the reach, so that rays do not hit the
        // face they leave.
        Vector3 start = corner + face.normal * (reach / 1000);
        // Each later start is tried only if the one before is buried. With a reach of 1 and a
        // centre 4 away, the starts lie 0.12, 2 and 4 inwards.
        return measure(start + inwards.clampLength(reach) * INSET, face.normal)
            ?? measure(start + inwards / 2, face.normal)
            ?? measure(start + inwards, face.normal);
    }

    /// <summary>Null for a point that is inside something.</summary>
    private float? measure(Vector3 origin, Vector3 normal)
    {
        Quaternion toFace = Quaternion.fromTo(Vector3.UnitY, normal);
        float hidden = 0;
        int backs = 0;
        for (int i = 0; i < RAYS; i++)
        {
            // Radius and height come from the share so that directions have length 1 and crowd
            // towards the normal, which makes a plain average weigh them by cosine. The first ray
            // has height 0.992 and the last 0.125, so none runs along the face.
            float share = (i + 0.5f) / RAYS;
            Hit hit = cast(origin, toFace * around(i * GOLDEN_ANGLE, MathF.Sqrt(share), MathF.Sqrt(1 - share)));
            // Near hits count most: one at half the reach adds 0.75, and a ray that gets all the
            // way adds 0.
            hidden += 1 - MathF.Pow(hit.distance / reach, 2);
            backs += hit.isBack ? 1 : 0;
        }
        // Seeing at least 17 of 32 faces from behind is taken as being inside a solid.
        return backs > RAYS / 2 ? null : hidden / RAYS;
    }

    private Hit cast(Vector3 origin, Vector3 direction)
    {
        // The floor at y = 0 acts as a hit by shortening the ray: from height 0.5 with a downward
        // slope of 0.5 it ends at distance 1. A start below the floor is clamped to 0, which
        // counts as fully hidden.
        float limit = hasGround && direction.Y < 0 ? Math.Clamp(-origin.Y / direction.Y, 0, reach) : reach;
        return nearest(root, origin, direction, Vector3.One / direction, new Hit(limit, isBack: false));
    }

    private static Hit nearest(Box box, Vector3 origin, Vector3 direction, Vector3 inverse, Hit best)
    {
        (Vector3 toMin, Vector3 toMax) = ((box.min - origin) * inverse, (box.max - origin) * inverse);
        (Vector3 enters, Vector3 leaves) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        float enter = MathF.Max(MathF.Max(enters.X, enters.Y), MathF.Max(enters.Z, 0));
        // Bounding by the best hit so far skips boxes that lie wholly behind it.
        float leave = MathF.Min(MathF.Min(leaves.X, leaves.Y), MathF.Min(leaves.Z, best.distance));
        if (enter > leave)
            return best;

        foreach (Face face in box.faces)
        {
            if (intersect(face, origin, direction) is { } hit && hit.distance < best.distance)
                best = hit;
        }
        // The left result is passed to the right side, so a close hit there prunes the right.
        return box is { left: { } left, right: { } right }
            ? nearest(right, origin, direction, inverse, nearest(left, origin, direction, inverse, best))
            : best;
    }

    private static Hit? intersect(Face face, Vector3 origin, Vector3 direction)
    {
        Vector3 offset = origin - face.corner;
        (Vector3 p, Vector3 q) = (Vector3.Cross(direction, face.edge2), Vector3.Cross(offset, face.edge1));
        // Positive when the ray meets the front, against the cross product of the edges, and
        // negative from behind. A ray exactly parallel to the face gives infinite or undefined
        // weights, which the tests below reject.
        float scale = 1 / Vector3.Dot(face.edge1, p);
        (float u, float w) = (Vector3.Dot(offset, p) * scale, Vector3.Dot(direction, q) * scale);
        float distance = Vector3.Dot(face.edge2, q) * scale;
        return u >= 0 && w >= 0 && u + w <= 1 && distance > 0 ? new Hit(distance, isBack: scale < 0) : null;
    }

    private static Box divide(Face[] faces)
    {
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (Face face in faces)
        {
            // The zero vector stands for the corner itself, so the box covers all three points.
            min = Vector3.Min(min, face.corner + Vector3.Min(Vector3.Zero, Vector3.Min(face.edge1, face.edge2)));
            max = Vector3.Max(max, face.corner + Vector3.Max(Vector3.Zero, Vector3.Max(face.edge1, face.edge2)));
        }
        if (faces.Length <= FACES_PER_LEAF)
            return new Box(min, max, null, null, faces);

        int axis = Enumerable.Range(0, 3).MaxBy(i => max[i] - min[i]);
        // Sorted by centroid along the longest side of the box.
        Face[] sorted = [.. faces.OrderBy(face => (face.corner + (face.edge1 + face.edge2) / 3)[axis])];
        // Halving by count makes both parts smaller even if all centroids coincide, so the
        // recursion ends: 9 faces split into 4 and 5, and the 5 into 2 and 3.
        return new Box(min, max, divide(sorted[..(faces.Length / 2)]), divide(sorted[(faces.Length / 2)..]), []);
    }
}
