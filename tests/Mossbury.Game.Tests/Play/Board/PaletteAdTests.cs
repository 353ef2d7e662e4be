using Mossbury.Game.Play.Board;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Services.Ads;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Board;

public class PaletteAdTests
{
    /// <summary>Fifteen colours in bands of three cells: the last colour finished is the picture's finish.</summary>
    private static readonly TestPicture Fifteen = BoardPictures.Generated("fifteen", 45, 1, 15);

    [Fact]
    public void Every_fifth_colour_finished_brings_an_interstitial_and_the_finish_offers_its_own_instead()
    {
        var ads = new FakeAdvertising { IsInterstitialLoaded = true };
        using var game = PlayGame.Playing(Fifteen);
        game.Host.Inside(() => AdHelper.Instance.Layer = ads);

        // The fifth colour is finished while none may show: nothing shows, and the sixth brings it instead.
        Finish(game, 0, 4);
        ads.LoadsSucceed = false;
        ads.IsInterstitialLoaded = false;
        Finish(game, 4, 1);
        Assert.Equal(0, ads.InterstitialsShown);
        ads.LoadsSucceed = true;
        Finish(game, 5, 1);
        Assert.Equal(1, ads.InterstitialsShown);
        Assert.Equal(AdHelper.InterstitialAdState.PaletteClear, game.Host.Inside(() => AdHelper.Instance.AdState));

        // The tenth still brings the next.
        Finish(game, 6, 3);
        Assert.Equal(1, ads.InterstitialsShown);
        Finish(game, 9, 1);
        Assert.Equal(2, ads.InterstitialsShown);

        // The fifteenth is the picture's last: its own interstitial is called off, and the one on leaving shows.
        Finish(game, 10, 5);
        Assert.Equal(2, ads.InterstitialsShown);
        game.Wait(PlayController.COMPLETE_DELAY);
        Assert.Equal("Complete", game.Screen);
        Assert.Equal(3, ads.InterstitialsShown);
        Assert.Equal(AdHelper.InterstitialAdState.Back, game.Host.Inside(() => AdHelper.Instance.AdState));
    }

    [Fact]
    public void Leaving_just_after_a_fifth_colour_shows_one_interstitial_not_two()
    {
        var ads = new FakeAdvertising { IsInterstitialLoaded = true };
        using var game = PlayGame.Playing(Fifteen);
        game.Host.Inside(() => AdHelper.Instance.Layer = ads);
        Finish(game, 0, 4);
        game.Choose(4);
        foreach (var cell in Fifteen.CellsOf(4))
        {
            game.Host.Inside(() => game.Board.ColorSet(cell.X, cell.Y));
        }

        // Back before the palette's interstitial is due: the one offered on leaving is the only one.
        game.Back();
        game.Wait(0.5f);

        Assert.Equal("Floor_1", game.Screen);
        Assert.Equal(1, ads.InterstitialsShown);
        Assert.Equal(AdHelper.InterstitialAdState.Back, game.Host.Inside(() => AdHelper.Instance.AdState));
    }

    /// <summary>Finishes colours in turn, each with its own taps, and waits past the interstitial's short delay.</summary>
    private static void Finish(PlayGame game, int first, int count)
    {
        for (var color = first; color < first + count; color++)
        {
            game.Choose(color);
            foreach (var cell in Fifteen.CellsOf(color))
            {
                game.Host.Inside(() => game.Board.ColorSet(cell.X, cell.Y));
            }

            game.Wait(0.5f);
        }
    }
}
