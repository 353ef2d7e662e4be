/*
 * Runs the helper together with the house advertisements, which draw their own banner and cards
 * inside the game, and checks input, time, rewards, cool-down, banner and network handling. Tests
 * start a game over prepared resources and usually wait half a second before they use the
 * advertisements. They then show a card through AdHelper and leave it with a back press or a tap.
 * Private helpers show and close an interstitial, take the player away for some wall time, and
 * collect raised events. Behind sits on the screen below and records the input that gets past a
 * card.
 */
using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Ads;

/// <summary>
/// The test framework makes a new instance for each test case, so each has its own resources and
/// disposes of them afterwards.
/// </summary>
public sealed class AdvertisingTests : IDisposable
{
    private static readonly Vector2 Middle = new(288, 512);

    private readonly TestResources resources = HouseResources.Make();

    public void Dispose() => resources.Dispose();

    [Fact]
    public void An_interstitial_outlives_the_load_behind_it_holds_the_game_and_takes_every_input_until_closed()
    {
        using var game = HouseResources.Game(resources, screen: Screen);
        var heard = Listen(game);
        // The next scene is built by the same method, so it gets a Behind of its own with an empty
        // record.
        game.Inside(() => SceneManager.Current.Register("Next", Screen));
        game.Wait(0.5f);
        // The player is mid-stroke when the screen moves on behind an interstitial.
        game.Host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, Middle, Vector2.Zero));
        game.Step();
        // Show and load happen in one call with no frame between them, so the card has to survive
        // the scene it was opened over being replaced.
        game.Inside(() =>
        {
            var ads = AdHelper.Instance;
            Assert.True(ads.IsInterstitialAdReadyShow());
            ads.ShowInterstitialAd(AdHelper.InterstitialAdState.Back);
            SceneManager.Current.Load("Next");
        });
        game.Step(2);
        // Looked up after the load, so this is the new scene's component. The press sent earlier
        // belongs to the old one.
        var behind = game.Inside(() => SceneManager.Current.FindFirst<Behind>()!);
        // Taken while the card is up. Time.Now must still read the same after the tap and the 3 s
        // wait, which shows that the game's clock stands still under a card.
        var clock = game.Inside(() => Time.Now);
        game.Tap(Middle);
        game.Wait(3f);

        Assert.True(game.Inside(() => Card(HouseCardKind.Interstitial).IsShowing));
        Assert.Equal(clock, game.Inside(() => Time.Now));
        Assert.Empty(behind.Seen);
        Assert.True(game.Inside(() => AdHelper.Instance.IsShowingInterstitialAd()));
        Assert.Empty(heard);

        // This back press belongs to the card: it closes it and raises the completed event, and
        // the screen below must not see it.
        game.Back();
        game.Step();

        Assert.False(game.Inside(() => Card(HouseCardKind.Interstitial).IsShowing));
        Assert.Equal([AdEvent.Action.InterstitialAdCompleted], heard);
        Assert.Empty(behind.Seen);
        Assert.True(game.Inside(() => Time.Now) > clock);
        // With the card gone, the same press reaches the screen, so the empty record above was the
        // card's doing and not a recorder that hears nothing.
        game.Back();
        Assert.Equal(["back"], behind.Seen);
    }

    [Fact]
    public void The_card_ends_the_stroke_that_was_going_on_under_it()
    {
        using var game = HouseResources.Game(resources, screen: Screen);
        game.Wait(0.5f);
        var behind = game.Inside(() => SceneManager.Current.FindFirst<Behind>()!);
        game.Host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, Middle, Vector2.Zero));
        // Lets the screen see the press before the card opens; without this step there would be no
        // stroke to end.
        game.Step();
        game.Inside(() => AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.PaletteClear));
        game.Step();
        // The finger lifts while the card is up. The screen gets a Cancel in place of this Up, so
        // its stroke is closed exactly once.
        game.Host.Send(new PointerEvent(PointerEventKind.Up, 1, PointerButton.Left, Middle, Vector2.Zero));
        game.Step();

        Assert.Equal(["Down", "Cancel"], behind.Seen);
    }

    [Theory]
    [InlineData(6f, "collect", AdEvent.Action.RewardHintCompleted)]
    [InlineData(6f, "back", AdEvent.Action.RewardHintCompleted)]
    [InlineData(2f, "skip", AdEvent.Action.RewardHintSkipped)]
    [InlineData(2f, "back", AdEvent.Action.RewardHintSkipped)]
    public void A_rewarded_card_pays_only_when_watched_to_its_end(float watched, string leave, AdEvent.Action expected)
    {
        using var game = HouseResources.Game(resources);
        var heard = Listen(game);
        game.Wait(0.5f);
        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Hint));
        game.Wait(watched);
        var card = game.Inside(() => Card(HouseCardKind.Rewarded));
        // The waits of 6 s and 2 s lie on either side of the reward time, and the card's own flag
        // confirms which side this case is on.
        Assert.Equal(watched >= HouseCard.RewardSeconds, game.Inside(() => card.IsEarned));
        // Holds in the 6 s cases too: earning the reward raises nothing until the player leaves
        // the card.
        Assert.Empty(heard);

        if (leave == "back")
        {
            game.Back();
        }
        else
        {
            // Collect and skip are the same button, and what the tap means depends on whether the
            // reward has been earned by then.
            game.Tap(card.skipButton!);
        }

        Assert.Equal([expected], heard);
        Assert.False(game.Inside(() => AdHelper.Instance.IsShowingRewardedAd()));
        // The next video is loaded at once.
        Assert.True(game.Inside(() => AdHelper.Instance.Layer.IsRewardedLoaded));
    }

    [Fact]
    public void The_rewarded_card_paints_its_picture_as_the_countdown_runs()
    {
        using var game = HouseResources.Game(resources);
        game.Wait(0.5f);
        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Paint));
        var card = game.Inside(() => Card(HouseCardKind.Rewarded));
        // The number of pixels in the picture, used below as the limit the painting must not have
        // reached halfway.
        var total = game.Inside(() => card.picture.Texture!.Width * card.picture.Texture.Height);
        game.Step();
        var early = game.Inside(() => (card.Painted, card.countdown!.Value));
        // About 2.5 of the 5 s are left, and the countdown rounds up, so it reads 3. The further 3
        // s below take it past the end.
        game.Wait(2.5f);
        var middle = game.Inside(() => (card.Painted, card.countdown!.Value));
        game.Wait(3f);
        var end = game.Inside(() => (card.Painted, card.countdown!.Value, card.skipLabel!.Value));

        Assert.Equal("Reward in 5", early.Value);
        Assert.Equal("Reward in 3", middle.Value);
        Assert.InRange(middle.Painted, early.Painted + 1, total - 1);
        // Two elements of this tuple would both take the name Value, so the compiler gives neither
        // a name and they are reached as Item2 and Item3.
        Assert.Equal(("Reward earned", "Collect"), (end.Item2, end.Item3));
        Assert.True(end.Painted > middle.Painted);
    }

    [Fact]
    public void The_first_interstitial_may_show_at_once_and_the_next_only_after_the_cool_down()
    {
        using var game = HouseResources.Game(resources);
        // Minutes of game time pass in this test and no picture is looked at, so frames are not
        // drawn.
        game.Host.DrawFrames = false;
        game.Wait(0.5f);
        ShowAndClose(game);

        Assert.False(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
        // 239 of the 240 s, so the gate must still be shut; the next wait goes half a second past
        // the end.
        game.Wait(AdHelper.TARGET_DURATION_SEC - 1);
        Assert.False(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
        game.Wait(1.5f);
        Assert.True(game.Inside(() => AdHelper.Instance.IsInterstitialAdReadyShow()));
    }

    [Fact]
    public void The_cool_down_runs_on_the_wall_clock_through_pauses()
    {
        using var game = HouseResources.Game(resources);
        game.Host.DrawFrames = false;
        game.Wait(0.5f);
        // Only the interstitial gate here: the refresh after a return, which restarts the cool-down, is left out.
        game.Inside(() => LifecycleManager.Instance.Object.Destroy());
        // The cool-down starts here, when the card closes, and the sums below count from this
        // point.
        ShowAndClose(game);

        // Paused after 50 s, back 100 s later: 90 s are left.
        game.Wait(50);
        Away(game, 100);
        game.Wait(30);
        // Paused again 30 s after that return and back 20 s later: 40 s are left.
        Away(game, 20);
        // 50 + 100 + 30 + 20 + 39 = 239 s since the close, so one second is left. The last 1.5 s
        // bring it to 240.5 s. A clock that stopped during the pauses would have 120 s more to go.
        game.Wait(39);
        Assert.False(Ready(game));
        game.Wait(1.5f);
        Assert.True(Ready(game));
    }

    [Fact]
    public void A_return_with_the_network_up_restarts_the_cool_down_unless_its_earlier_end_comes_first()
    {
        using var game = HouseResources.Game(resources);
        game.Host.DrawFrames = false;
        game.Wait(0.5f);
        ShowAndClose(game);
        game.Wait(50);
        // 150 s of the first cool-down are used up when the player returns, which leaves the 90 s
        // mentioned below.
        Away(game, 100);

        // 7 s after the return a fresh 240 s begin, but the end due 90 s after the return stands.
        game.Wait(LifecycleManager.RefreshDelay + 1);
        Assert.Equal(AdHelper.TARGET_DURATION_SEC, game.Inside(() => AdHelper.Instance.timeRemaining));
        // Together with the wait before it this makes 89 s since the return, one short of the
        // earlier end. The gate opens at 90.5 s although the fresh count still has well over two
        // minutes to run.
        game.Wait(90 - LifecycleManager.RefreshDelay - 2);
        Assert.False(Ready(game));
        game.Wait(1.5f);
        Assert.True(Ready(game));
    }

    [Fact]
    public void Advertisements_wait_for_the_prologue_and_start_when_it_ends()
    {
        // The record says the prologue has not been shown yet, which is what holds the
        // advertisements back.
        using var game = HouseResources.Game(resources, prepare: record => record.IsShowPrologue = false);
        game.Wait(1f);
        var layer = game.Inside(() => AdHelper.Instance.Layer);
        Assert.False(game.Inside(() => layer.IsInterstitialLoaded || layer.IsRewardedLoaded || AdHelper.Instance.IsShowBanner()));

        // Raises the event by hand in place of playing the prologue through; loads and banner must
        // follow from it within one step.
        game.Inside(() => EventBus<ProEpilogueEvent>.Raise(new ProEpilogueEvent(ProEpilogueEvent.Action.EndPrologue)));
        game.Step();

        Assert.True(game.Inside(() => layer.IsInterstitialLoaded && layer.IsRewardedLoaded && AdHelper.Instance.IsShowBanner()));
    }

    [Fact]
    public void The_spacer_reserves_exactly_the_banners_height_and_collapses_without_the_network()
    {
        using var game = HouseResources.Game(resources);
        game.Wait(0.5f);
        var banner = game.Find("HouseBanner");
        // The spacer's height is in its own layout units. Multiplying by the world scale makes it
        // comparable with the bar's world bounds.
        var spacer = game.Inside(() => BottomBanner.Instance.Height * BottomBanner.Instance.rt!.WorldScale.Y);
        var bar = game.Inside(() => banner.Get<HouseBanner>()!.bar.WorldBounds.Height);

        Assert.True(game.Shows(banner));
        Assert.Equal(bar, spacer, 1);
        Assert.InRange(bar, 50, 70);

        // A window made larger without turning keeps the spacer as tall as the banner.
        game.Host.Resize(800, 1200);
        game.Step(3);
        var grown = game.Inside(() => banner.Get<HouseBanner>()!.bar.WorldBounds.Height);
        // Guards the comparison after it: had neither banner nor spacer grown, they would still
        // agree with each other.
        Assert.True(grown > bar + 10, $"the banner stayed {grown} tall");
        Assert.Equal(grown, game.Inside(() => BottomBanner.Instance.Height * BottomBanner.Instance.rt!.WorldScale.Y), 1);

        // Back in the game with the network gone: a while later the banner goes and the spacer with it.
        game.Inside(() => NetworkUtils.Probe = new Answer(false));
        // Regaining focus counts as a return to the game. The network is asked again only after
        // RefreshDelay, hence the wait that follows.
        game.Host.Loop.Focus(true);
        game.Wait(LifecycleManager.RefreshDelay + 0.5f);

        Assert.False(game.Inside(() => banner.ActiveInHierarchy));
        Assert.Equal(0, game.Inside(() => BottomBanner.Instance.Height));
        Assert.False(game.Inside(() => GameHelper.isNetworkAvailable));
    }

    [Fact]
    public void Showing_the_banner_twice_shows_one_banner()
    {
        using var game = HouseResources.Game(resources);
        game.Wait(0.5f);
        // The banner is already up from the start of the game, so this is the second request.
        game.Inside(() => AdHelper.Instance.ShowBannerAd(AdPosition.Bottom, AdSize.Banner));
        game.Step();

        // Counts live objects only, so a banner that was destroyed and replaced would not be taken
        // for a second one.
        Assert.Single(game.Inside(() => SceneManager.Current.Persistent.RootObjects.Where(root => root.Name == "HouseBanner" && root.IsAlive).ToList()));
    }

    [Fact]
    public void Offline_with_no_video_ready_the_player_is_told_and_nothing_is_loaded()
    {
        // With the prologue still to come nothing is loaded at the start, which gives the state
        // this test needs: no video ready.
        using var game = HouseResources.Game(resources, prepare: record => record.IsShowPrologue = false);
        game.Inside(() => GameHelper.isNetworkAvailable = false);

        game.Inside(() => AdHelper.Instance.ShowRewardedAd(AdHelper.RewardedAd.Paint));
        game.Step();

        Assert.Equal("Please check the network status.", game.Inside(() => Toast.Showing));
        Assert.False(game.Inside(() => AdHelper.Instance.Layer.IsRewardedLoaded || AdHelper.Instance.IsShowingRewardedAd()));
    }

    [Fact]
    public void Advertisement_sound_follows_the_effect_switch_as_it_was_at_the_last_load()
    {
        using var game = HouseResources.Game(resources);
        game.Wait(0.5f);
        var layer = game.Inside(() => AdHelper.Instance.Layer);
        Assert.False(game.Inside(() => layer.Muted));

        // Changing the setting alone does not reach the layer; the mute is brought up to date by
        // the next load.
        game.Inside(() => GameHelper.gameData!.Settings!.EffectSound = false);
        Assert.False(game.Inside(() => layer.Muted));
        game.Inside(() => AdHelper.Instance.LoadRewardedAd());
        Assert.True(game.Inside(() => layer.Muted));
    }

    [Fact]
    public void House_cards_show_single_pictures_only()
    {
        using var game = HouseResources.Game(resources);
        var titles = game.Inside(() =>
        {
            // A fixed seed makes the 40 draws the same on each run, enough for both titles to turn
            // up and for an unwanted one to show itself.
            var pictures = new HousePictures(GameStorage.Current.Resources, new Random(7));
            return Enumerable.Range(0, 40).Select(_ => pictures.Next().Title).ToHashSet();
        });

        // Sorted, the titles are Drum and Pear, and reversing them gives the expected order. A set
        // has no order to rely on.
        Assert.Equal(["Pear", "Drum"], titles.Order().Reverse());
    }

    /// <summary>
    /// Works only while the helper's layer is the house one; with another layer the cast throws.
    /// </summary>
    private static HouseCard Card(HouseCardKind kind) => ((HouseAds)AdHelper.Instance.Layer).Card(kind);

    /// <summary>
    /// Needs an interstitial that may show now, which it asserts, and leaves with a new cool-down
    /// just begun. The step between lets the card run a frame before the back press closes it.
    /// </summary>
    private static void ShowAndClose(TestGame game)
    {
        game.Inside(() =>
        {
            Assert.True(AdHelper.Instance.IsInterstitialAdReadyShow());
            AdHelper.Instance.ShowInterstitialAd(AdHelper.InterstitialAdState.Replay);
        });
        game.Step();
        game.Back();
    }

    /// <summary>
    /// Reads the cool-down gate alone, whereas IsInterstitialAdReadyShow also asks for a load.
    /// </summary>
    private static bool Ready(TestGame game) => game.Inside(() => AdHelper.Instance.isReady);

    /// <summary>The player leaves the game for that long, then comes back to it.</summary>
    private static void Away(TestGame game, double seconds)
    {
        // No frames are run while away: only the wall clock moves, so what the cool-down loses
        // here it can have learned from that clock alone.
        game.Host.Loop.Pause(true);
        game.Host.PassWallTime(TimeSpan.FromSeconds(seconds));
        game.Host.Loop.Focus(true);
    }

    /// <summary>
    /// Returns the live list, so a test can assert on it before and after an action. Events raised
    /// before this call are not in it.
    /// </summary>
    private static List<AdEvent.Action> Listen(TestGame game)
    {
        var heard = new Heard();
        game.Inside(() => EventBus.Register(heard));
        return heard.Actions;
    }

    /// <summary>A screen under the card: what of the player's input reaches it.</summary>
    private static void Screen()
    {
        HouseResources.PlainScreen();
        new SceneObject("Behind").Add(new Behind());
    }

    private sealed class Behind : Component
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Records the frame's pointer events by kind, in order, and then a back release, so tests
        /// can compare the whole sequence.
        /// </summary>
        protected override void OnUpdate()
        {
            var pointers = Pointers.Current;
            Seen.AddRange(pointers.Events.Select(e => e.Kind.ToString()));
            if (pointers.BackReleased)
            {
                Seen.Add("back");
            }
        }
    }

    private sealed class Heard : IEventReceiver<AdEvent>
    {
        public List<AdEvent.Action> Actions { get; } = [];

        public void OnEvent(AdEvent e) => Actions.Add(e.action);
    }

    /// <summary>
    /// Answers with a task that is already completed, so the network check has no real delay.
    /// </summary>
    private sealed class Answer(bool up) : IConnectivityProbe
    {
        public Task<bool> Check() => Task.FromResult(up);
    }
}
