namespace Mossbury.Engine.Audio;

/// <summary>
/// The background thread that decodes streamed clips ahead of the mixer. It starts with the first stream and ends a
/// little after the last one, so an idle game holds no thread.
/// </summary>
internal sealed class AudioStreaming
{
    private const int PollMilliseconds = 4;
    private const int IdleMillisecondsBeforeExit = 1000;

    private readonly List<StreamFeed> feeds = [];
    private readonly List<StreamFeed> pass = [];
    private readonly object sync = new();
    private Thread? thread;

    public void Add(StreamFeed feed)
    {
        lock (sync)
        {
            feeds.Add(feed);
            if (thread is null)
            {
                thread = new Thread(Run) { IsBackground = true, Name = "Mossbury sound streaming", Priority = ThreadPriority.AboveNormal };
                thread.Start();
            }
            Monitor.PulseAll(sync);
        }
    }

    /// <summary>Asks the thread to top up its feeds now rather than at its next poll.</summary>
    public void Hurry()
    {
        lock (sync)
        {
            Monitor.PulseAll(sync);
        }
    }

    private void Run()
    {
        var idleSince = Environment.TickCount64;
        while (true)
        {
            lock (sync)
            {
                for (var i = feeds.Count - 1; i >= 0; i--)
                {
                    if (feeds[i].Retired)
                    {
                        feeds[i].Dispose();
                        feeds.RemoveAt(i);
                    }
                }

                if (feeds.Count == 0 && Environment.TickCount64 - idleSince > IdleMillisecondsBeforeExit)
                {
                    thread = null;
                    return;
                }

                pass.Clear();
                pass.AddRange(feeds);
            }

            if (pass.Count > 0)
            {
                idleSince = Environment.TickCount64;
            }

            foreach (var feed in pass)
            {
                feed.Fill();
            }

            lock (sync)
            {
                Monitor.Wait(sync, PollMilliseconds);
            }
        }
    }
}
