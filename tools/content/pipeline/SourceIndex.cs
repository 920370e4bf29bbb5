/*
 * Turns the code that a recipe depends on into one hash. ofThisProgram collects a checksum for
 * each source document named in the symbol files beside the program; the constructor then reads
 * recipe sources from disk, only to learn which folder names types of which other. fingerprint
 * follows those links from the recipe's own folder and hashes the path and checksum of each source
 * it covers. The checksums are sorted by ordinal path, so the order in which they were found does
 * not matter.
 */
using System.Reflection.Metadata;
using System.Text.RegularExpressions;

namespace Ostral.Content;

/// <summary>
/// Fingerprints the code behind a recipe. Checksums come from the symbol files rather than from the sources on disk,
/// so a builder that is older than its sources cannot file its results under the new code's name.
/// </summary>
internal sealed partial class SourceIndex
{
    private const string BUILDER = "tools/content/";
    private static readonly string[] sharedCode = [BUILDER + "kit", "src/platform/maths"];
    private static readonly string[] toolFolders = [BUILDER + "pipeline", BUILDER + "sheets", BUILDER + "checks"];

    private readonly string root;
    private readonly SortedDictionary<string, string> checksums;
    private readonly Dictionary<string, string[]> foldersUsed;

    /// <param name="checksums">By path from the repository's root.</param>
    public SourceIndex(string root, Dictionary<string, string> checksums)
    {
        this.root = root;
        this.checksums = new(checksums, StringComparer.Ordinal);
        // Comes last because it reads both fields set above.
        foldersUsed = linkRecipeFolders();
    }

    public static SourceIndex ofThisProgram(string root)
    {
        Dictionary<string, string> checksums = [];
        foreach (string symbols in Directory.GetFiles(AppContext.BaseDirectory, "Ostral.*.pdb"))
        {
            using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
            MetadataReader reader = provider.GetMetadataReader();
            foreach (Document document in reader.Documents.Select(reader.GetDocument))
            {
                string path = Disk.relativePath(root, reader.GetString(document.Name));
                checksums[path] = Convert.ToHexString(reader.GetBlobBytes(document.Hash));
            }
        }
        return new SourceIndex(root, checksums);
    }

    /// <summary>Covers the recipe's folder, the recipe folders it draws on, the kit, and what it says it uses.</summary>
    public string fingerprint(RecipeAttribute recipe)
    {
        string file = Disk.relativePath(root, recipe.sourceFile);
        // A mistyped path would otherwise drop code from the fingerprint unnoticed.
        // Recipe.describe catches this error and rethrows it when the recipe runs.
        if (recipe.uses.Append(file).FirstOrDefault(use => !checksums.Keys.Any(path => isIn(path, use))) is { } missing)
            throw new InvalidOperationException($"No compiled source is at '{missing}'.");

        List<string> folders = [folderOf(file)];
        // The list grows while it is walked, which follows links of links. Except drops folders
        // already listed, so two folders that use each other still end the loop.
        for (int i = 0; i < folders.Count; i++)
            folders.AddRange([.. foldersUsed.GetValueOrDefault(folders[i], []).Except(folders)]);

        string[] trees = [.. sharedCode, .. recipe.uses];
        return Hash.of(
            checksums
                .Where(source => folders.Contains(folderOf(source.Key)) || trees.Any(tree => isIn(source.Key, tree)))
                .Select(source => $"{source.Key} {source.Value}")
        );
    }

    /// <summary>One folder uses another if it names a type declared there.</summary>
    private Dictionary<string, string[]> linkRecipeFolders()
    {
        var code = checksums
            .Keys.Where(path => path.StartsWith(BUILDER) && File.Exists(Path.Combine(root, path)))
            .Where(path => !sharedCode.Concat(toolFolders).Any(folder => isIn(path, folder)))
            .GroupBy(folderOf, path => File.ReadAllText(Path.Combine(root, path)))
            .ToDictionary(folder => folder.Key, folder => commentOrPlainText().Replace(string.Concat(folder), ""));
        // A name declared in several folders links to each of them, and a name declared in none
        // gives an empty sequence.
        var declaredIn = code.SelectMany(folder =>
                typeDeclaration().Matches(folder.Value).Select(type => (name: type.Groups[1].Value, folder.Key))
            )
            .ToLookup(type => type.name, type => type.Key);
        return code.ToDictionary(
            folder => folder.Key,
            folder => typeName().Matches(folder.Value).SelectMany(name => declaredIn[name.Value]).Distinct().ToArray()
        );
    }

    private static string folderOf(string path) => path[..Math.Max(path.LastIndexOf('/'), 0)];

    /// <summary>
    /// Matches whole names only: "src/platform/maths" covers "src/platform/maths/Ray.cs" but not
    /// "src/platform/mathsOld.cs".
    /// </summary>
    private static bool isIn(string path, string tree) =>
        path.StartsWith(tree, StringComparison.Ordinal) && (path.Length == tree.Length || path[tree.Length] == '/');

    /// <summary>
    /// Strips what could name a type without using it. Strings with other characters, such as
    /// braces, are kept. The blank after the last quote is ignored by the pattern and only
    /// separates it from the closing quotes.
    /// </summary>
    [GeneratedRegex("""//.*|"[\w /]*" """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex commentOrPlainText();

    /// <summary>
    /// Anchored to the start of a line, so indented declarations, such as nested types, create no
    /// links.
    /// </summary>
    [GeneratedRegex(@"^(?:[a-z]+ )*(?:class|record|struct|enum|interface) ([A-Z]\w*)", RegexOptions.Multiline)]
    private static partial Regex typeDeclaration();

    [GeneratedRegex(@"\b[A-Z]\w*")]
    private static partial Regex typeName();
}
