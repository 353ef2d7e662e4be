using System.Threading.Channels;

namespace Mossbury.Engine.Storage;

/// <summary>
/// Writes files off the main thread, one after another in the order they were asked for, each one atomically
/// (<see cref="AtomicFile"/>). Completion callbacks are handed back to the main thread.
/// </summary>
public sealed class AtomicWriter : IDisposable
{
    private readonly Action<Action> postToMainThread;
    private readonly Channel<Job> jobs = Channel.CreateUnbounded<Job>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task worker;
    private readonly Lock gate = new();
    private int pending;

    /// <param name="postToMainThread">Runs an action on the main thread later; the engine loop pumps it.</param>
    public AtomicWriter(Action<Action> postToMainThread)
    {
        this.postToMainThread = postToMainThread;
        worker = Task.Factory.StartNew(Work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).Unwrap();
    }

    /// <summary>Writes that were asked for and have not finished.</summary>
    public int Pending
    {
        get
        {
            lock (gate)
            {
                return pending;
            }
        }
    }

    /// <summary>Queues a write. <paramref name="write"/> runs on the writer's thread and fills the new file.</summary>
    /// <param name="shared">The file lies where other programs may write it too (a synced folder, another copy of the game).</param>
    /// <returns>A task that ends with the result; it never fails, the result carries the error.</returns>
    public Task<WriteResult> Write(string path, Action<Stream> write, Action<WriteResult>? completed = null, bool shared = false) =>
        Enqueue(new Job(path, write, null, completed, NewCompletion(), shared));

    /// <summary>Reports, in its turn among the writes, that a file is not written, as a failed write would.</summary>
    public Task<WriteResult> Refuse(string path, Exception reason, Action<WriteResult>? completed = null) =>
        Enqueue(new Job(path, _ => { }, reason, completed, NewCompletion(), Shared: false));

    private static TaskCompletionSource<WriteResult> NewCompletion() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private Task<WriteResult> Enqueue(Job job)
    {
        lock (gate)
        {
            pending++;
        }

        if (!jobs.Writer.TryWrite(job))
        {
            Finish(job, Report(job.Path, new ObjectDisposedException(nameof(AtomicWriter), "the game is closing and writes nothing more")));
        }

        return job.Done.Task;
    }

    public Task<WriteResult> WriteAllBytes(string path, byte[] bytes, Action<WriteResult>? completed = null) =>
        Write(path, stream => stream.Write(bytes), completed);

    /// <summary>Blocks until every write asked for so far has finished; quitting calls it.</summary>
    /// <returns>False when the time ran out first.</returns>
    public bool WaitForPendingWrites(TimeSpan? timeout = null)
    {
        var barrier = Write(string.Empty, _ => { });
        return barrier.Wait(timeout ?? Timeout.InfiniteTimeSpan);
    }

    /// <summary>Finishes the writes already asked for, then stops.</summary>
    public void Dispose()
    {
        jobs.Writer.TryComplete();
        worker.Wait();
    }

    private async Task Work()
    {
        await foreach (var job in jobs.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            Finish(job, job.Path.Length == 0 && job.Refusal is null ? new WriteResult(job.Path, null) : Run(job));
        }
    }

    private static WriteResult Run(Job job)
    {
        if (job.Refusal is { } refusal)
        {
            return Report(job.Path, refusal);
        }

        try
        {
            AtomicFile.Write(job.Path, job.WriteContent, uniqueTemporary: job.Shared);
            return new WriteResult(job.Path, null);
        }
        catch (Exception error)
        {
            return Report(job.Path, error);
        }
    }

    private static WriteResult Report(string path, Exception error)
    {
        // Whatever the log switch says: a lost save must be seen.
        Console.Error.WriteLine($"mossbury: could not save {path}: {error.Message}");
        return new WriteResult(path, error);
    }

    private void Finish(Job job, WriteResult result)
    {
        lock (gate)
        {
            pending--;
        }

        job.Done.SetResult(result);
        if (job.Completed is { } completed)
        {
            postToMainThread(() => completed(result));
        }
    }

    private sealed record Job(string Path, Action<Stream> WriteContent, Exception? Refusal, Action<WriteResult>? Completed, TaskCompletionSource<WriteResult> Done, bool Shared);
}
