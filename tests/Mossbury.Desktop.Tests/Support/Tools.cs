/*
 * Looks programs up on PATH and runs them to the end, with DISPLAY set for the child alone, so the
 * test process keeps its own environment. Run resolves the name through Find and turns a missing
 * program, a run of over thirty seconds or a non-zero exit code into an exception.
 */
using System.Diagnostics;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>The system programs the window tests drive the display with.</summary>
public static class Tools
{
    /// <summary>
    /// The first PATH folder holding the file wins; null when none does or PATH is unset.
    /// </summary>
    public static string? Find(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    /// <summary>Runs a program to the end on a display and returns what it printed; throws when it fails.</summary>
    public static string Run(string display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(Find(program) ?? throw new InvalidOperationException($"{program} is not installed."))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = display;
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        // Both pipes are drained while the program runs, since a full one would block it until the
        // wait below ran out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException($"{program} {string.Join(' ', arguments)} did not finish.");
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed ({process.ExitCode}): {errors.Result}");
        }

        return output.Result;
    }
}
