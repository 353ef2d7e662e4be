using System.Diagnostics;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>An Xvfb server on a free display number, for the tests that open the real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 1024;

    private readonly Process server;

    public VirtualDisplay()
    {
        var start = new ProcessStartInfo(Tools.Find("Xvfb") ?? throw new InvalidOperationException("Xvfb is not installed."))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd picks a free display and writes its number to the given descriptor once it accepts clients.
        foreach (var argument in (string[])["-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset"])
        {
            start.ArgumentList.Add(argument);
        }

        server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var reading = server.StandardOutput.ReadLineAsync();
        if (!reading.Wait(TimeSpan.FromSeconds(20)) || !int.TryParse(reading.Result, out var number))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it took.");
        }

        Name = $":{number}";
    }

    /// <summary>The value for DISPLAY, such as ":1".</summary>
    public string Name { get; }

    public static bool IsAvailable => Tools.Find("Xvfb") is not null;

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
