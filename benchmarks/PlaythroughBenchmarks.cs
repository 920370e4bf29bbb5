using System.Diagnostics;
using Ostral.Actors;
using Ostral.Game.Tests;
using Xunit.Abstractions;

namespace Ostral.Benchmarks;

/// <summary>The tests' playthrough of the adventure, with every frame drawn into a window.</summary>
internal static class PlaythroughBenchmarks
{
    private const double MEBIBYTE = 1 << 20;

    [Benchmark("peak-memory", 450)]
    private static double peakMemory()
    {
        using var window = new Window();
        using (var playthrough = new Playthrough(new Diary()) { frameRunner = window.runFrame })
            playthrough.everyClassFinishesTheAdventure(CharClassDef.WARRIOR, "STRENGTH", "power_attack");
        return Process.GetCurrentProcess().PeakWorkingSet64 / MEBIBYTE;
    }

    /// <summary>Shows how far the player has got.</summary>
    private sealed class Diary : ITestOutputHelper
    {
        public void WriteLine(string message) => Console.Error.WriteLine(message);

        public void WriteLine(string format, params object[] args) => Console.Error.WriteLine(format, args);
    }
}
