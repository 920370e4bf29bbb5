/*
 * Plans the triangles that close the gap round a removed vertex and tests them against remembered
 * heights of the surface. tryRemove calls planFilling once traceRing has set ring, then
 * placeSamples, and commitFilling only after it has detached the old triangles. The first two
 * write nothing but the scratch lists, so a refusal leaves the mesh as it was. Those lists hold
 * for the vertex in hand alone.
 */
using System.Runtime.InteropServices;

namespace Ostral.Platform;

// Filling the gap that a vertex leaves, and checking that the new triangles keep to the ground.
internal sealed partial class MeshSimplifier
{
    /// <summary>The area, in cells, from which a triangle's corners alone say too little about its height.</summary>
    private const double LARGE_AREA = 100;

    /// <summary>
    /// A copy of the ring that shrinks, since tryRemove still reads the ring itself after planning.
    /// </summary>
    private readonly List<int> gap = [];
    private readonly List<Triangle> filling = [];
    private readonly List<(Triangle triangle, SurfacePoint point)> placedSamples = [];

    private void sampleIfLarge(Triangle triangle)
    {
        (SurfacePoint a, SurfacePoint b, SurfacePoint c) = cornersOf(triangle);
        // The turn is twice the area: a right triangle with legs of 20 and 10 cells has a turn of
        // 200, covers 100 and just gets a sample at its centre.
        if (MapPoint.turn(a.place, b.place, c.place) >= 2 * LARGE_AREA)
            triangle.samples = [new((a.place + b.place + c.place) * (1 / 3.0), (a.height + b.height + c.height) / 3)];
    }

    private (SurfacePoint, SurfacePoint, SurfacePoint) cornersOf(Triangle triangle) =>
        (vertices[triangle.a].point, vertices[triangle.b].point, vertices[triangle.c].point);

    /// <summary>Triangulates the ring by cutting off corners, shortest cut first.</summary>
    private bool planFilling()
    {
        filling.Clear();
        gap.Clear();
        gap.AddRange(ring);
        // A ring of five gives three triangles; a ring of two, left by a lone triangle, gives none
        // and still succeeds.
        while (gap.Count >= 3)
        {
            (int best, double shortest) = (-1, double.MaxValue);
            for (int i = 0; i < gap.Count; i++)
            {
                double cut = vertices[gapAt(i - 1)].point.squaredDistanceTo(placeOf(gapAt(i + 1)));
                if (cut < shortest && canCutOff(gapAt(i - 1), gap[i], gapAt(i + 1)))
                    (best, shortest) = (i, cut);
            }

            if (best < 0)
                return false;
            filling.Add(new(gapAt(best - 1), gap[best], gapAt(best + 1)));
            gap.RemoveAt(best);
        }

        return true;
    }

    /// <summary>
    /// With five entries, -1 gives the last and 5 the first.
    /// </summary>
    private int gapAt(int index) => gap[(index + gap.Count) % gap.Count];

    private bool canCutOff(int before, int corner, int after)
    {
        (MapPoint a, MapPoint b, MapPoint c) = (placeOf(before), placeOf(corner), placeOf(after));
        // Straight and inward corners are refused, so each new triangle has area and runs
        // anticlockwise.
        if (MapPoint.turn(a, b, c) <= 0)
            return false;

        foreach (int other in gap)
        {
            // This compares indices, not places: a different vertex at the same place as a corner
            // still blocks the cut.
            if (other != before && other != corner && other != after && contains(a, b, c, placeOf(other)))
                return false;
        }

        return true;
    }

    private static bool contains(MapPoint a, MapPoint b, MapPoint c, MapPoint place) =>
        MapPoint.turn(a, b, place) >= 0 && MapPoint.turn(b, c, place) >= 0 && MapPoint.turn(c, a, place) >= 0;

    /// <summary>Hands the vertex and its triangles' samples to the filling, unless that is too far from one.</summary>
    private bool placeSamples(Vertex vertex)
    {
        placedSamples.Clear();
        if (filling.Count == 0)
            return true;
        // The vertex becomes a sample itself, so later removals are still held to its height
        // instead of drifting step by step.
        if (!placeSample(vertex.point))
            return false;

        foreach (Triangle triangle in vertex.fan)
        {
            foreach (SurfacePoint sample in CollectionsMarshal.AsSpan(triangle.samples))
            {
                if (!placeSample(sample))
                    return false;
            }
        }

        return true;
    }

    private bool placeSample(SurfacePoint sample)
    {
        Triangle holder = fillingNearest(sample.place);
        placedSamples.Add((holder, sample));
        return MathF.Abs(nearestIn(holder, sample.place).height - sample.height) <= HEIGHT_TOLERANCE;
    }

    private Triangle fillingNearest(MapPoint place)
    {
        foreach (Triangle triangle in filling)
        {
            if (contains(placeOf(triangle.a), placeOf(triangle.b), placeOf(triangle.c), place))
                return triangle;
        }

        (Triangle nearest, double least) = (filling[0], double.MaxValue);
        // A place cut off the outline may lie in no triangle, so the nearest one on the ground
        // plan takes it.
        foreach (Triangle triangle in filling)
        {
            double distance = nearestIn(triangle, place).squaredDistanceTo(place);
            if (distance < least)
                (nearest, least) = (triangle, distance);
        }

        return nearest;
    }

    private SurfacePoint nearestIn(Triangle triangle, MapPoint place)
    {
        (SurfacePoint a, SurfacePoint b, SurfacePoint c) = cornersOf(triangle);
        return SurfacePoint.nearestIn(a, b, c, place);
    }

    private void commitFilling()
    {
        foreach (Triangle triangle in filling)
            attach(triangle);
        // The samples move on to the new triangles, to be tested again when one of their corners
        // is to go.
        foreach ((Triangle triangle, SurfacePoint point) in placedSamples)
            (triangle.samples ??= []).Add(point);
    }
}
