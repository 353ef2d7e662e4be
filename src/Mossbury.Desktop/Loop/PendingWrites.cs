namespace Mossbury.Desktop.Loop;

/// <summary>
/// What must finish before the process ends: each writer of saves registers how to wait for its queue, and quitting
/// waits for them all, each within a time limit so a stuck disk cannot hold the game open for ever.
/// </summary>
public sealed class PendingWrites
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);

    private readonly List<Func<TimeSpan, bool>> waits = [];

    /// <param name="waitForWrites">Blocks until the writes asked for so far are done; false when the time ran out.</param>
    public void Register(Func<TimeSpan, bool> waitForWrites) => waits.Add(waitForWrites);

    /// <summary>Waits for every registered writer; false when one of them was still writing at the limit.</summary>
    public bool WaitForAll(TextWriter complaints)
    {
        var finished = true;
        foreach (var wait in waits)
        {
            bool done;
            try
            {
                done = wait(Limit);
            }
            catch (Exception error)
            {
                complaints.WriteLine($"mossbury: waiting for saves to finish failed: {error.Message}");
                done = false;
            }

            if (!done)
            {
                finished = false;
            }
        }

        if (!finished)
        {
            complaints.WriteLine($"mossbury: some saves were still being written after {Limit.TotalSeconds:0} s and may be incomplete");
        }

        return finished;
    }
}
