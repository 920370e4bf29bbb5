namespace Ostral.Framework;

/// <summary>Files that the developer tools name by path. Failures are logged and answered with null or false.</summary>
internal static class DevFiles
{
    /// <summary>Where a tool leaves what it made. The pack is a build product, so tools write beside the log.</summary>
    public static string outputPath(string name) => Path.Combine(UserFolder.cache.path, name);

    /// <summary>Where a tool leaves a file that is to be copied into the content under that name.</summary>
    public static string resourcePath(string name) => outputPath($"Resources/{name}");

    public static byte[]? read(string path) => folderOf(path).read(Path.GetFileName(path));

    public static bool write(string path, byte[] bytes) => folderOf(path).write(Path.GetFileName(path), bytes);

    public static TextWriter? createText(string path) => folderOf(path).createText(Path.GetFileName(path));

    private static UserFolder folderOf(string path) => new(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path);
}
