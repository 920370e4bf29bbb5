namespace Ostral.Platform;

/// <summary>A file in a <see cref="UserFolder"/>, with its size in bytes and the local time of its last write.</summary>
public readonly record struct StoredFile(string name, long length, DateTime lastWritten);

/// <summary>
/// A folder of the player's own files, reached by bare file name. Storage errors are logged and answered with false or
/// null. Safe on any thread.
/// </summary>
public sealed class UserFolder(string path)
{
    private const string UNFINISHED_SUFFIX = ".part";
    private const string ASIDE_SUFFIX = ".damaged";
    private const int MOST_ASIDE = 100;

    /// <summary>Saves, preferences and achievements.</summary>
    public static UserFolder data => new(App.settings.dataFolder);

    /// <summary>Logs, and whatever else may be thrown away.</summary>
    public static UserFolder cache => new(App.settings.cacheFolder);

    /// <summary>
    /// Raised with a file's name while it is written, once its bytes are in the unfinished copy and before that takes
    /// the place of the old one. On the writing thread.
    /// </summary>
    public static event Action<string>? writing;

    public string path { get; } = path;

    public bool exists(string name) => find(name) is not null;

    public StoredFile? find(string name) =>
        isBareName(name) && new FileInfo(pathOf(name)) is { Exists: true } file ? describe(file) : null;

    /// <summary>The files that match a pattern such as "*.sav", ordered by name.</summary>
    public List<StoredFile> list(string pattern)
    {
        List<StoredFile> files = [];
        if (Directory.Exists(path))
            attempt(
                "list",
                pattern,
                () => files.AddRange(new DirectoryInfo(path).EnumerateFiles(pattern).Select(describe))
            );
        files.Sort((a, b) => string.CompareOrdinal(a.name, b.name));
        return files;
    }

    /// <summary>The whole file; null when it is missing or cannot be read.</summary>
    public byte[]? read(string name)
    {
        byte[]? bytes = null;
        if (exists(name))
            attempt("read", name, () => bytes = File.ReadAllBytes(pathOf(name)));
        return bytes;
    }

    /// <summary>
    /// Creates or replaces a file. A failure or a crash midway leaves the earlier one whole; a failure also takes away
    /// what was written of the new one.
    /// </summary>
    public bool write(string name, byte[] bytes)
    {
        string unfinished = pathOf(name) + UNFINISHED_SUFFIX;
        bool written = attempt(
            "write",
            name,
            () =>
            {
                Directory.CreateDirectory(path);
                using (var stream = File.Create(unfinished))
                {
                    stream.Write(bytes);
                    writing?.Invoke(name);
                    stream.Flush(flushToDisk: true);
                }

                // A file system's own clock is too coarse to tell which of two quick saves is the newer.
                File.SetLastWriteTimeUtc(unfinished, DateTime.UtcNow);
                File.Move(unfinished, pathOf(name), overwrite: true);
            }
        );
        if (!written && isBareName(name))
            removeQuietly(unfinished);
        return written;
    }

    /// <summary>
    /// Takes away the unfinished files of writes that a crash cut short. They are never needed: until its rename, the
    /// earlier file stays in place.
    /// </summary>
    public void removeUnfinished()
    {
        foreach (StoredFile file in list("*" + UNFINISHED_SUFFIX))
            removeQuietly(pathOf(file.name));
    }

    /// <summary>
    /// Renames a file that could not be used to the first free name of the form "NAME.damaged", "NAME.damaged.2" and so
    /// on, so that nothing written later replaces it. Null when it could not be moved.
    /// </summary>
    public string? setAside(string name)
    {
        for (int i = 1; i <= MOST_ASIDE; i++)
        {
            string aside = name + ASIDE_SUFFIX + (i == 1 ? "" : $".{i}");
            if (File.Exists(pathOf(aside)) || Directory.Exists(pathOf(aside)))
                continue;
            return attempt("set aside", name, () => File.Move(pathOf(name), pathOf(aside))) ? aside : null;
        }
        Log.warning($"Could not set \"{name}\" aside in {path}: every name for it is taken.");
        return null;
    }

    /// <summary>True when the file is gone, or never was there.</summary>
    public bool delete(string name) => !exists(name) || attempt("delete", name, () => File.Delete(pathOf(name)));

    /// <summary>Starts a UTF-8 text file afresh. Every write is flushed, and other programs may read along.</summary>
    public TextWriter? createText(string name)
    {
        TextWriter? writer = null;
        attempt(
            "create",
            name,
            () =>
            {
                Directory.CreateDirectory(path);
                var stream = new FileStream(
                    pathOf(name),
                    FileMode.Create,
                    FileAccess.Write,
                    FileShare.ReadWrite | FileShare.Delete
                );
                writer = new StreamWriter(stream) { AutoFlush = true, NewLine = "\n" };
            }
        );
        return writer;
    }

    private static StoredFile describe(FileInfo file) => new(file.Name, file.Length, file.LastWriteTime);

    private static bool isBareName(string name) =>
        name is not ("" or "." or "..") && name.AsSpan().IndexOfAny('/', '\\', '\0') < 0 && !Path.IsPathRooted(name);

    private string pathOf(string name) => Path.Combine(path, name);

    private static void removeQuietly(string filePath)
    {
        try
        {
            if (File.Exists(filePath))
                File.Delete(filePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }

    private bool attempt(string verb, string name, Action work)
    {
        try
        {
            if (!isBareName(name))
                throw new IOException("That is not a plain file name.");
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.warning($"Could not {verb} \"{name}\" in {path}: {error.Message}");
            return false;
        }
    }
}
