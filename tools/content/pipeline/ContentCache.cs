using System.Text.Json;

namespace Ostral.Content;

/// <summary>One run of a job: the fingerprints of what it read and the hashes of what it wrote.</summary>
internal sealed record JobResult(Dictionary<string, string> inputs, Dictionary<string, string> outputs);

/// <summary>Results of earlier runs, addressed by content, so that any number of checkouts can share them.</summary>
internal sealed class ContentCache(string folder)
{
    private static readonly TimeSpan lifetime = TimeSpan.FromDays(30);

    public static string defaultFolder =>
        Environment.GetEnvironmentVariable("OSTRAL_CONTENT_CACHE") is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(userCacheFolder, "ostral", "content");

    private static string userCacheFolder =>
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } chosen ? chosen
        : OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");

    public string locate(string hash) => Path.Combine(folder, "files", hash);

    /// <summary>A run of the same code that read what it would read now, if its files are still here.</summary>
    public JobResult? find(string key, FileSet visible)
    {
        var runs = new DirectoryInfo(Path.Combine(folder, "jobs", key));
        if (!runs.Exists)
            return null;

        return runs.GetFiles("*.json")
            .OrderByDescending(run => run.LastWriteTimeUtc)
            .Select(run => Disk.readJson<JobResult>(run.FullName))
            .FirstOrDefault(result =>
                result is { inputs: not null, outputs: not null }
                && result.inputs.All(input => visible.fingerprint(input.Key) == input.Value)
                && result.outputs.Values.All(hash => File.Exists(locate(hash)))
            );
    }

    public JobResult store(string key, Pack pack)
    {
        var result = new JobResult(new(pack.inputs), []);
        foreach ((string path, byte[] bytes) in pack.outputs)
            Disk.replace(locate(result.outputs[path] = Hash.of(bytes)), bytes);

        string run = Hash.of(result.inputs.Select(input => $"{input.Key} {input.Value}").Order());
        Disk.replace(Path.Combine(folder, "jobs", key, run + ".json"), JsonSerializer.SerializeToUtf8Bytes(result));
        return result;
    }

    /// <summary>Forgets old results, so that the cache does not grow for ever. Those still wanted are made again.</summary>
    public void prune()
    {
        DateTime oldest = DateTime.UtcNow - lifetime;
        foreach (string part in (string[])["files", "jobs"])
        {
            foreach (FileSystemInfo entry in Directory.CreateDirectory(Path.Combine(folder, part)).GetFileSystemInfos())
            {
                // An entry that another build has just moved away has no date.
                if (!entry.Exists || entry.LastWriteTimeUtc > oldest)
                    continue;
                if (entry is DirectoryInfo directory)
                    directory.Delete(recursive: true);
                else
                    entry.Delete();
            }
        }
    }
}
