/*
 * Passes each message first to the current run's subscribers, then to the console. The four public
 * methods differ only in the kind, stack trace and stream they hand to Write, which does both
 * steps. Switch and subscribers share one RunLocal state, which logging reads only while a run is
 * current.
 */
namespace Mossbury.Engine;

/// <summary>The engine log. Off by default; errors and exceptions always reach stderr.</summary>
public static class Log
{
    private static readonly RunLocal<LogState> State = new(() => new LogState());

    /// <summary>Whether informational lines are written at all.</summary>
    public static bool Enabled
    {
        // With no current run this is true, so informational lines are written; within a run it
        // starts false.
        get => Run.CurrentOrNull is null || State.Value.Enabled;
        set => State.Value.Enabled = value;
    }

    /// <summary>Raised for every message, whether or not it is written: text, stack trace and kind.</summary>
    public static event Action<string, string, LogKind>? MessageReceived
    {
        add => State.Value.Handlers += value;
        remove => State.Value.Handlers -= value;
    }

    public static void Info(string message) => Write(message, LogKind.Info, Environment.StackTrace, toStderr: false);

    public static void Warning(string message) => Write(message, LogKind.Warning, Environment.StackTrace, toStderr: false);

    public static void Error(string message) => Write(message, LogKind.Error, Environment.StackTrace, toStderr: true);

    /// <summary>
    /// An exception that was never thrown has a null stack trace, so handlers get an empty string
    /// instead.
    /// </summary>
    public static void Exception(Exception error) => Write(error.ToString(), LogKind.Exception, error.StackTrace ?? "", toStderr: true);

    private static void Write(string message, LogKind kind, string stackTrace, bool toStderr)
    {
        if (Run.CurrentOrNull is not null)
        {
            State.Value.Handlers?.Invoke(message, stackTrace, kind);
        }

        // Errors skip the Enabled check; warnings, like information, go to standard output and
        // depend on it.
        if (toStderr)
        {
            Console.Error.WriteLine($"mossbury: {message}");
        }
        else if (Enabled)
        {
            Console.Out.WriteLine(message);
        }
    }

    private sealed class LogState
    {
        public bool Enabled { get; set; }

        public Action<string, string, LogKind>? Handlers { get; set; }
    }
}

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}
