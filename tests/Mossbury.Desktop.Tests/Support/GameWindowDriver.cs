/*
 * Drives the game's window from outside with xdotool and ImageMagick's import on a given display.
 * FindWindow must come first, because it stores the window id that the input and screenshot
 * methods pass to the tools. Tests then send input and call WaitUntil, which takes screenshots
 * until a condition holds. Both waits poll up to the same time limit and fail the test, rather
 * than return, when it runs out.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>A player at the game's window: finds it, clicks, drags, presses keys, resizes it and looks at it.</summary>
public sealed class GameWindowDriver(string display, GameProcess game)
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Zero until FindWindow succeeds.
    /// </summary>
    public long Window { get; private set; }

    /// <summary>Waits for the game's window to be mapped, then puts it at the top-left corner of the screen.</summary>
    public void FindWindow()
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience)
        {
            // A game that has already ended fails at once with its own error text, instead of
            // using up the whole wait.
            Assert.False(game.HasExited, $"The game ended before its window appeared: {game.Errors}");
            var found = TryRun("xdotool", "search", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Mossbury$");
            // The search prints one id per line and the first is taken; no output, or a failed
            // search, means another try.
            if (found?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() is { } id)
            {
                Window = long.Parse(id, CultureInfo.InvariantCulture);
                Xdotool("windowmove", Window.ToString(CultureInfo.InvariantCulture), "0", "0");
                return;
            }

            Thread.Sleep(100);
        }

        Assert.Fail("The game's window did not appear.");
    }

    public void Click(int x, int y) =>
        Xdotool("mousemove", "--window", Id, $"{x}", $"{y}", "click", "1");

    /// <summary>A left-button drag in small steps, as a hand makes one.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY, int steps = 6)
    {
        // The whole drag is one xdotool call, so the button is pressed and released by the same
        // command.
        var arguments = new List<string> { "mousemove", "--window", Id, $"{fromX}", $"{fromY}", "mousedown", "1" };
        for (var i = 1; i <= steps; i++)
        {
            // Multiplying before the integer division spreads the rounding: 0 to 100 in 6 steps
            // gives 16, 33, 50, 66, 83, 100. The last step has i equal to steps, so it lands
            // exactly on the target.
            arguments.AddRange(["mousemove", "--window", Id, $"{fromX + (toX - fromX) * i / steps}", $"{fromY + (toY - fromY) * i / steps}"]);
        }

        arguments.AddRange(["mouseup", "1"]);
        Xdotool([.. arguments]);
    }

    public void Key(string key) => Xdotool("key", "--window", Id, key);

    public void Resize(int width, int height) => Xdotool("windowsize", Id, $"{width}", $"{height}");

    /// <summary>What the window shows now.</summary>
    public SKBitmap Screenshot()
    {
        var file = Path.Combine(Path.GetTempPath(), $"mossbury-shot-{Guid.NewGuid():N}.png");
        try
        {
            Tools.Run(display, "import", "-window", Id, $"png:{file}");
            return SKBitmap.Decode(file) ?? throw new InvalidOperationException("The screenshot is not a picture.");
        }
        finally
        {
            // Deleting a file that does not exist raises nothing, so if import failed before
            // writing, its own error is the one reported.
            File.Delete(file);
        }
    }

    /// <summary>Looks at the window until it shows what <paramref name="shows"/> expects; fails with the last look saved.</summary>
    public SKBitmap WaitUntil(string what, Func<SKBitmap, bool> shows)
    {
        var watch = Stopwatch.StartNew();
        SKBitmap? last = null;
        while (watch.Elapsed < Patience)
        {
            // Each earlier look is released before the next; the one returned belongs to the
            // caller, who must dispose it.
            last?.Dispose();
            last = Screenshot();
            if (shows(last))
            {
                return last;
            }

            Thread.Sleep(50);
        }

        // Saved under a name of its own and not deleted, so the picture can be examined after the
        // failure.
        var kept = Path.Combine(Path.GetTempPath(), $"mossbury-failed-{Guid.NewGuid():N}.png");
        using (var stream = File.Create(kept))
        {
            last?.Encode(stream, SKEncodedImageFormat.Png, 100);
        }

        Assert.Fail($"The window never showed {what}; its last look is in {kept}. The game said: {game.Errors}");
        // Never reached, since Assert.Fail throws; it is here for the compiler.
        return last!;
    }

    /// <summary>
    /// Compares each colour channel separately and ignores alpha. With a tolerance of 3, red 100
    /// matches 97 to 103.
    /// </summary>
    public static bool Near(SKColor seen, SKColor expected, int tolerance = 3) =>
        Math.Abs(seen.Red - expected.Red) <= tolerance
        && Math.Abs(seen.Green - expected.Green) <= tolerance
        && Math.Abs(seen.Blue - expected.Blue) <= tolerance;

    private string Id => Window.ToString(CultureInfo.InvariantCulture);

    private void Xdotool(params string[] arguments) => Tools.Run(display, "xdotool", arguments);

    private string? TryRun(string program, params string[] arguments)
    {
        try
        {
            return Tools.Run(display, program, arguments);
        }
        catch (InvalidOperationException)
        {
            // xdotool search fails while nothing matches yet.
            return null;
        }
    }
}
