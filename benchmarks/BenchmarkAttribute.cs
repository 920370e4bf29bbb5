namespace Ostral.Benchmarks;

/// <summary>
/// Marks a static method without parameters that measures one thing and returns it as a <c>double</c>. Each
/// benchmark runs in a process of its own, so it need not clean up.
/// </summary>
/// <param name="name">What the report and the command line call it.</param>
/// <param name="budget">The highest value that passes.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string name, double budget) : Attribute
{
    public string name { get; } = name;
    public double budget { get; } = budget;
}
