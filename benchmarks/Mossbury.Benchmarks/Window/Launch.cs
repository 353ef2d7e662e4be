using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Mossbury.Benchmarks.Window;

/// <summary>A published program started on the virtual display, with its own data folder and the software renderer.</summary>
internal sealed partial class Launch : IDisposable
{
    private const int SampleMilliseconds = 20;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly string data;
    private readonly long started;
    private readonly Timer sampler;
    private long sampledPeakKilobytes;

    public Launch(string executable, VirtualDisplay display, string? dataFolder = null)
    {
        data = dataFolder ?? Directory.CreateTempSubdirectory("mossbury-launch-").FullName;
        var start = new ProcessStartInfo(executable) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XDG_DATA_HOME"] = data;
        start.Environment["MOSSBURY_RENDERER"] = "software";
        start.Environment["MOSSBURY_REPORT_FIRST_FRAME"] = "1";
        start.Environment.Remove("WAYLAND_DISPLAY");
        started = Stopwatch.GetTimestamp();
        process = Process.Start(start) ?? throw new InvalidOperationException($"{executable} did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        // The kernel's own peak is brought up to date only now and then, so the resident set is also read often here.
        sampler = new Timer(_ => Sample(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(SampleMilliseconds));
    }


    public int Id => process.Id;

    /// <summary>Milliseconds from starting the process to its report of the first frame on the screen.</summary>
    public double MillisecondsToFirstFrame()
    {
        var reading = process.StandardOutput.ReadLineAsync();
        while (reading.Wait(Patience) && reading.Result is { } line)
        {
            if (FirstFrame().Match(line) is { Success: true } match)
            {
                var at = long.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
                var frequency = long.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
                // Both clocks are the machine's monotonic one; only the units may differ.
                return (at / (double)frequency - started / (double)Stopwatch.Frequency) * 1000;
            }

            reading = process.StandardOutput.ReadLineAsync();
        }

        throw new InvalidOperationException("The program never reported its first frame.");
    }

    /// <summary>The most memory the process has held at once (its peak resident set), in megabytes.</summary>
    public double PeakResidentMegabytes()
    {
        Sample();
        return Math.Max(StatusKilobytes("VmHWM"), Interlocked.Read(ref sampledPeakKilobytes)) / 1024.0;
    }

    /// <summary>The memory the process holds now (its resident set), in megabytes.</summary>
    public double ResidentMegabytes() => StatusKilobytes("VmRSS") / 1024.0;

    public bool HasExited => process.HasExited;

    public void Dispose()
    {
        sampler.Dispose();
        if (!process.HasExited)
        {
            // Closed as a player's system would close it, so that it saves and lets go of its folder.
            using (var kill = Process.Start("kill", ["-TERM", Id.ToString(CultureInfo.InvariantCulture)]))
            {
                kill.WaitForExit();
            }

            if (!process.WaitForExit(10_000))
            {
                process.Kill();
            }
        }

        process.Dispose();
        Directory.Delete(data, recursive: true);
    }

    private void Sample()
    {
        try
        {
            var now = StatusKilobytes("VmRSS");
            for (var seen = Interlocked.Read(ref sampledPeakKilobytes); now > seen; seen = Interlocked.Read(ref sampledPeakKilobytes))
            {
                Interlocked.CompareExchange(ref sampledPeakKilobytes, now, seen);
            }
        }
        catch (Exception error) when (error is IOException or InvalidOperationException)
        {
            // The process has ended.
        }
    }

    private long StatusKilobytes(string field)
    {
        var line = File.ReadLines($"/proc/{Id}/status").First(l => l.StartsWith(field + ":", StringComparison.Ordinal));
        return long.Parse(line[(field.Length + 1)..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"first frame at (\d+) of (\d+) a second")]
    private static partial Regex FirstFrame();
}
