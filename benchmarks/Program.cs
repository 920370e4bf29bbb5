/*
 * Chooses what to do from the command line: fixed commands are tried first, and a single argument
 * left over is looked up as a benchmark's name. Benchmarks are found by reflection, through their
 * attribute. Without arguments, Main starts this assembly again once for each benchmark, and the
 * exit code of that process tells whether it passed.
 */
using System.Diagnostics;
using System.Reflection;

namespace Ostral.Benchmarks;

/// <summary>
/// Runs the named benchmark, or all of them, printing <c>name value budget</c> for each; or, with <c>soak</c>, the long
/// tests that nothing is lost.
/// </summary>
internal static class Program
{
    private const int PASSED = 0;
    private const int OVER_BUDGET = 1;
    private const int BAD_USAGE = 2;

    private sealed record Benchmark(string name, double budget, Func<double> measure);

    private static int Main(string[] args)
    {
        if (args is [StartBenchmarks.BARE_WINDOW])
        {
            StartBenchmarks.showBareWindow();
            return PASSED;
        }
        if (args is [Soak.COMMAND])
            return Soak.runAll();
        if (Soak.runPartIfAsked(args) || Harness.SavingGame.runIfAsked(args) || FrameProfile.runIfAsked(args))
            return PASSED;

        List<Benchmark> benchmarks = findBenchmarks();
        // Count, unlike a check that stops at the first failure, runs every benchmark and so
        // prints all results.
        if (args.Length == 0)
            return benchmarks.Count(benchmark => !passesInOwnProcess(benchmark)) == 0 ? PASSED : OVER_BUDGET;

        if (args.Length == 1 && benchmarks.Find(benchmark => benchmark.name == args[0]) is { } named)
            return run(named);

        Console.Error.WriteLine(
            $"Name one benchmark, or none for all: {string.Join(' ', benchmarks.Select(b => b.name))}"
        );
        return BAD_USAGE;
    }

    /// <summary>
    /// CreateDelegate throws for a marked method that takes parameters or does not return a double.
    /// </summary>
    private static List<Benchmark> findBenchmarks() =>
        [
            .. from type in typeof(Program).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let mark = method.GetCustomAttribute<BenchmarkAttribute>()
            where mark is not null
            orderby mark.name
            select new Benchmark(mark.name, mark.budget, method.CreateDelegate<Func<double>>()),
        ];

    private static int run(Benchmark benchmark)
    {
        try
        {
            double value = benchmark.measure();
            Console.WriteLine($"{benchmark.name} {value:0.###} {benchmark.budget:0.###}");
            // A value equal to the budget passes, so a budget of 0 can be met; positive infinity
            // fails any finite budget.
            return value <= benchmark.budget ? PASSED : OVER_BUDGET;
        }
        catch (Desktop.LaunchException error)
        {
            Console.Error.WriteLine($"{benchmark.name} cannot run: {error.Message}");
            return BAD_USAGE;
        }
    }

    /// <summary>
    /// Nothing is redirected, so the child's result line goes straight to this console. Any exit
    /// code but PASSED counts as a failure, including that of a benchmark that could not run.
    /// </summary>
    private static bool passesInOwnProcess(Benchmark benchmark)
    {
        using var process = Process.Start("dotnet", [typeof(Program).Assembly.Location, benchmark.name]);
        process.WaitForExit();
        return process.ExitCode == PASSED;
    }
}
