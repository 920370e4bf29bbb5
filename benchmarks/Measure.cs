using System.Diagnostics;

namespace Ostral.Benchmarks;

/// <summary>Timing and allocation counts that hold up on a busy machine.</summary>
public static class Measure
{
    private const int WARM_UP_RUNS = 20;

    /// <summary>The median time of one call, in milliseconds.</summary>
    public static double milliseconds(Action work, int runs = 200)
    {
        repeat(work, WARM_UP_RUNS);
        return median(runs, () => timeOnce(work));
    }

    /// <summary>How many times longer than the reference the work takes. They take turns, to share any noise.</summary>
    public static double ratio(Action work, Action reference, int runs = 200)
    {
        repeat(work, WARM_UP_RUNS);
        repeat(reference, WARM_UP_RUNS);
        return median(runs, () => timeOnce(work) / timeOnce(reference));
    }

    /// <summary>The bytes that one call allocates on average, once warm.</summary>
    public static double allocatedBytes(Action work, int runs = 200)
    {
        repeat(work, WARM_UP_RUNS);
        long before = GC.GetAllocatedBytesForCurrentThread();
        repeat(work, runs);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)runs;
    }

    public static double median(IEnumerable<double> values)
    {
        double[] sorted = [.. values.Order()];
        return sorted[sorted.Length / 2];
    }

    private static void repeat(Action work, int runs)
    {
        for (int i = 0; i < runs; i++)
            work();
    }

    private static double timeOnce(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency;
    }

    private static double median(int runs, Func<double> sample) =>
        median(Enumerable.Range(0, runs).Select(_ => sample()));
}
