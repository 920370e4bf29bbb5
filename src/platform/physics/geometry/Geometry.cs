/*
 * Supplies the closest-point searches on which the gap calculations between pieces rest. Segment
 * pairs are solved by clamping on one segment and projecting onto the other and back, while the
 * box search follows the slope of the squared distance. Segments without length are accepted and
 * yield their start.
 */
namespace Ostral.Platform;

/// <summary>Closest points between segments, triangles and boxes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with squared lengths, so a vector shorter than about 1e-6 counts as zero.
    /// </summary>
    private const float TINY = 1e-12f;

    public static Vector3 unitOr(Vector3 v, Vector3 fallback) =>
        v.LengthSquared() > TINY ? Vector3.Normalize(v) : fallback;

    public static Vector3 closestOnSegment(Vector3 point, Vector3 start, Vector3 end)
    {
        Vector3 along = end - start;
        float lengthSquared = along.LengthSquared();
        return lengthSquared < TINY
            ? start
            : start + along * Math.Clamp(Vector3.Dot(point - start, along) / lengthSquared, 0, 1);
    }

    public static (Vector3 onFirst, Vector3 onSecond) closestBetweenSegments(
        Vector3 start1,
        Vector3 end1,
        Vector3 start2,
        Vector3 end2
    )
    {
        Vector3 first = end1 - start1;
        Vector3 second = end2 - start2;
        Vector3 across = Vector3.Cross(first, second);
        float acrossSquared = across.LengthSquared();
        // Parallel segments have no single closest pair, so the search then begins at start1. The
        // two projections below correct the result whenever this clamp or the second segment's
        // ends cut it short.
        float along =
            acrossSquared < TINY
                ? 0
                : Math.Clamp(Vector3.Dot(Vector3.Cross(start2 - start1, second), across) / acrossSquared, 0, 1);
        Vector3 onSecond = closestOnSegment(start1 + first * along, start2, end2);
        return (closestOnSegment(onSecond, start1, end1), onSecond);
    }

    /// <summary>The point of a segment nearest to a box centred on the origin.</summary>
    public static Vector3 closestToBox(Vector3 start, Vector3 end, Vector3 halfSize)
    {
        Vector3 along = end - start;
        float low = 0;
        float high = 1;
        if (slopeAt(low) >= 0)
            return start;
        if (slopeAt(high) <= 0)
            return end;

        // The slope of the squared distance rises, and is linear between the places where the segment crosses a face's plane.
        for (int face = 0; face < 6; face++)
        {
            int axis = face / 2;
            // A segment parallel to the face divides by zero here; the infinity or NaN fails both
            // comparisons, and the face is skipped.
            float crossing = ((face % 2 == 0 ? halfSize[axis] : -halfSize[axis]) - start[axis]) / along[axis];
            if (crossing > low && crossing < high)
                (low, high) = slopeAt(crossing) < 0 ? (crossing, high) : (low, crossing);
        }
        // No crossing is left between low and high, so the zero of the slope follows by
        // interpolation. For a unit half size and a segment from (0, 3, 0) to (4, -1, 0), the
        // range narrows to 0.25..0.5 with slopes -4 and 4, giving 0.375 and the point (1.5, 1.5,
        // 0).
        float falling = slopeAt(low);
        return start + along * float.Lerp(low, high, falling / (falling - slopeAt(high)));

        float slopeAt(float t)
        {
            Vector3 point = start + along * t;
            return Vector3.Dot(point - Vector3.ClampNative(point, -halfSize, halfSize), along);
        }
    }
}
