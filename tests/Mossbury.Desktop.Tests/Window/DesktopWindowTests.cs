using System.Globalization;
using System.Text.RegularExpressions;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Rendering;
using Mossbury.Desktop.Tests.Support;
using Mossbury.Engine.Drawing;
using Mossbury.Game.Scenes;
using SkiaSharp;

namespace Mossbury.Desktop.Tests.Window;

/// <summary>The real program in a real window on a virtual display, driven with real mouse and key events.</summary>
public sealed partial class DesktopWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    private static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(30);
    private static readonly SKColor Night = ToSkia(SplashScene.Night);

    [XvfbTheory]
    [InlineData("software")]
    [InlineData("gl")]
    public void A_player_watches_the_start_goes_back_resizes_clicks_home_and_closes_the_window(string renderer)
    {
        using var saves = new TemporaryFolder();
        using var game = Start(saves, renderer);
        var window = new GameWindowDriver(display.Name, game);
        window.FindWindow();
        var first = window.WaitUntil("the splash", shot => Near(shot, 8, 8, Night) && !ShowsTapCue(shot));
        Assert.True(first.Height > first.Width, $"The first window is {first.Width}x{first.Height}, not upright.");
        window.WaitUntil("the title with its tap cue", ShowsTapCue);

        // The back key means nothing on the title: it stays.
        window.Key("Escape");
        window.WaitUntil("the title still there", shot => ShowsTapCue(shot) && NearNight(shot, 8, 8));

        // The start-up asked for an upright screen: a very wide window keeps it upright, at most 3:4, in the middle,
        // and bars fill the sides.
        window.Resize(1200, 400);
        window.WaitUntil(
            "an upright game between bars in a very wide window",
            shot => shot.Width == 1200 && Near(shot, 10, 200, Bars.Colour) && Near(shot, 1189, 200, Bars.Colour)
                && Near(shot, 440, 200, Bars.Colour) && NearNight(shot, 600, 10));

        // A click anywhere on the title goes home.
        window.Click(600, 200);
        window.WaitUntil("home after a click on the title", shot => !NearNight(shot, 600, 10) && !Near(shot, 600, 200, Bars.Colour));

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
        window.WaitUntil("the first frame", shot => Near(shot, 8, 8, Night));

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
        window.WaitUntil("the first frame", shot => Near(shot, 8, 8, Night));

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

    /// <summary>The tap cue under the title art: something other than the night low in the middle of the screen.</summary>
    private static bool ShowsTapCue(SKBitmap shot) =>
        Enumerable.Range((int)(shot.Height * 0.75), (int)(shot.Height * 0.2)).Any(y => !NearNight(shot, shot.Width / 2, y));

    /// <summary>The title's night: it is drawn through the title's fading group, which OpenGL rounds a few levels off.</summary>
    private static bool NearNight(SKBitmap shot, int x, int y) =>
        x >= 0 && y >= 0 && x < shot.Width && y < shot.Height && GameWindowDriver.Near(shot.GetPixel(x, y), Night, tolerance: 8);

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
