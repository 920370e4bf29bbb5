using System.Runtime.CompilerServices;

namespace Ostral.Content;

/// <summary>
/// Marks a recipe that works on what other recipes made. Bakes run one at a time, each on a fresh platform whose
/// resources are the pack so far, so they may load scenes; whatever they load counts as an input.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BakeAttribute([CallerFilePath] string sourceFile = "") : RecipeAttribute(sourceFile)
{
    /// <summary>From 1 up. A bake sees the results of lower stages only.</summary>
    public int stage { get; set; } = 1;
}
