namespace Ostral.Platform;

/// <summary>A point of the walkable surface: its place on the ground plan and its height in world units.</summary>
internal readonly record struct SurfacePoint(MapPoint place, float height)
{
    /// <summary>The point of an anticlockwise triangle that is nearest to a place on the ground plan.</summary>
    public static SurfacePoint nearestIn(in SurfacePoint a, in SurfacePoint b, in SurfacePoint c, MapPoint place)
    {
        double weightA = MapPoint.turn(b.place, c.place, place);
        double weightB = MapPoint.turn(c.place, a.place, place);
        double weightC = MapPoint.turn(a.place, b.place, place);
        if (weightA >= 0 && weightB >= 0 && weightC >= 0)
        {
            double weighted = a.height * weightA + b.height * weightB + c.height * weightC;
            return new(place, (float)(weighted / (weightA + weightB + weightC)));
        }

        return nearer(nearer(nearestOn(a, b, place), nearestOn(b, c, place), place), nearestOn(c, a, place), place);
    }

    public double squaredDistanceTo(MapPoint other) => (place - other).dot(place - other);

    private static SurfacePoint nearestOn(in SurfacePoint from, in SurfacePoint to, MapPoint place)
    {
        double fraction = place.fractionAlong(from.place, to.place);
        return new(
            from.place + (to.place - from.place) * fraction,
            float.Lerp(from.height, to.height, (float)fraction)
        );
    }

    private static SurfacePoint nearer(in SurfacePoint a, in SurfacePoint b, MapPoint place) =>
        a.squaredDistanceTo(place) <= b.squaredDistanceTo(place) ? a : b;
}
