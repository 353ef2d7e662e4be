using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Ads;

public class HouseCardLooks
{
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Shots(string language)
    {
        using var resources = HouseResources.Make();
        using var game = HouseResources.Game(resources, language);
        game.Wait(0.5f);
        game.Screenshot($"house-{language}-banner");
        game.Inside(() =>
        {
            var ads = AdHelper.Instance;
            Assert.True(ads.IsInterstitialAdReadyShow());
            ads.ShowInterstitialAd(AdHelper.InterstitialAdState.Back);
        });
        game.Wait(0.5f);
        game.Screenshot($"house-{language}-interstitial");
        game.Back();
        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint));
        game.Step(2);
        game.Screenshot($"house-{language}-rewarded-start");
        game.Wait(2.2f);
        game.Screenshot($"house-{language}-rewarded-middle");
        game.Wait(3f);
        game.Screenshot($"house-{language}-rewarded-end");
    }
}
