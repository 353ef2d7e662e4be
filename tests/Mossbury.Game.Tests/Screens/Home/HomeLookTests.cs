/*
 * Shows home with the prologue marked as seen, so that it does not cover the screen, and waits
 * eight seconds before looking. One class saves screenshots in three languages and sizes; the
 * other checks the bubble's text colour in dark mode.
 */
using Mossbury.Game.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Home;

public class HomeLookTests
{
    [Theory]
    [InlineData("en", 576, 1024)]
    [InlineData("ko", 576, 1344)]
    [InlineData("ja", 768, 1024)]
    public void Home_is_looked_at(string language, int width, int height)
    {
        using var game = TestGame.Showing(HomeScene.Build, language, width, height, prepare: g => g.IsShowPrologue = true);
        game.Wait(8);
        game.Screenshot($"home-{language}-{width}x{height}");
    }
}

public class HomeBubbleTests
{
    [Fact]
    public void In_dark_mode_pims_bubble_keeps_its_paper_and_its_plum_ink()
    {
        using var game = TestGame.Showing(HomeScene.Build, prepare: g =>
        {
            g.IsShowPrologue = true;
            g.Settings!.IsDarkMode = true;
        });
        game.Wait(8);

        var words = game.Inside(() => game.Find("SpeechBubble").Find("Line")!.Get<Mossbury.Engine.Interface.Text>()!);
        // The ink must stay PlumInk even with IsDarkMode on, because the bubble keeps its paper
        // too.
        Assert.Equal(Mossbury.Game.UI.Kit.PlumInk, game.Inside(() => words.Color));
    }
}
