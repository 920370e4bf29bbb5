/*
 * Measures how far a capsule is from a piece, and which way it should move to get clear. gapTo
 * picks the calculation by kind, and each one treats the capsule as a bare segment whose radius is
 * taken off at the end. Boxes are solved in their own frame, triangles by keeping the nearest of
 * several candidates.
 */
namespace Ostral.Platform;

// Worked out in closed form: the normals of an iterative search wobble enough to make a sliding character stutter.
internal readonly partial struct Piece
{
    /// <summary>Nearer than this, the line between two points no longer gives a direction.</summary>
    private const float COINCIDENT = 1e-4f;

    public Gap gapTo(in Capsule other)
    {
        Gap toAxis = kind switch
        {
            Kind.Capsule => capsuleGap(other.start, other.end),
            Kind.Box => boxGap(other.start, other.end),
            _ => triangleGap(other.start, other.end),
        };
        // Only the distance changes: an axis 0.3 from the surface with a radius of 0.5 gives -0.2,
        // while point and normal stay those of the axis.
        return toAxis with { distance = toAxis.distance - other.radius };
    }

    private Gap capsuleGap(Vector3 start, Vector3 end)
    {
        (Vector3 mine, Vector3 theirs) = Geometry.closestBetweenSegments(capsule.start, capsule.end, start, end);
        // Axes that meet leave no direction between them, so right is used to keep the normal at
        // unit length.
        Vector3 normal = Geometry.unitOr(theirs - mine, Vector3.right);
        return new Gap(Vector3.Distance(mine, theirs) - capsule.radius, mine + normal * capsule.radius, normal);
    }

    private Gap boxGap(Vector3 worldStart, Vector3 worldEnd)
    {
        Vector3 start = toBox(worldStart - boxCenter);
        Vector3 end = toBox(worldEnd - boxCenter);
        Vector3 nearest = Geometry.closestToBox(start, end, halfSize);
        Vector3 onBox = Vector3.ClampNative(nearest, -halfSize, halfSize);
        float distance = Vector3.Distance(nearest, onBox);
        if (distance > COINCIDENT)
            return new Gap(distance, boxCenter + fromBox(onBox), fromBox((nearest - onBox) / distance));

        Vector3 middle = (start + end) * 0.5f;
        // The segment touches or enters the box, so this finds how far it must move along each
        // axis to clear the face on its middle's side. With a half size of 1, a middle at 0.6 and
        // a half length of 0.2 on that axis, the depth is 0.6. The smallest depth wins, and ties
        // prefer Y, then X.
        Vector3 depths = halfSize + Vector3.Abs(end - middle) - Vector3.Abs(middle);
        int axis =
            depths.Y <= depths.X && depths.Y <= depths.Z ? 1
            : depths.X <= depths.Z ? 0
            : 2;
        Vector3 wayOut = Vector3.Zero.WithElement(axis, MathF.CopySign(1, middle[axis]));
        return new Gap(-depths[axis], boxCenter + fromBox(onBox), fromBox(wayOut));
    }

    private Gap triangleGap(Vector3 start, Vector3 end)
    {
        float startHeight = Vector3.Dot(start - triangle.a, faceNormal);
        float endHeight = Vector3.Dot(end - triangle.a, faceNormal);
        if (startHeight * endHeight < 0)
        {
            Vector3 crossing = Vector3.Lerp(start, end, startHeight / (startHeight - endHeight));
            // A segment that pierces the triangle is always sent out of the front, by the depth of
            // its lower end: heights of 0.5 and -0.2 give -0.2.
            if (triangle.covers(crossing, faceNormal))
                return new Gap(MathF.Min(startHeight, endHeight), crossing, faceNormal);
        }

        // Without a piercing, the nearest point involves an end of the segment over the face or
        // one of the three edges. Candidates replace only a strictly greater distance, so the face
        // keeps a tie with an edge.
        var nearest = new Gap(float.MaxValue, default, default);
        takeFace(start, startHeight, ref nearest);
        takeFace(end, endHeight, ref nearest);
        takeEdge(triangle.a, triangle.b, start, end, ref nearest);
        takeEdge(triangle.b, triangle.c, start, end, ref nearest);
        takeEdge(triangle.c, triangle.a, start, end, ref nearest);
        return nearest;
    }

    private void takeFace(Vector3 point, float height, ref Gap nearest)
    {
        // The normal points to the side where the end lies, so a capsule behind the triangle is
        // pushed out of the back.
        if (MathF.Abs(height) < nearest.distance && triangle.covers(point, faceNormal))
            nearest = new Gap(MathF.Abs(height), point - faceNormal * height, height < 0 ? -faceNormal : faceNormal);
    }

    private void takeEdge(Vector3 from, Vector3 to, Vector3 start, Vector3 end, ref Gap nearest)
    {
        (Vector3 onEdge, Vector3 onAxis) = Geometry.closestBetweenSegments(from, to, start, end);
        float distance = Vector3.Distance(onEdge, onAxis);
        if (distance < nearest.distance)
            nearest = new Gap(distance, onEdge, distance > COINCIDENT ? (onAxis - onEdge) / distance : faceNormal);
    }
}
