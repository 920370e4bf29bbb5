/*
 * Times NavBaker on generated land and Navigation.findPath on the baked result. layOut fills a
 * baker from a Land, secondsToBake clocks the bake, and planTrips bakes up front and returns an
 * action for Measure to repeat. One call of that action plans TRIPS paths, so a measurement covers
 * the whole batch. Fixed random seeds give each run the same obstacles and stops.
 */
using System.Diagnostics;
using Jitter2.LinearMath;

namespace Ostral.Benchmarks;

/// <summary>Baking and planning on rolling ground with houses and trees.</summary>
internal static class NavigationBenchmarks
{
    private const int TRIPS = 500;

    private sealed record Land(int size, int houses, int trees);

    /// <summary>10,000 triangles.</summary>
    private static readonly Land town = new(size: 130, houses: 60, trees: 70);

    private static readonly Land continent = new(size: 600, houses: 400, trees: 5000);

    [Benchmark("nav-bake-town-seconds", 1)]
    private static double bakeTown() => secondsToBake(town);

    [Benchmark("nav-bake-continent-seconds", 15)]
    private static double bakeContinent() => secondsToBake(continent);

    [Benchmark("path-rays", 20)]
    private static double pathInRays() =>
        Measure.ratio(planTrips(town), BareRays.cast(BareRays.scatter(TRIPS, Vector3.down)), runs: 50);

    /// <summary>
    /// Dividing by TRIPS turns the time of a batch into the time of one path: a batch of 250 ms
    /// gives 0.5, just within budget.
    /// </summary>
    [Benchmark("path-continent-ms", 0.5)]
    private static double pathOnContinent() => Measure.milliseconds(planTrips(continent), runs: 3) / TRIPS;

    [Benchmark("path-bytes", 0)]
    private static double pathBytes() => Measure.allocatedBytes(planTrips(town), runs: 5);

    private static double secondsToBake(Land land)
    {
        // Laid out before the clock starts, so that making the terrain is not counted as baking.
        NavBaker baker = layOut(land);
        long start = Stopwatch.GetTimestamp();
        baker.bake();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>Plans between points picked anywhere, so that some lie inside houses and cannot be reached.</summary>
    private static Action planTrips(Land land)
    {
        new SceneObject("Navigation").addComponent<NavSurface>().mesh = layOut(land).bake();
        Random random = new(2);
        // Trip i goes from stop i to stop i + 1, so 500 trips need 501 stops.
        Vector3[] stops = [.. Enumerable.Range(0, TRIPS + 1).Select(_ => BareRays.anywhere(land.size, random))];
        NavPath path = new();
        return () =>
        {
            for (int trip = 0; trip < TRIPS; trip++)
                Navigation.findPath(stops[trip], stops[trip + 1], path);
        };
    }

    private static NavBaker layOut(Land land)
    {
        NavBaker baker = new(new NavSettings());
        foreach (JTriangle triangle in BareRays.terrain(land.size))
            baker.addTriangle(triangle.V0, triangle.V1, triangle.V2);

        Random random = new(1);
        for (int i = 0; i < land.houses + land.trees; i++)
        {
            Matrix4x4 pose = Matrix4x4.CreateRotationY(random.NextSingle() * MathF.PI);
            pose.Translation = BareRays.anywhere(land.size, random);
            // Houses come first: for the town, i from 0 to 59 gives houses and 60 to 129 the thin
            // trees.
            baker.addBox(i < land.houses ? new(8, 10, 6) : new(0.6f, 10, 0.6f), pose);
        }

        return baker;
    }
}
