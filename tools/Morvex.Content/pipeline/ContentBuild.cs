/*
 * Runs the planned jobs in parallel, taking each result from the cache where its key is known, and
 * merges their files into one JobOutput. Faults are queued while the other jobs carry on, then
 * thrown together. Only when there are none, and no two assets clash, is the output folder
 * touched: stale files go first, then new or different ones are written.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Morvex.Content.Pipeline;

/// <summary>Runs the jobs that the cache cannot answer, and brings the output folder in line with the results.</summary>
public sealed class ContentBuild(SourceTree sources, JobCache cache)
{
    /// <summary>
    /// Only these folders are searched for stale files; anything else in the output folder is left
    /// alone.
    /// </summary>
    private static readonly string[] OwnedFolders = ["assets", "backoffice"];

    /// <exception cref="ContentException">Holds the faults of all jobs. The output folder is left as it was.</exception>
    public BuildReport Run(IEnumerable<ContentJob> plan, string outputFolder)
    {
        var clock = Stopwatch.StartNew();
        var jobs = plan.ToList();
        var keys = new JobKeys(sources);
        var all = new JobOutput();
        var faults = new ConcurrentQueue<ContentFault>();
        var ran = 0;

        // Without buffering a worker takes one job at a time, so short jobs do not wait in a batch
        // behind a long one.
        Parallel.ForEach(
            Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
            job =>
            {
                try
                {
                    var key = keys.Of(job);
                    if (cache.Load(key) is not { } output)
                    {
                        Interlocked.Increment(ref ran);
                        job.Run(output = new JobOutput());
                        // The key was computed before the job read its inputs. If they changed
                        // meanwhile, the output may not match the key and must not be cached under
                        // it.
                        if (keys.StillHolds(job, key))
                            cache.Store(key, output);
                    }
                    foreach (var (path, contents) in output.Files)
                        all.Add(path, contents);
                }
                catch (Exception exception)
                {
                    foreach (var fault in FaultsOf(job, exception))
                        faults.Enqueue(fault);
                }
            }
        );

        if (ran > 0)
            cache.Trim();
        // Faults are records, so Distinct merges equal ones reported by several jobs. Sorting by
        // file makes up for the varying order in which parallel jobs finish.
        ContentException.ThrowIfAny(faults.Distinct().OrderBy(fault => fault.File, StringComparer.Ordinal));
        ContentException.ThrowIfAny(Namesakes(all));

        var target = new SourceTree(outputFolder);
        // Must precede the writing: where the file system ignores case, a file renamed only in
        // case counts as stale, and deleting it afterwards would delete its successor.
        var removed = RemoveStale(target, all);
        var written = all.Files.AsParallel().Count(file => WriteIfChanged(target.FullPath(file.Key), file.Value));
        var seconds = Math.Round(clock.Elapsed.TotalSeconds, 2);
        return new BuildReport(jobs.Count, ran, all.Files.Count, written, removed, seconds);
    }

    /// <summary>
    /// Unpacks nested AggregateExceptions down to single faults. An unexpected exception is pinned
    /// to the job's first input, with its full text to help find the cause.
    /// </summary>
    private static IEnumerable<ContentFault> FaultsOf(ContentJob job, Exception exception) =>
        exception switch
        {
            ContentException content => content.Faults,
            AggregateException several => several.InnerExceptions.SelectMany(inner => FaultsOf(job, inner)),
            _ => [new ContentFault(job.Inputs.FirstOrDefault("content"), "", $"{job.Name} failed: {exception}")],
        };

    // The game asks for an asset without extension or case, so one of two such files would hide the other.
    private static IEnumerable<ContentFault> Namesakes(JobOutput output) =>
        output
            .Files.Keys.Where(path => path.StartsWith("assets/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .GroupBy(path => Path.ChangeExtension(path, null), StringComparer.OrdinalIgnoreCase)
            .SelectMany(same =>
                same.Skip(1).Select(path => new ContentFault(path, "", $"clashes with {same.First()}"))
            );

    private static int RemoveStale(SourceTree target, JobOutput wanted)
    {
        var stale = OwnedFolders.SelectMany(folder => target.Files(folder)).Except(wanted.Files.Keys).ToList();
        stale.ForEach(file => File.Delete(target.FullPath(file)));
        return stale.Count;
    }

    // An unchanged file keeps its date, which spares MSBuild from copying it again.
    private static bool WriteIfChanged(string path, byte[] contents)
    {
        var file = new FileInfo(path);
        if (file.Exists && file.Length == contents.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(contents))
            return false;

        file.Directory?.Create();
        File.WriteAllBytes(path, contents);
        return true;
    }
}
