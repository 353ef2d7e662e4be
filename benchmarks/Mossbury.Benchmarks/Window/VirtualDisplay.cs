using System.Diagnostics;
using System.Globalization;

namespace Mossbury.Benchmarks.Window;

/// <summary>
/// An X server of our own in memory, on a display number it picks itself, so the runs never meet another display.
/// Its size makes the game's first window 576 × 1024: nine tenths of the height, at 9:16.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int ScreenWidth = 640;
    public const int ScreenHeight = 1138;

    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb named no display; is the xvfb package installed?");
        Name = ":" + int.Parse(number, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
    }

    public string Name { get; }

    /// <summary>Runs an X tool on this display and returns what it printed.</summary>
    public string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = Name;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors.Trim()}");
    }

    /// <summary>The colour of one pixel of the screen.</summary>
    public (int R, int G, int B) Pixel(int x, int y)
    {
        // "0,0: (r,g,b)  #RRGGBB  name", in 16 bits a channel when the tool says so; the hex form is plain.
        var line = Run("import", "-window", "root", "-crop", $"1x1+{x}+{y}", "-depth", "8", "txt:-").Split('\n')[1];
        var hex = line[(line.IndexOf('#', StringComparison.Ordinal) + 1)..].Split(' ')[0];
        return (Convert.ToInt32(hex[..2], 16), Convert.ToInt32(hex[2..4], 16), Convert.ToInt32(hex[4..6], 16));
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }

        server.Dispose();
    }
}
