/*
 * Checks the rules AdHelper lays over an advertising layer: the cool-down between interstitials,
 * muting, and which event a rewarded video ends in. Each test starts a game on a bare screen and
 * puts a FakeAdvertising in as the helper's Layer before asking for anything. The helper then
 * loads and shows through the fake, and the test plays the player by calling the fake's Close and
 * End methods. Their effects are read back from the helper, the fake's flags or the event bus.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Ads;

public sealed class AdHelperTests
{
    [Fact]
    public void The_first_interstitial_may_show_at_once_and_the_next_only_four_minutes_after_it_closed()
    {
        using var game = TestGame.Showing(() => new SceneObject("Screen"));
        var ads = new FakeAdvertising();
        game.Inside(() => AdHelper.Instance.Layer = ads);

        // Asking loads one; it may show as soon as it has loaded.
        Assert.True(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
        game.Inside(() => AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Back));
        Assert.True(game.Inside(() => AdHelper.Instance.IsShowingInterstitialAd()));
        // The interstitial stays open for 30 s to show that the cool-down counts from closing.
        // Counted from showing, it would be over by the first check below, 30 + 239 s after the
        // show.
        game.Wait(30f);
        game.Inside(ads.CloseInterstitial);

        Assert.False(game.Inside(() => AdHelper.Instance.IsShowingInterstitialAd()));
        // Showing cleared this flag in the fake, so it is set again only because the helper loaded
        // the next one after the close.
        Assert.True(ads.IsInterstitialLoaded);
        game.Wait(AdHelper.TARGET_DURATION_SEC - 1f);
        Assert.False(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
        game.Wait(1.5f);
        Assert.True(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Advertisements_are_silent_while_effects_are_off(bool effects, bool muted)
    {
        using var game = TestGame.Showing(() => new SceneObject("Screen"), prepare: data => data.Settings!.EffectSound = effects);
        var ads = new FakeAdvertising();

        game.Inside(() =>
        {
            // The layer goes in first, so that the load reaches the fake. Its Muted starts out
            // false, which makes the case with effects off the one that shows the helper setting
            // it.
            AdHelper.Instance.Layer = ads;
            AdHelper.Instance.LoadRewardedAd();
        });

        Assert.Equal(muted, ads.Muted);
    }

    [Theory]
    [InlineData(AdHelper.RewardedAd.Hint, true, AdEvent.Action.RewardHintCompleted)]
    [InlineData(AdHelper.RewardedAd.Hint, false, AdEvent.Action.RewardHintSkipped)]
    [InlineData(AdHelper.RewardedAd.Paint, true, AdEvent.Action.RewardPaintCompleted)]
    [InlineData(AdHelper.RewardedAd.Paint, false, AdEvent.Action.RewardPaintSkipped)]
    public void A_rewarded_video_ends_in_the_event_for_what_it_paid_for(AdHelper.RewardedAd item, bool watched, AdEvent.Action expected)
    {
        using var game = TestGame.Showing(() => new SceneObject("Screen"));
        // Marked as loaded beforehand, so the video can be shown without a load first.
        var ads = new FakeAdvertising { IsRewardedLoaded = true };
        var heard = new List<AdEvent.Action>();
        var listener = new Listener(heard);
        game.Inside(() =>
        {
            AdHelper.Instance.Layer = ads;
            EventBus.Register(listener);
            AdHelper.Instance.ShowRewardedAd(item);
        });
        Assert.True(game.Inside(() => AdHelper.Instance.IsShowingRewardedAd()));

        // The fake's events say only completed or skipped, not what for. The helper has to
        // remember the item given to ShowRewardedAd to pick the right action.
        game.Inside(() => ads.EndRewarded(watched));

        Assert.Equal([expected], heard);
        Assert.False(game.Inside(() => AdHelper.Instance.IsShowingRewardedAd()));
        // The next video is on its way.
        Assert.True(ads.IsRewardedLoaded);
    }

    /// <summary>
    /// Writes into the list the test passed in, so the test can assert on that list directly.
    /// </summary>
    private sealed class Listener(List<AdEvent.Action> heard) : IEventReceiver<AdEvent>
    {
        public void OnEvent(AdEvent e) => heard.Add(e.action);
    }
}
