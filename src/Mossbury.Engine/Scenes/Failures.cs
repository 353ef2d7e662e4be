namespace Mossbury.Engine.Scenes;

/// <summary>
/// Exceptions thrown by game code inside a hook, a scheduled call or a callback. They are written to stderr and the
/// game goes on; a headless host collects them so that a test fails.
/// </summary>
public static class Failures
{
    private static readonly RunLocal<List<Exception>> Collected = new(() => []);

    // A long desktop session keeps only the latest few, so a failing hook cannot fill memory.
    private const int Kept = 64;

    public static void Report(object source, Exception error)
    {
        Console.Error.WriteLine($"mossbury: {source} failed: {error}");
        if (Run.CurrentOrNull is not null)
        {
            var list = Collected.Value;
            if (list.Count == Kept)
            {
                list.RemoveAt(0);
            }

            list.Add(error);
        }
    }

    /// <summary>The failures reported since the last call, oldest first.</summary>
    public static IReadOnlyList<Exception> TakeAll()
    {
        var all = Collected.Value.ToArray();
        Collected.Value.Clear();
        return all;
    }
}
