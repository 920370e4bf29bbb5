namespace Ostral.Platform;

internal readonly partial struct Piece
{
    /// <summary>A sweep has arrived when it is this near.</summary>
    private const float TOUCHING = 1e-4f;

    /// <summary>A sweep that closes in by less than this for each unit of travel runs along the surface.</summary>
    private const float GRAZING = 1e-3f;

    private const int MAX_ADVANCES = 24;

    /// <summary>Casts a ray along a unit direction. It misses a solid that it starts in, and the back of a triangle.</summary>
    public bool castRay(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit)
    {
        if (kind == Kind.Box)
            return castRayAtBox(origin, direction, maxDistance, out hit);

        hit = default;
        if (kind == Kind.Capsule)
        {
            var point = new Capsule(origin, origin, 0);
            return gapTo(point).distance > 0 && sweep(point, direction, maxDistance, out hit);
        }
        if (!triangle.castRay(origin, direction, maxDistance, out float distance))
            return false;
        hit = new CastHit(collider, origin + direction * distance, faceNormal, distance, index);
        return true;
    }

    /// <summary>Moves a capsule along a unit direction until it touches. One that overlaps already may leave, but not go deeper.</summary>
    public bool sweep(in Capsule moving, Vector3 direction, float maxDistance, out CastHit hit)
    {
        hit = default;
        float travelled = 0;
        for (int advance = 0; ; advance++)
        {
            Gap gap = gapTo(moving.moved(direction * travelled));
            float approach = -Vector3.Dot(gap.normal, direction);
            if (!(approach > GRAZING))
                return false;
            if (gap.distance <= TOUCHING || advance == MAX_ADVANCES)
            {
                hit = new CastHit(collider, gap.point, gap.normal, travelled, index);
                return true;
            }

            // The gap between two convex shapes is a convex function of the travel, so this never overshoots.
            travelled += gap.distance / approach;
            if (travelled > maxDistance)
                return false;
        }
    }

    private bool castRayAtBox(Vector3 origin, Vector3 direction, float maxDistance, out CastHit hit)
    {
        hit = default;
        Vector3 from = toBox(origin - boxCenter);
        Vector3 along = toBox(direction);
        float enter = float.MinValue;
        float leave = maxDistance;
        Vector3 normal = default;
        for (int axis = 0; axis < 3; axis++)
        {
            if (along[axis] == 0)
            {
                if (MathF.Abs(from[axis]) > halfSize[axis] + Triangle.SEAM)
                    return false;
                continue;
            }
            float side = -MathF.CopySign(1, along[axis]);
            float near = (side * halfSize[axis] - from[axis]) / along[axis];
            leave = MathF.Min(leave, (-side * halfSize[axis] - from[axis]) / along[axis]);
            if (near > enter)
                (enter, normal) = (near, Vector3.Zero.WithElement(axis, side));
        }
        if (enter < 0 || enter > leave)
            return false;
        hit = new CastHit(collider, origin + direction * enter, fromBox(normal), enter, 0);
        return true;
    }
}
