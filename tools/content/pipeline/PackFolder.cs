/*
 * Mirrors a set of files into a folder, rewriting a file only if it is missing or its stamp
 * differs from the one in the index. A stamp joins the content's hash with the length and write
 * time found on disk, so new content and outside edits both lead to a rewrite. The index comes
 * last, from stamps taken after the writes.
 */
using System.Text.Json;

namespace Ostral.Content;

/// <summary>The pack on disk. An index beside it says what each file held when written, which spares reading them.</summary>
internal static class PackFolder
{
    private sealed record Stamp(string hash, long length, DateTime written);

    /// <summary>Makes the folder hold exactly these files.</summary>
    public static void update(string folder, FileSet wanted)
    {
        Directory.CreateDirectory(folder);
        // Deleting comes before writing, because a stale file may have the name of a folder that
        // is now needed.
        foreach (string stale in Disk.filesUnder(folder).Where(path => !wanted.files.ContainsKey(path)))
            File.Delete(Path.Combine(folder, stale));
        removeEmptyFolders(folder);

        string indexFile = folder + ".index";
        var before = Disk.readJson<Dictionary<string, Stamp>>(indexFile) ?? [];
        Dictionary<string, Stamp> after = [];
        foreach ((string path, StoredFile file) in wanted.files)
        {
            string target = Path.Combine(folder, path);
            if (!File.Exists(target) || before.GetValueOrDefault(path) != stamp(target, file.hash))
                Disk.replace(target, File.ReadAllBytes(file.location));
            after[path] = stamp(target, file.hash);
        }
        Disk.replace(indexFile, JsonSerializer.SerializeToUtf8Bytes(after));
    }

    private static Stamp stamp(string file, string hash)
    {
        var info = new FileInfo(file);
        return new Stamp(hash, info.Length, info.LastWriteTimeUtc);
    }

    private static void removeEmptyFolders(string folder)
    {
        foreach (string child in Directory.GetDirectories(folder))
        {
            // Children go first, so a folder that held only empty folders is removed too.
            removeEmptyFolders(child);
            if (!Directory.EnumerateFileSystemEntries(child).Any())
                Directory.Delete(child);
        }
    }
}
