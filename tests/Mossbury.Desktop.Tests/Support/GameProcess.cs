/*
 * Runs the built game as a child process for tests and collects what it prints. Start prepares the
 * environment and launches the game; the constructor then attaches handlers that append each line
 * to one of two buffers. Those handlers run on other threads, so the buffers are written and read
 * under a lock on the buffer itself. Tests read the text at any time, or after WaitForExit for all
 * of it, and Dispose ends a game that is still running.
 */
using System.Diagnostics;
using System.Text;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>The real game as a separate process, with its own environment and its output captured.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>
    /// Removed from the copied environment so that the machine's display, language and folders do
    /// not change a test's result.
    /// </summary>
    private static readonly string[] InheritedNoise = ["DISPLAY", "WAYLAND_DISPLAY", "SDL_VIDEO_DRIVER", "XDG_DATA_HOME", "MOSSBURY_RENDERER", "LANG", "LC_ALL", "LC_MESSAGES"];
    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errors = new();

    private GameProcess(Process process)
    {
        this.process = process;
        // Handlers are attached before reading begins, so no line can arrive unheard.
        process.OutputDataReceived += (_, line) => Append(output, line.Data);
        process.ErrorDataReceived += (_, line) => Append(errors, line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Mossbury.exe" : "Mossbury");

    public int Id => process.Id;

    /// <summary>Starts the game with a clean environment plus <paramref name="environment"/>.</summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string> environment)
    {
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var name in InheritedNoise)
        {
            start.Environment.Remove(name);
        }

        // Applied after the removals, so a test can put back a variable such as DISPLAY with its
        // own value.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("The game did not start."));
    }

    public string Output
    {
        get
        {
            lock (output)
            {
                return output.ToString();
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>
    /// Append ends each line with a plain line feed on every platform, so splitting on that is
    /// enough.
    /// </summary>
    public string[] ErrorLines => Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public bool HasExited => process.HasExited;

    /// <summary>Waits for the process to end; its exit code, or null when it is still running at the limit.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            return null;
        }

        // Lets the output readers drain what the process wrote last.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Child processes are ended too, and the wait below makes sure the game is gone before
            // Dispose returns.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }

        process.Dispose();
    }

    private static void Append(StringBuilder into, string? line)
    {
        // A null line marks the end of the stream and is not output.
        if (line is null)
        {
            return;
        }

        lock (into)
        {
            into.Append(line).Append('\n');
        }
    }
}
