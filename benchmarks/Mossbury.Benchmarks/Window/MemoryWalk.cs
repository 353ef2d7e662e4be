using System.Globalization;
using Mossbury.Benchmarks.Figures;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;

namespace Mossbury.Benchmarks.Window;

/// <summary>
/// The published game's memory in the real window, drawn in software: its peak in a typical run (the title, home, the
/// Glasshouse, a picture painted a little and left), then again after many more visits to the picture and back, which
/// shows whether anything piles up.
/// </summary>
internal static class MemoryWalk
{
    public const double TypicalPeakMb = 150;

    /// <summary>How much higher the peak may be after the further visits.</summary>
    public const double GrowthPercent = 10;

    private const int Visits = 200;

    // Places on the 576 × 1024 window, in its pixels: the Glasshouse on the hill, the chapter's second picture, and a
    // point of the top bar whose colour tells the chapter screen (its banner), the play screen and a card over either.
    private static readonly (int X, int Y) Centre = (288, 512);
    private static readonly (int X, int Y) Glasshouse = (157, 733);
    private static readonly (int X, int Y) Picture = (288, 350);
    private static readonly (int X, int Y) Probe = (156, 55);
    private static readonly (int R, int G, int B) ChapterBanner = (0x88, 0xaf, 0xa5);
    private static readonly (int R, int G, int B) PlayBar = (0xf3, 0xea, 0xd9);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public static List<Figure> Figures(Published published, VirtualDisplay display)
    {
        var data = Directory.CreateTempSubdirectory("mossbury-memory-").FullName;
        SeedPrologueSeen(Path.Combine(data, "Mossbury"));
        using var game = new Launch(published.Game, display, data);
        try
        {
            return Walk(game, display);
        }
        catch (InvalidOperationException error)
        {
            var shot = Path.Combine(Path.GetTempPath(), $"mossbury-memory-walk-{Guid.NewGuid():N}.png");
            display.Run("import", "-window", "root", shot);
            throw new InvalidOperationException($"{error.Message} The screen then is in {shot}.", error);
        }
    }

    private static List<Figure> Walk(Launch game, VirtualDisplay display)
    {
        game.MillisecondsToFirstFrame();
        var window = display.Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", game.Id.ToString(CultureInfo.InvariantCulture), "--name", "^Mossbury$").Split('\n')[0];
        display.Run("xdotool", "windowmove", window, "0", "0");
        Thread.Sleep(3000);

        // The title, home, the chapter, a picture with a stroke painted, and back.
        Click(display, Centre);
        Thread.Sleep(3000);
        Click(display, Glasshouse);
        WaitFor(display, ChapterBanner, "the Glasshouse");
        Visit(display, paint: true);
        var typical = game.PeakResidentMegabytes();
        Console.WriteLine($"Memory: peak {typical:0.0} MB after home, the Glasshouse and a picture");

        for (var i = 0; i < Visits; i++)
        {
            Visit(display, paint: false);
            if (game.HasExited)
            {
                throw new InvalidOperationException($"The game ended on visit {i + 1}.");
            }

            if ((i + 1) % 50 == 0)
            {
                Console.WriteLine($"    after {i + 1} visits: peak {game.PeakResidentMegabytes():0.0} MB, now {game.ResidentMegabytes():0.0} MB");
            }
        }

        var after = game.PeakResidentMegabytes();
        var growth = (after / typical - 1) * 100;
        Console.WriteLine($"Memory: peak {after:0.0} MB after {Visits} more visits to the picture and back");
        return
        [
            new Figure("Peak memory, home + chapter + play (software)", typical, TypicalPeakMb, "MB"),
            new Figure($"Peak memory growth after {Visits} more visits to play", growth, GrowthPercent, "%", $"{typical:0.0} MB, then {after:0.0} MB"),
        ];
    }

    /// <summary>A returning player's data folder: the prologue and the first lessons seen, so the title leads straight home.</summary>
    private static void SeedPrologueSeen(string folder)
    {
        Directory.CreateDirectory(folder);
        using var host = new HeadlessHost(
            () =>
            {
                new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(folder), action => action()).Use();
                GameHelper.InitStores();
                GameHelper.LoadProgressData();
                GameHelper.LoadGameData();
                GameHelper.gameData!.IsShowPrologue = true;
                GameHelper.gameData.IsShowPlayHowTo = true;
                GameHelper.gameData.IsShowClickGuide = true;
                GameHelper.SaveGameData();
                GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10));
            },
            dataFolder: folder);
    }

    /// <summary>From the chapter screen to the picture, a stroke if asked, and back, closing a card if one comes up.</summary>
    private static void Visit(VirtualDisplay display, bool paint)
    {
        for (var attempt = 0; ; attempt++)
        {
            Click(display, Picture);
            if (TryWaitFor(display, PlayBar, TimeSpan.FromSeconds(5)))
            {
                break;
            }

            // A card came up over the chapter as the tap landed: close it and tap again.
            if (attempt == 3)
            {
                throw new InvalidOperationException("The picture did not open.");
            }

            BackToChapter(display);
        }

        if (paint)
        {
            display.Run("xdotool", "mousemove", "280", "360", "mousedown", "1", "mousemove", "300", "380", "mousemove", "320", "400", "mouseup", "1");
            Thread.Sleep(500);
        }

        display.Run("xdotool", "key", "Escape");
        BackToChapter(display);
    }

    /// <summary>Waits for the chapter screen; a card over it (the banner dimmed) is closed with the back key.</summary>
    private static void BackToChapter(VirtualDisplay display)
    {
        var deadline = DateTime.UtcNow + Patience;
        var dimmed = 0;
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(400);
            var seen = display.Pixel(Probe.X, Probe.Y);
            dimmed = seen.R + seen.G + seen.B < 3 * 0x50 ? dimmed + 1 : 0;
            if (Near(seen, ChapterBanner))
            {
                // Settled, with no card about to come up.
                Thread.Sleep(300);
                if (Near(display.Pixel(Probe.X, Probe.Y), ChapterBanner))
                {
                    return;
                }
            }
            else if (dimmed == 2)
            {
                // Dim twice in a row: a card, not the passing fade between screens.
                display.Run("xdotool", "key", "Escape");
                dimmed = 0;
            }
        }

        throw new InvalidOperationException("The chapter screen did not come back.");
    }

    private static void Click(VirtualDisplay display, (int X, int Y) at) =>
        display.Run("xdotool", "mousemove", $"{at.X}", $"{at.Y}", "click", "1");

    private static void WaitFor(VirtualDisplay display, (int R, int G, int B) colour, string what)
    {
        if (!TryWaitFor(display, colour, Patience))
        {
            throw new InvalidOperationException($"The window never showed {what}.");
        }
    }

    private static bool TryWaitFor(VirtualDisplay display, (int R, int G, int B) colour, TimeSpan patience)
    {
        var deadline = DateTime.UtcNow + patience;
        while (DateTime.UtcNow < deadline)
        {
            if (Near(display.Pixel(Probe.X, Probe.Y), colour))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        return false;
    }

    private static bool Near((int R, int G, int B) seen, (int R, int G, int B) expected) =>
        Math.Abs(seen.R - expected.R) <= 8 && Math.Abs(seen.G - expected.G) <= 8 && Math.Abs(seen.B - expected.B) <= 8;
}
