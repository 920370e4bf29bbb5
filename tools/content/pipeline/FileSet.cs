using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Ostral.Content;

/// <summary>The hash of a file's bytes, and a place on disk that has them.</summary>
internal sealed record StoredFile(string hash, string location);

/// <summary>The pack as it stands after some stage of the build.</summary>
internal sealed class FileSet(Dictionary<string, StoredFile> files)
{
    private readonly string[] sortedPaths = [.. files.Keys.Order(StringComparer.Ordinal)];
    private readonly ConcurrentDictionary<string, string> fingerprints = [];

    public IReadOnlyDictionary<string, StoredFile> files { get; } = files;

    public static FileSet read(string folder) =>
        new(
            Disk.filesUnder(folder)
                .Where(path => !Path.GetFileName(path).StartsWith('.'))
                .AsParallel()
                .Select(path => (path, location: Path.Combine(folder, path)))
                .Select(file => (file.path, new StoredFile(Hash.of(File.ReadAllBytes(file.location)), file.location)))
                .ToDictionary()
        );

    public List<string> match(string pattern)
    {
        int wildcard = pattern.IndexOf('*');
        if (wildcard < 0)
            return files.ContainsKey(pattern) ? [pattern] : [];

        string prefix = pattern[..wildcard];
        string rest = Regex.Escape(pattern[wildcard..]).Replace(@"\*\*", ".*").Replace(@"\*", "[^/]*");
        return
        [
            .. sortedPaths.Where(path =>
                path.StartsWith(prefix, StringComparison.Ordinal) && Regex.IsMatch(path.AsSpan(wildcard), $"^{rest}$")
            ),
        ];
    }

    /// <summary>Changes whenever a file that matches is added, removed or edited.</summary>
    public string fingerprint(string pattern) =>
        fingerprints.GetOrAdd(pattern, _ => Hash.of(match(pattern).Select(path => $"{path} {files[path].hash}")));
}
