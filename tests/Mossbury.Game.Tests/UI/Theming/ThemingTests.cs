/*
 * Checks how the interface adapts to dark mode, screen shape and the safe area. The dark mode and
 * safe area tests build a small scene inside a running test game, change a setting or the screen
 * size from within it, and read the resulting colours or anchors back through the game. The two
 * scaling tests need no game and call the calculations directly with screen sizes or ratios.
 */
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Tests.UI.Theming;

public sealed class ThemingTests
{
    private static readonly Color Light = Color.FromHex("#fbf5ea");
    private static readonly Color Dark = Color.FromHex("#282828");

    [Fact]
    public void Themed_elements_follow_dark_mode_and_one_hidden_during_the_change_takes_it_when_it_shows()
    {
        using var game = TestGame.Showing(Themed);
        // All three references are taken while the objects are active, before one is hidden, so
        // the later steps reuse them without searching the scene again.
        var (shown, hidden, image) = game.Inside(() => (Graphic("Shown"), Graphic("Hidden"), SceneManager.Current.FindObject("Themed image")!.Get<Image>()!));
        var hiddenObject = game.Inside(() => hidden.Object);
        game.Inside(() => hiddenObject.SetActive(false));

        game.Inside(() =>
        {
            // The setting is written before the event is raised, so a listener that reads the
            // setting during the event already finds dark mode on.
            GameHelper.gameData!.Settings!.IsDarkMode = true;
            EventBus<SettingsEvent>.Raise(new SettingsEvent(SettingsEvent.Action.ToggleDarkMode, true));
        });
        Assert.Equal(Dark, game.Inside(() => shown.Color));
        Assert.Equal(Dark, game.Inside(() => image.Color));

        // No dark mode event is raised again here, so the dark colour must come from the object
        // being shown.
        game.Inside(() => hiddenObject.SetActive(true));
        Assert.Equal(Dark, game.Inside(() => hidden.Color));
    }

    /// <summary>
    /// The limit is 9 / 16 = 0.5625. 1080 by 2400 is 0.45 and expects 0, while 1080 by 1930 is
    /// about 0.5596 and still expects 1, so a ratio a hair under the limit counts as 9 to 16.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2400, 0f)]
    [InlineData(1200, 1920, 1f)]
    [InlineData(1080, 1930, 1f)]
    [InlineData(439, 1024, 0f)]
    [InlineData(1024, 576, 1f)]
    public void Canvases_scale_by_width_only_on_screens_narrower_than_9_to_16(int width, int height, float match) =>
        Assert.Equal(match, CanvasScaleSetter.MatchFor(width, height));

    /// <summary>
    /// The ratio is height over width, so a smaller number is a wider screen: 2.167 gives 576 units
    /// and 1.333 gives 768. The last argument of the assertion allows a difference of half a unit.
    /// </summary>
    [Theory]
    [InlineData(2340f / 1080, 576f)]
    [InlineData(1920f / 1080, 664.6f)]
    [InlineData(2048f / 1536, 768f)]
    [InlineData(1.5f, 753.2f)]
    public void Portrait_canvases_widen_on_wider_screens(float heightOverWidth, float width) =>
        Assert.Equal(width, AdjustCanvasSize.ReferenceWidthFor(heightOverWidth), 0.5f);

    [Fact]
    public void The_safe_area_keeps_the_edges_that_follow_it_and_a_bottom_that_does_not_stays_at_the_screen()
    {
        using var game = TestGame.Showing(() =>
        {
            var canvas = Mossbury.Game.UI.Kit.Canvas("Canvas");
            new SceneObject("Safe", canvas).Add(new SafeAreaAdjust { bottom = false });
        });
        // The safe area starts 40 above the bottom and is 940 high, so its top is at 980 of 1024.
        // The top anchor becomes about 0.957, while the bottom anchor stays 0 instead of 40 /
        // 1024.
        game.Inside(() => game.Host.Loop.Resize(576, 1024, ScreenOrientation.Portrait, safeArea: new Rect(0, 40, 576, 940)));
        game.Step(2);

        var rect = game.Inside(() => game.Find("Safe").Rect);
        Assert.Equal(0f, game.Inside(() => rect.AnchorMin.Y));
        Assert.Equal(980f / 1024, game.Inside(() => rect.AnchorMax.Y), 4);
    }

    private static Graphic Graphic(string name) => SceneManager.Current.FindObject(name)!.Get<Graphic>()!;

    private static void Themed()
    {
        var canvas = Mossbury.Game.UI.Kit.Canvas("Canvas");
        foreach (var name in new[] { "Shown", "Hidden" })
        {
            var node = new SceneObject(name, canvas);
            var graphic = node.Add(new Image());
            node.Add(new ColorChanger { graphic = graphic, lightColor = Light, darkColor = Dark });
        }

        // This element is given no colours of its own here, yet the test expects the same dark
        // colour from it as from the two above.
        var themed = new SceneObject("Themed image", canvas);
        themed.Add(new ThemeImage { image = themed.Add(new Image()) });
    }
}
