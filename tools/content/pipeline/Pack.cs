using System.Collections.Concurrent;
using System.Text;
using System.Xml.Linq;

namespace Ostral.Content;

/// <summary>
/// What one run of a recipe reads from and writes to. Paths are relative to the pack, with forward slashes. Reads are
/// recorded, so the recipe runs again exactly when one of them would give another answer. Safe to use from many threads.
/// </summary>
public sealed class Pack
{
    private readonly FileSet visible;

    internal Pack(FileSet visible) => this.visible = visible;

    /// <summary>Each pattern that was asked for, with the fingerprint of its answer.</summary>
    internal ConcurrentDictionary<string, string> inputs { get; } = [];

    internal ConcurrentDictionary<string, byte[]> outputs { get; } = [];

    /// <summary>Stores a model, picture or sound. The path has no extension, as when the game loads it.</summary>
    public void add(string path, PackFile file) => write(path + file.extension, file.toBytes());

    public void write(string path, XElement root) => write(path, root.ToString().ReplaceLineEndings("\n") + "\n");

    public void write(string path, string text) => write(path, Encoding.UTF8.GetBytes(text));

    public void write(string path, byte[] bytes)
    {
        if (path.AsSpan().ContainsAny(@"\:*") || path.Split('/').Any(part => part is "" or "." or ".."))
            throw new ArgumentException($"'{path}' is not a path inside the pack.");
        if (!outputs.TryAdd(path, bytes))
            throw new ArgumentException($"'{path}' is written twice.");
    }

    public byte[] readBytes(string path) => File.ReadAllBytes(locate(path));

    public string readText(string path) => File.ReadAllText(locate(path));

    public XElement readXml(string path) => XElement.Parse(readText(path), LoadOptions.SetLineInfo);

    /// <summary>
    /// The paths that match, sorted. <c>*</c> stands for anything within a name, <c>**</c> for anything at all. All of
    /// them count as inputs.
    /// </summary>
    public IReadOnlyList<string> list(string pattern)
    {
        dependOn(pattern);
        return visible.match(pattern);
    }

    internal void dependOn(string pattern) => inputs.GetOrAdd(pattern, visible.fingerprint);

    private string locate(string path)
    {
        dependOn(path);
        return visible.files.TryGetValue(path, out StoredFile? file)
            ? file.location
            : throw new FileNotFoundException($"There is no '{path}' to read.");
    }
}
