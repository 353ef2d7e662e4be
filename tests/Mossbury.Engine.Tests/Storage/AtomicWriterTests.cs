/*
 * Checks that AtomicWriter applies writes in call order, keeps the old file when a write fails,
 * and hands its reports to the post delegate it was given. That delegate only queues here: Post
 * stores each report under a lock and Pump runs them later on the test's thread, so a test decides
 * when callbacks run. Each test works in its own temporary folder, which Dispose deletes.
 */
using System.Text;
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public sealed class AtomicWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("mossbury-writer-").FullName;
    private readonly Queue<Action> mainThread = new();
    /// <summary>
    /// The callback compares against this to show that it ran inside Pump and not on some other
    /// thread.
    /// </summary>
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    [Fact]
    public void Writes_land_in_call_order_and_report_back_on_the_main_thread()
    {
        var path = Path.Combine(folder, "game");
        var finished = new List<int>();
        using (var writer = new AtomicWriter(Post))
        {
            for (var i = 0; i < 200; i++)
            {
                // A lambda capturing i would share the one loop variable, which is 200 by the time
                // Pump runs the callbacks.
                var n = i;
                writer.WriteAllBytes(path, Encoding.UTF8.GetBytes($"{n}"), _ =>
                {
                    Assert.Equal(mainThreadId, Environment.CurrentManagedThreadId);
                    finished.Add(n);
                });
            }

            // Quitting waits for every write asked for.
            Assert.True(writer.WaitForPendingWrites(TimeSpan.FromSeconds(10)));
            // Pending counts writes, not reports: it is 0 here although no callback has run yet.
            Assert.Equal(0, writer.Pending);
            Assert.Equal("199", File.ReadAllText(path));
        }

        // Pumping after the writer is disposed shows that the reports were queued by then and need
        // nothing more from it.
        Pump();
        Assert.Equal(Enumerable.Range(0, 200), finished);
        Assert.Equal(["game"], Directory.EnumerateFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public async Task A_write_that_fails_leaves_the_old_file_whole_and_says_why()
    {
        var path = Path.Combine(folder, "progress");
        File.WriteAllText(path, "old");

        // A folder where the temporary file must go makes the write fail, as a full disk would.
        Directory.CreateDirectory(path + AtomicFile.TemporarySuffix);
        using var writer = new AtomicWriter(Post);
        // The await ends without a Pump, so the task does not depend on the posted queue being
        // drained.
        var result = await writer.WriteAllBytes(path, Encoding.UTF8.GetBytes("new"));

        Assert.False(result.Succeeded);
        Assert.NotNull(result.Error);
        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public async Task A_write_that_throws_midway_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "game");
        File.WriteAllText(path, "old");
        using var writer = new AtomicWriter(Post);

        var result = await writer.Write(path, stream =>
        {
            // Some bytes go out before the throw, so there is a half-written file to clean up.
            stream.Write("half"u8);
            throw new IOException("no space left on device");
        });

        Assert.Equal("no space left on device", result.Error!.Message);
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["game"], Directory.EnumerateFiles(folder).Select(Path.GetFileName));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Post(Action action)
    {
        lock (mainThread)
        {
            mainThread.Enqueue(action);
        }
    }

    private void Pump()
    {
        // The lock is held while the actions run. A Post from another thread waits for it, while
        // one made by an action re-enters the lock and is picked up by the same loop.
        lock (mainThread)
        {
            while (mainThread.TryDequeue(out var action))
            {
                action();
            }
        }
    }
}
