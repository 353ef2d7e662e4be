using System.Collections.Concurrent;

namespace Mossbury.Engine.Audio;

/// <summary>
/// One thread of its own, below normal priority, that decodes opened clips in the order they were opened. Not the
/// shared pool: a folder of effects queued there would hold up the saves and everything else waiting on it. A clip
/// played before the thread reaches it is decoded by whoever plays it, so nothing waits behind the queue.
/// </summary>
internal static class ClipDecoder
{
    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Lazy<Thread> Worker = new(() =>
    {
        var thread = new Thread(() =>
        {
            foreach (var decode in Work.GetConsumingEnumerable())
            {
                try
                {
                    decode();
                }
                catch (Exception error)
                {
                    // A clip that fails this way fails again where it is played; the decoder goes on with the rest.
                    Log.Error($"sound not decoded: {error.Message}");
                }
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Sound decoder",
        };
        thread.Start();
        return thread;
    });

    public static void Queue(Action decode)
    {
        _ = Worker.Value;
        Work.Add(decode);
    }
}
