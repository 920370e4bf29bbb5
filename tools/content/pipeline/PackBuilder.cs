/*
 * Runs recipes stage by stage over a growing set of files, then makes the pack folder hold the
 * result. Each stage is expanded into jobs; those whose results the cache finds are skipped, the
 * rest are run and stored. Jobs of one stage share one FileSet and their outputs are merged after
 * the last has finished, so none sees what another of its stage made. Failures are queued instead
 * of thrown, and keep later stages from starting. The fields are not reset, so each build needs a
 * new builder.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ostral.Content;

/// <summary>Brings the pack up to date: the authored files, then what recipes make, then each stage of bakes.</summary>
internal sealed class PackBuilder(string contentFolder, string packFolder, ContentCache cache, TextWriter log)
{
    private const double SLOW_JOB_SECONDS = 2;

    private sealed record Job(Recipe recipe, string path)
    {
        public string name => path == "" ? recipe.name : $"{recipe.name}({path})";
        /// <summary>
        /// Covers the name, the path and the code but nothing that the job reads, so the cache is
        /// handed the visible files as well.
        /// </summary>
        public string key => Hash.of([name, recipe.codeHash]);
    }

    private readonly ConcurrentQueue<string> failures = [];
    private readonly Dictionary<string, Job> makers = [];
    private int jobsRun;

    /// <summary>Returns what went wrong. The results of the recipes that worked are in the pack either way.</summary>
    public List<string> build(IEnumerable<Recipe> recipes)
    {
        var clock = Stopwatch.StartNew();
        using IDisposable turn = Disk.acquireLock(packFolder + ".lock");

        FileSet files = FileSet.read(contentFolder);
        foreach (var stage in recipes.GroupBy(recipe => recipe.stage).OrderBy(stage => stage.Key))
        {
            // A bake of an incomplete pack would only add confusing errors to the real one.
            if (failures.IsEmpty)
                files = runStage([.. stage.SelectMany(recipe => jobsOf(recipe, files))], files, isBake: stage.Key > 0);
        }
        PackFolder.update(packFolder, files);

        if (jobsRun > 0)
        {
            cache.prune();
            log.WriteLine($"Content: ran {jobsRun} jobs in {clock.Elapsed.TotalSeconds:0.0} s; {files.files.Count} files.");
        }
        return [.. failures.Order()];
    }

    /// <summary>
    /// A recipe without a pattern gives one job with an empty path; a pattern that matches nothing
    /// gives no job.
    /// </summary>
    private static IEnumerable<Job> jobsOf(Recipe recipe, FileSet visible) =>
        (recipe.each is null ? [""] : visible.match(recipe.each)).Select(path => new Job(recipe, path));

    private FileSet runStage(Job[] jobs, FileSet visible, bool isBake)
    {
        JobResult?[] results = [.. jobs.AsParallel().AsOrdered().Select(job => cache.find(job.key, visible))];
        int[] missing = [.. Enumerable.Range(0, jobs.Length).Where(i => results[i] is null)];
        // A bake reads the pack from disk, so the earlier stages must be written out before the
        // first one starts.
        if (isBake && missing.Length > 0)
            PackFolder.update(packFolder, visible);

        Parallel.ForEach(
            Partitioner.Create(missing, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = isBake ? 1 : Environment.ProcessorCount },
            i => results[i] = run(jobs[i], visible, isBake)
        );
        jobsRun += missing.Length;

        // Merging in job order, not in order of completion, makes the first job win a duplicate
        // path on every run.
        Dictionary<string, StoredFile> files = new(visible.files);
        foreach ((Job job, JobResult? result) in jobs.Zip(results))
        {
            foreach ((string path, string hash) in result?.outputs ?? [])
            {
                if (!makers.TryAdd(path, job))
                    failures.Enqueue($"{job.name} and {makers[path].name} both write '{path}'.");

                // An authored file stays: that is how an artist replaces something generated.
                files.TryAdd(path, new StoredFile(hash, cache.locate(hash)));
            }
        }
        return new FileSet(files);
    }

    /// <summary>
    /// Gives null after a failure and stores nothing, so the next build tries the job again.
    /// </summary>
    private JobResult? run(Job job, FileSet visible, bool isBake)
    {
        var clock = Stopwatch.StartNew();
        var pack = new Pack(visible);
        try
        {
            // The job's own file counts as an input even if the recipe never reads it.
            if (job.path != "")
                pack.dependOn(job.path);
            using (isBake ? new PlatformRun(packFolder, pack.dependOn) : null)
                job.recipe.make(pack, job.path);
        }
        catch (Exception error)
        {
            failures.Enqueue($"{job.name} failed: {error.Message}\n{error}");
            return null;
        }

        if (clock.Elapsed.TotalSeconds > SLOW_JOB_SECONDS)
            log.WriteLine($"Content: {job.name} took {clock.Elapsed.TotalSeconds:0.0} s.");
        return cache.store(job.key, pack);
    }
}
