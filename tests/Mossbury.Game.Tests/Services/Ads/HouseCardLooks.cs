/*
 * Walks through the house banner and cards at chosen moments and saves a screenshot at each, for
 * people to look at. The few assertions cover only what can be checked without eyes: the card's
 * title and whether it has closed. The steps of the long test build on each other, since a card is
 * closed before the next one is shown. Other tests cover a wide window and resources without
 * pictures.
 */
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Ads;

/// <summary>The banner and the cards as the player sees them, saved as pictures to look at, in each language.</summary>
public class HouseCardLooks
{
    [Theory]
    [InlineData("en", "Pear", "Drum")]
    [InlineData("ko", "배", "북")]
    [InlineData("ja", "洋なし", "太鼓")]
    public void Shots(string language, string pear, string drum)
    {
        // Declared before the game, so it is disposed after it and the files outlast the game that
        // reads them.
        using var resources = HouseResources.Make();
        using var game = HouseResources.Game(resources, language);
        game.Wait(0.5f);
        game.Screenshot($"house-{language}-banner");
        game.Inside(() => AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Back));
        game.Wait(0.5f);
        game.Screenshot($"house-{language}-interstitial");
        // Either picture may come up, so both titles in the language under test are accepted.
        Assert.Contains(game.Inside(() => Card(HouseCardKind.Interstitial).title.Value), new[] { pear, drum });
        game.Back();

        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint));
        game.Step(2);
        game.Screenshot($"house-{language}-rewarded-start");
        // Roughly halfway through the 5 s countdown; the 3 s after the next shot take it past the
        // end, so the last picture shows the earned state.
        game.Wait(2.2f);
        game.Screenshot($"house-{language}-rewarded-middle");
        game.Wait(3f);
        game.Screenshot($"house-{language}-rewarded-end");
        Assert.Contains(game.Inside(() => Card(HouseCardKind.Rewarded).title.Value), new[] { pear, drum });
        game.Back();

        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Paint));
        // Well short of the reward time, so the tap below skips the video instead of collecting.
        game.Wait(1.5f);
        game.Tap(game.Inside(() => Card(HouseCardKind.Rewarded).skipButton!));
        game.Step(2);
        game.Screenshot($"house-{language}-rewarded-skipped");
        Assert.False(game.Inside(() => Card(HouseCardKind.Rewarded).IsShowing));
    }

    [Fact]
    public void Landscape()
    {
        using var resources = HouseResources.Make();
        // Wider than tall. The test asserts nothing about the layout; it saves the picture and
        // fails only if something throws.
        using var game = HouseResources.Game(resources, width: 1024, height: 576);
        game.Wait(0.5f);
        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint));
        game.Wait(2f);
        game.Screenshot("house-landscape-rewarded");
    }

    [Fact]
    public void Without_pictures_the_card_shows_the_town()
    {
        // With no pictures to choose from, the card falls back to the town, and its title is the
        // game's name in place of a picture's.
        using var resources = HouseResources.Make(pictures: false);
        using var game = HouseResources.Game(resources);
        game.Wait(0.5f);
        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint));
        game.Wait(2.5f);
        game.Screenshot("house-town-rewarded");
        Assert.Equal("Mossbury", game.Inside(() => Card(HouseCardKind.Rewarded).title.Value));
    }

    private static HouseCard Card(HouseCardKind kind) => ((HouseAds)AdHelper.Instance.Layer).Card(kind);
}
