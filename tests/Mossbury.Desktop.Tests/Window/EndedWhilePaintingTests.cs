/*
 * Starts the game on prepared saves, gets click points from a headless walk at the same window
 * size, clicks through to the first picture and paints cells one by one, noting the time of each
 * click. It then ends the game in one of three ways and compares the progress store on disk with
 * the clicks that had to survive. The walk through the real window is paced by sleeps alone, so
 * the waits must outlast the screens they cover.
 */
using System.Diagnostics;
using System.Globalization;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Tests.Support;

namespace Mossbury.Desktop.Tests.Window;

/// <summary>
/// The real game ended in the middle of painting, as it can be ended on a desktop: killed outright, asked to stop
/// by a signal, or its window closed. Then the saves on disk are read.
/// </summary>
public sealed class EndedWhilePaintingTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    /// <summary>
    /// At 400 ms apart, 24 clicks last at least 9.6 s, which leaves some older than the 5.5 s that
    /// a kill may cost.
    /// </summary>
    private const int CellsClicked = 24;
    private static readonly TimeSpan BetweenClicks = TimeSpan.FromMilliseconds(400);
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);

    // The board writes what it holds within five seconds; a click takes a frame or two to reach it.
    private static readonly TimeSpan MostLostOnKill = TimeSpan.FromSeconds(5.5);

    public enum Ending
    {
        Killed,
        Terminated,
        WindowClosed,
    }

    [XvfbTheory]
    [InlineData(Ending.Killed)]
    [InlineData(Ending.Terminated)]
    [InlineData(Ending.WindowClosed)]
    public void Ending_the_game_while_painting_loses_at_most_the_last_five_seconds_when_killed_and_nothing_otherwise(Ending ending)
    {
        using var saves = new TemporaryFolder();
        var data = Path.Combine(saves.Path, "Mossbury");
        // Must come before the start, so that the game finds the prologue and tutorials already
        // seen.
        PlayScreenMap.PrepareSaves(data);
        using var game = GameProcess.Start(new Dictionary<string, string>
        {
            ["DISPLAY"] = display.Name,
            ["XDG_DATA_HOME"] = saves.Path,
            ["MOSSBURY_RENDERER"] = "software",
        });
        var window = new GameWindowDriver(display.Name, game);
        window.FindWindow();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(1));
        (int Width, int Height) size;
        using (var first = window.Screenshot())
        {
            size = (first.Width, first.Height);
        }

        var map = PlayScreenMap.Find(size.Width, size.Height, CellsClicked);
        // The headless walk counts towards the wait: if 6 s have passed since the window was
        // found, 4 of the 10 remain, and after 10 s there is no wait.
        var untilTitle = PlayScreenMap.UntilTitle + TimeSpan.FromSeconds(1) - watch.Elapsed;
        if (untilTitle > TimeSpan.Zero)
        {
            Thread.Sleep(untilTitle);
        }

        foreach (var (x, y) in new[] { map.Title, map.Glasshouse, map.FirstPicture })
        {
            window.Click(x, y);
            Thread.Sleep(PlayScreenMap.BetweenScreens + TimeSpan.FromSeconds(1));
        }

        var clickedAt = new List<(PlayScreenMap.Cell Cell, TimeSpan At)>();
        var painting = Stopwatch.StartNew();
        foreach (var cell in map.Cells)
        {
            window.Click(cell.ScreenX, cell.ScreenY);
            // Noted once the click has returned, so a click is never taken for older than it is.
            clickedAt.Add((cell, painting.Elapsed));
            Thread.Sleep(BetweenClicks);
        }

        var endedAt = painting.Elapsed;
        switch (ending)
        {
            case Ending.Killed:
                Tools.Run(display.Name, "kill", "-KILL", game.Id.ToString(CultureInfo.InvariantCulture));
                // Only the ending is checked here, since a killed process does not choose its exit
                // code.
                Assert.NotNull(game.WaitForExit(ExitLimit));
                break;
            case Ending.Terminated:
                Tools.Run(display.Name, "kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
                Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
                break;
            case Ending.WindowClosed:
                X11.RequestClose(display.Name, window.Window);
                Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
                break;
        }

        var painted = PlayScreenMap.PaintedOnDisk(data);
        // After a kill at 10 s, only clicks noted up to 4.5 s must be on disk; the other endings
        // must keep them all.
        var mustHold = ending == Ending.Killed ? clickedAt.Where(click => click.At <= endedAt - MostLostOnKill).ToList() : clickedAt;
        // With no clicks to check, the test would pass without proving anything.
        Assert.NotEmpty(mustHold);
        var lost = mustHold.Where(click => !painted.Contains((click.Cell.X, click.Cell.Y))).ToList();
        // The message is built even when nothing is lost; the default entry then has a null Cell,
        // hence the null-conditional reads.
        Assert.True(
            lost.Count == 0,
            $"{lost.Count} of the {mustHold.Count} cells that had to be saved are not, such as ({lost.FirstOrDefault().Cell?.X}, {lost.FirstOrDefault().Cell?.Y}) "
            + $"clicked {(endedAt - lost.FirstOrDefault().At).TotalSeconds:0.0} s before the end; {painted.Count} cells are saved. The game said: {game.Errors}");
    }
}
