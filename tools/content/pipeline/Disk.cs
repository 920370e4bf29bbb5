using System.Text.Json;

namespace Ostral.Content;

/// <summary>File operations that stay sound when several builds share a folder, or one is interrupted.</summary>
internal static class Disk
{
    private const int LOCK_RETRY_MILLISECONDS = 50;
    private static readonly TimeSpan lockTimeout = TimeSpan.FromMinutes(30);

    public static IEnumerable<string> filesUnder(string folder) =>
        Directory.Exists(folder)
            ? Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(file => relativePath(folder, file))
            : [];

    public static string relativePath(string folder, string file) =>
        Path.GetRelativePath(folder, file).Replace('\\', '/');

    /// <summary>Readers see the old file or the new one, never half of it.</summary>
    public static void replace(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string temporary = $"{file}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>Null if the file is missing or damaged.</summary>
    public static T? readJson<T>(string file)
        where T : class
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Waits until no other process holds the file, then holds it until disposed.</summary>
    public static IDisposable acquireLock(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        DateTime deadline = DateTime.UtcNow + lockTimeout;
        while (true)
        {
            try
            {
                return File.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline && File.Exists(file))
            {
                Thread.Sleep(LOCK_RETRY_MILLISECONDS);
            }
        }
    }
}
