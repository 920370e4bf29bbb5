namespace Ostral.Platform;

// The moves here are trials on a bare position; nothing is changed until the caller keeps the result.
public sealed partial class CapsuleController
{
    private const int MAX_SLIDES = 6;
    private const float NEGLIGIBLE = 1e-5f;

    /// <summary>Below this upward share of its normal, a contact is beside the capsule rather than under it.</summary>
    private const float MIN_FOOTHOLD = 0.03f;

    /// <summary>How far past an edge, and how far above and below it, the controller feels for the surface on top.</summary>
    private const float EDGE_INSET = 0.01f;
    private const float EDGE_REACH = 0.03f;

    /// <summary>How far two overlapping characters part in one move.</summary>
    private const float PARTING_STEP = 0.04f;

    /// <summary>Pushes the capsule out of whatever has moved, grown or appeared into it.</summary>
    private Vector3 escape(Vector3 position)
    {
        for (int attempt = 0; attempt < MAX_SLIDES; attempt++)
        {
            if (!obstacles.findDeepest(shape.moved(position), SKIN / 2, out Gap gap, out Collider? other))
                break;
            if (other is CapsuleController)
                return walk(
                    position,
                    Geometry.unitOr(gap.normal.flat, Vector3.right) * MathF.Min(-gap.distance, PARTING_STEP),
                    out _
                );

            // Straight up out of the ground, so that a character set down on a slope stays where it was put.
            Vector3 wayOut = isWalkable(gap.normal) ? Vector3.up / gap.normal.Y : gap.normal;
            position = slide(position, wayOut * -gap.distance);
        }
        return position;
    }

    /// <summary>Moves level or along walkable ground, trying a step up when something is in the way.</summary>
    private Vector3 walkOrStep(Vector3 start, Vector3 motion, float seconds)
    {
        Vector3 walked = walk(start, motion, out CastHit? blocker);
        if (blocker is not { } wall)
            return walked;
        if (
            stepOffset > 0
            && wall.collider is not CapsuleController
            && tryStep(start, motion, out Vector3 stepped)
            && Vector3.Dot(stepped - walked, motion) > NEGLIGIBLE * motion.Length()
        )
            return stepped;

        wall.collider.attachedBody?.shove(-wall.normal.flat.normalized, pushForce * seconds);
        return walked;
    }

    private bool tryStep(Vector3 start, Vector3 motion, out Vector3 position)
    {
        position = start;
        advance(ref position, Vector3.up * stepOffset, out _);
        position = walk(position, motion, out _);
        float feet = start.Y + shape.extent.min.Y;
        return descend(ref position, position.Y - start.Y + SKIN, out CastHit ground)
            && ground.point.Y <= feet + stepOffset + SKIN;
    }

    /// <summary>Covers a horizontal motion, rising with walkable ground and sliding along everything steeper as along a wall.</summary>
    private Vector3 walk(Vector3 position, Vector3 motion, out CastHit? blocker)
    {
        blocker = null;
        Vector3 wish = motion;
        Vector3 gradient = Vector3.Zero;
        Vector3 lastWall = Vector3.Zero;
        for (int i = 0; i < MAX_SLIDES && Vector3.Dot(motion, wish) > 0; i++)
        {
            float rise = MathF.Max(0, Vector3.Dot(motion, gradient));
            float left = advance(ref position, motion with { Y = rise }, out CastHit hit);
            if (left == 0)
                break;
            motion *= left;
            if (isWalkable(hit.normal) && hit.collider is not CapsuleController)
            {
                gradient = hit.normal.flat / -hit.normal.Y;
                continue;
            }

            blocker ??= hit;
            // Rising ground under a ceiling closes like a wall along the line where the two meet.
            Vector3 closing = rise > 0 && hit.normal.Y < 0 ? gradient * hit.normal.Y : Vector3.Zero;
            Vector3 wall = Geometry.unitOr(hit.normal.flat + closing, Vector3.Zero);
            motion = motion.alongPlane(wall);
            if (Vector3.Dot(motion, lastWall) < -NEGLIGIBLE)
                break;
            lastWall = wall;
        }
        return position;
    }

    /// <summary>Sinks by up to <paramref name="depth"/>, slipping down what is too steep; true when something holds the capsule.</summary>
    private bool descend(ref Vector3 position, float depth, out CastHit ground)
    {
        ground = default;
        Vector3 motion = Vector3.down * depth;
        Vector3 lastNormal = Vector3.Zero;
        for (int i = 0; i < MAX_SLIDES; i++)
        {
            float left = advance(ref position, motion, out ground);
            if (left == 0)
                return false;
            if (isFoothold(ground))
                return true;

            // Being wedged between steep faces counts as standing, or the fall would gather speed for ever.
            motion = deflect(motion * left, ground.normal, lastNormal, out bool inCrease);
            if (inCrease && -motion.Y <= motion.Length() * float.SinPi(slopeLimit / 180))
                return true;
            lastNormal = ground.normal;
        }
        return true;
    }

    private Vector3 slide(Vector3 position, Vector3 motion)
    {
        Vector3 wish = motion;
        Vector3 lastNormal = Vector3.Zero;
        for (int i = 0; i < MAX_SLIDES && Vector3.Dot(motion, wish) > 0; i++)
        {
            float left = advance(ref position, motion, out CastHit hit);
            motion = deflect(motion * left, hit.normal, lastNormal, out _);
            lastNormal = hit.normal;
        }
        return position;
    }

    /// <summary>Goes straight until something is hit, and returns the share of the motion that is left.</summary>
    private float advance(ref Vector3 position, Vector3 motion, out CastHit hit)
    {
        hit = default;
        float length = motion.Length();
        if (length < NEGLIGIBLE)
            return 0;
        bool blocked = obstacles.sweep(shape.moved(position), motion / length, length, out hit);
        float share = blocked ? hit.distance / length : 1;
        position += motion * share;
        return blocked ? MathF.Max(1 - share, float.Epsilon) : 0;
    }

    /// <summary>The round foot meets the edge of a stair at a slant, so an edge is judged by the surface on top of it.</summary>
    private bool isFoothold(in CastHit hit)
    {
        if (hit.collider is CapsuleController || hit.normal.Y < MIN_FOOTHOLD)
            return false;
        if (isWalkable(hit.normal))
            return true;
        Vector3 above = hit.point - hit.normal.flat.normalized * EDGE_INSET + Vector3.up * EDGE_REACH;
        return obstacles.castRay(above, Vector3.down, 2 * EDGE_REACH, out CastHit top) && isWalkable(top.normal);
    }

    private bool isWalkable(Vector3 normal) => normal.Y >= minGroundNormalY;

    private static Vector3 deflect(Vector3 motion, Vector3 normal, Vector3 lastNormal, out bool inCrease)
    {
        Vector3 deflected = motion.alongPlane(normal);
        inCrease = Vector3.Dot(deflected, lastNormal) < -MIN_FOOTHOLD * deflected.Length();
        if (!inCrease)
            return deflected;
        Vector3 crease = Geometry.unitOr(Vector3.Cross(normal, lastNormal), Vector3.Zero);
        return crease * Vector3.Dot(motion, crease);
    }
}
