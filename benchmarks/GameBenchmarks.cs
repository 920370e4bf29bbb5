using System.Globalization;
using Ostral.Harness;
using Ostral.World;

namespace Ostral.Benchmarks;

/// <summary>The shipped scenes, with the default options.</summary>
internal static class GameBenchmarks
{
    private const float SETTLING_SECONDS = 5;
    private const string STREAM_HITCH = "stream-hitch";

    private static readonly TimeSpan longestRide = TimeSpan.FromMinutes(30);

    private static readonly Vector3[] acrossTheContinent =
    [
        new(-749.5f, 7.8f, 178.5f),
        new(-684, 9.1f, 126),
        new(-620, 10.1f, 61),
        new(-470, 17.1f, 86),
        new(-404, 13.1f, 12),
    ];

    [Benchmark("town-frame", 2.5)]
    private static double townFrame()
    {
        using Stage stage = inTown(shown: true);
        return stage.frameRatio();
    }

    /// <summary>From the mouth of the sea cave, towards the farm and the town.</summary>
    [Benchmark("country-frame", 2.5)]
    private static double countryFrame()
    {
        using Stage stage = at("ostral_continent", new(-749.5f, 7.8f, 178.5f), facing: 132, shown: true);
        return stage.frameRatio();
    }

    /// <summary>From the sea cave past the farm and the watchtower to the old ruins, with the woods streaming in and out.</summary>
    [Benchmark(STREAM_HITCH, 4)]
    private static double streamHitch()
    {
        using Stage stage = at("ostral_continent", acrossTheContinent[0], facing: 132);
        List<double> frames = new Ride(stage).through(acrossTheContinent.Skip(1));
        return frames.Max() / Measure.median(frames);
    }

    /// <summary>
    /// The same ride as a first one: in a process of its own with empty folders, so that the driver has no program
    /// compiled before.
    /// </summary>
    [Benchmark("stream-hitch-cold", 4)]
    private static double coldStreamHitch()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        using var ride = new GameProcess(typeof(GameBenchmarks).Assembly.Location, display, [STREAM_HITCH])
        {
            patience = longestRide,
        };
        ride.waitForLog($"{STREAM_HITCH} ");
        string line = ride.log.First(text => text.StartsWith($"{STREAM_HITCH} ", StringComparison.Ordinal));
        return double.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
    }

    [Benchmark("town-simulation", 0.2)]
    private static double townSimulation()
    {
        using Stage stage = inTown();
        return Measure.ratio(stage.simulateFrame, stage.reference.draw);
    }

    [Benchmark("game-alloc", 1024)]
    private static double allocation()
    {
        using Stage stage = inTown();
        return Measure.allocatedBytes(stage.drawFrame, runs: 600);
    }

    /// <summary>Back and forth between the country and the town; the managed memory that is still in use.</summary>
    [Benchmark("travel-growth", 1.1)]
    private static double travelGrowth()
    {
        using Stage stage = inTown();
        int trips = 0;
        double early = memoryAfter(5);
        return memoryAfter(50) / early;

        double memoryAfter(int count)
        {
            // Both counts are taken in the same scene.
            for (; trips < count || trips % 2 == 1; trips++)
            {
                GameTest.game.travelToLocation(LocationDefMgr.getLocationDef(trips % 2 == 0 ? "Farm" : "HarlowRidge"));
                stage.undrawn(stage.waitForArrival);
                stage.drawFrame();

                // What the loader asks of the device, which was away during the trip.
                stage.device.releaseUnused();
                stage.logLines.Clear();
            }
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }

    private static Stage inTown(bool shown = false) => at("harlow_ridge", new(0, 0.1f, -12), facing: 0, shown);

    public static Stage at(string scene, Vector3 position, float facing, bool shown = false)
    {
        var stage = new Stage(shown);
        stage.undrawn(() =>
        {
            stage.newGame(scene, position, facing);
            stage.runSeconds(SETTLING_SECONDS);
        });
        return stage;
    }
}
