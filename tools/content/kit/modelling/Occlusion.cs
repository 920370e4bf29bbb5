namespace Ostral.Content;

/// <summary>Measures how much of the sky is hidden from points of a shape, by casting rays through a tree of boxes.</summary>
internal sealed class Occlusion
{
    private const int RAYS = 32;
    private const int FACES_PER_LEAF = 4;
    private const float GOLDEN_ANGLE = 137.5078f;

    // Rays start a little inside their face, as a corner itself often lies in a neighbouring wall.
    private const float INSET = 0.12f;

    private readonly record struct Face(Vector3 corner, Vector3 edge1, Vector3 edge2);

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

    /// <summary>From 0 (open) to 1 (enclosed), by position and normal, so that corners that meet smoothly agree.</summary>
    public Dictionary<(Vector3, Vector3), float> atCorners(Shape shape) =>
        shape
            .triangles.SelectMany(face => face.corners.Select(corner => (face, corner)))
            .GroupBy(sample => (sample.corner.position, sample.corner.normal))
            .AsParallel()
            .Select(group => (group.Key, group.Average(sample => nearCorner(sample.face, sample.corner.position))))
            .ToDictionary();

    private float nearCorner(Triangle face, Vector3 corner)
    {
        Vector3 inwards = (face.centre - corner) * INSET;
        if (inwards.Length() > reach * INSET)
            inwards = unit(inwards) * reach * INSET;

        Vector3 origin = corner + inwards + face.normal * (reach / 1000);
        Quaternion toFace = Quaternion.fromTo(Vector3.UnitY, face.normal);
        float hidden = 0;
        for (int i = 0; i < RAYS; i++)
        {
            float share = (i + 0.5f) / RAYS;
            Vector3 ray = around(i * GOLDEN_ANGLE, MathF.Sqrt(share), MathF.Sqrt(1 - share));
            float distance = cast(origin, Vector3.Transform(ray, toFace)) / reach;
            hidden += 1 - distance * distance;
        }
        return hidden / RAYS;
    }

    private float cast(Vector3 origin, Vector3 direction)
    {
        float limit = hasGround && direction.Y < 0 ? Math.Clamp(-origin.Y / direction.Y, 0, reach) : reach;
        return nearest(root, origin, direction, Vector3.One / direction, limit);
    }

    private static float nearest(Box box, Vector3 origin, Vector3 direction, Vector3 inverse, float limit)
    {
        (Vector3 toMin, Vector3 toMax) = ((box.min - origin) * inverse, (box.max - origin) * inverse);
        (Vector3 enter, Vector3 leave) = (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
        if (
            MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0))
            > MathF.Min(MathF.Min(leave.X, leave.Y), MathF.Min(leave.Z, limit))
        )
            return limit;

        foreach (Face face in box.faces)
            limit = MathF.Min(limit, distanceTo(face, origin, direction));
        return box is { left: { } left, right: { } right }
            ? nearest(right, origin, direction, inverse, nearest(left, origin, direction, inverse, limit))
            : limit;
    }

    private static float distanceTo(Face face, Vector3 origin, Vector3 direction)
    {
        Vector3 offset = origin - face.corner;
        (Vector3 p, Vector3 q) = (Vector3.Cross(direction, face.edge2), Vector3.Cross(offset, face.edge1));
        float scale = 1 / Vector3.Dot(face.edge1, p);
        (float u, float v) = (Vector3.Dot(offset, p) * scale, Vector3.Dot(direction, q) * scale);
        float distance = Vector3.Dot(face.edge2, q) * scale;
        return u >= 0 && v >= 0 && u + v <= 1 && distance > 0 ? distance : float.MaxValue;
    }

    private static Box divide(Face[] faces)
    {
        (Vector3 min, Vector3 max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (Face face in faces)
        {
            min = Vector3.Min(min, face.corner + Vector3.Min(Vector3.Zero, Vector3.Min(face.edge1, face.edge2)));
            max = Vector3.Max(max, face.corner + Vector3.Max(Vector3.Zero, Vector3.Max(face.edge1, face.edge2)));
        }
        if (faces.Length <= FACES_PER_LEAF)
            return new Box(min, max, null, null, faces);

        int axis = Enumerable.Range(0, 3).MaxBy(i => max[i] - min[i]);
        Face[] sorted = [.. faces.OrderBy(face => (face.corner + (face.edge1 + face.edge2) / 3)[axis])];
        return new Box(min, max, divide(sorted[..(faces.Length / 2)]), divide(sorted[(faces.Length / 2)..]), []);
    }
}
