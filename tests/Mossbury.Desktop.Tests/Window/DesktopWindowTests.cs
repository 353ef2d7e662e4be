using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Rendering;
using Mossbury.Desktop.Tests.Support;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Startup;
using SkiaSharp;

namespace Mossbury.Desktop.Tests.Window;

/// <summary>The real program in a real window on a virtual display, driven with real mouse and key events.</summary>
public sealed partial class DesktopWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private static readonly SKColor Background = ToSkia(StandInScene.Background);
    private static readonly SKColor First = ToSkia(StandInSquare.Colours[0]);
    private static readonly SKColor Second = ToSkia(StandInSquare.Colours[1]);

    [XvfbTheory]
    [InlineData("software")]
    [InlineData("gl")]
    public void A_player_clicks_drags_goes_back_resizes_and_closes_the_window(string renderer)
    {
        using var saves = new TemporaryFolder();
        using var game = Start(saves, renderer);
        var window = new GameWindowDriver(display.Name, game);
        window.FindWindow();
        var first = window.WaitUntil("the first frame", shot => Near(shot, shot.Width / 2, shot.Height / 2, First) && Near(shot, 8, 8, Background));
        var (cx, cy) = (first.Width / 2, first.Height / 2);
        Assert.True(first.Height > first.Width, $"The first window is {first.Width}x{first.Height}, not upright.");

        window.Click(cx, cy);
        window.WaitUntil("the square's next colour after a click", shot => Near(shot, cx, cy, Second));

        // Right and up on the screen: the game's y points up, the window's down.
        var (tx, ty) = (cx + 90, cy - 120);
        window.Drag(cx, cy, tx, ty);
        window.WaitUntil("the square where it was dragged", shot => Near(shot, tx, ty, Second) && Near(shot, cx, cy + 60, Background));

        window.Key("Escape");
        window.WaitUntil("the square's previous colour after the back key", shot => Near(shot, tx, ty, First));

        // Wider than 21:9: the game keeps 21:9 in the middle and bars fill the sides.
        window.Resize(1200, 400);
        window.WaitUntil(
            "bars at the sides of a very wide window",
            shot => shot.Width == 1200 && Near(shot, 10, 200, Bars.Colour) && Near(shot, 1189, 200, Bars.Colour) && Near(shot, 150, 10, Background));

        X11.RequestClose(display.Name, window.Window);
        Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
        // Nothing went wrong, so nothing is said: no complaint from the game, the sound system or the drivers.
        Assert.Equal("", game.Errors);
    }

    [XvfbFact]
    public void A_second_copy_on_the_same_saves_says_so_and_leaves_the_first_running()
    {
        using var saves = new TemporaryFolder();
        using var first = Start(saves, "software");
        var window = new GameWindowDriver(display.Name, first);
        window.FindWindow();
        window.WaitUntil("the first frame", shot => Near(shot, shot.Width / 2, shot.Height / 2, First));

        using var second = Start(saves, "software");
        var box = WaitForMessageBox(window.Window);
        Tools.Run(display.Name, "xdotool", "key", "--window", box.ToString(CultureInfo.InvariantCulture), "Return");

        Assert.Equal(ExitCodes.AlreadyRunning, second.WaitForExit(ExitLimit));
        Assert.Contains("already running", Assert.Single(second.ErrorLines), StringComparison.Ordinal);
        Assert.False(first.HasExited);
        X11.RequestClose(display.Name, window.Window);
        Assert.Equal(ExitCodes.Closed, first.WaitForExit(ExitLimit));
    }

    [XvfbTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_quit_signal_ends_the_game_as_closing_its_window_does(string signal)
    {
        using var saves = new TemporaryFolder();
        using var game = Start(saves, "software");
        var window = new GameWindowDriver(display.Name, game);
        window.FindWindow();
        window.WaitUntil("the first frame", shot => Near(shot, shot.Width / 2, shot.Height / 2, First));

        Tools.Run(display.Name, "kill", $"-{signal}", game.Id.ToString(CultureInfo.InvariantCulture));

        Assert.Equal(ExitCodes.Closed, game.WaitForExit(ExitLimit));
        Assert.Equal("", game.Errors);
    }

    private GameProcess Start(TemporaryFolder saves, string renderer) => GameProcess.Start(new Dictionary<string, string>
    {
        ["DISPLAY"] = display.Name,
        ["XDG_DATA_HOME"] = saves.Path,
        ["MOSSBURY_RENDERER"] = renderer,
    });

    /// <summary>The window named Mossbury that is not the game's own: the second copy's message box.</summary>
    private long WaitForMessageBox(long gameWindow)
    {
        for (var attempt = 0; attempt < 300; attempt++)
        {
            var tree = Tools.Run(display.Name, "xwininfo", "-root", "-tree");
            foreach (Match match in NamedMossbury().Matches(tree))
            {
                var id = Convert.ToInt64(match.Groups[1].Value, 16);
                if (id != gameWindow)
                {
                    return id;
                }
            }

            Thread.Sleep(100);
        }

        Assert.Fail("The second copy showed no message box.");
        return 0;
    }

    private static bool Near(SKBitmap shot, int x, int y, SKColor expected) =>
        x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && GameWindowDriver.Near(shot.GetPixel(x, y), expected);

    private static SKColor ToSkia(Color colour)
    {
        var c = colour.ToColor32();
        return new SKColor(c.R, c.G, c.B);
    }

    [GeneratedRegex("(0x[0-9a-f]+) \"Mossbury\"")]
    private static partial Regex NamedMossbury();
}
