using System.Runtime.CompilerServices;

namespace Ostral.Content;

/// <summary>
/// Marks a static method that makes files: <c>static void rocks(Pack pack)</c>. Recipes run side by side, see only
/// the authored files of <c>content/</c>, and must leave the platform's static state alone.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public class RecipeAttribute([CallerFilePath] string sourceFile = "") : Attribute
{
    public string sourceFile { get; } = sourceFile;

    /// <summary>
    /// A pattern such as "scenes/**.xml". The method then takes a path as well, and is run and cached once for each
    /// file that matches.
    /// </summary>
    public string? each { get; set; }

    /// <summary>
    /// Source folders or files of the platform or the game whose code shapes the result, such as
    /// "src/platform/navigation". The builder's own folders are found without being listed.
    /// </summary>
    public string[] uses { get; set; } = [];
}
