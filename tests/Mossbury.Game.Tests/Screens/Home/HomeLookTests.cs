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
