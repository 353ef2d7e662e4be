/*
 * Checks how the game reacts to what the device does: turning, the back key and going to the
 * background. Each test builds a tiny scene with only the manager concerned, causes the event
 * through the host, and looks at what came out: events heard by a listener, or the progress file
 * on disk.
 */
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Lifecycle;

public sealed class LifecycleTests
{
    [Fact]
    public void A_turn_is_announced_once_within_a_second_and_a_turn_and_back_between_checks_not_at_all()
    {
        using var game = TestGame.Showing(() => new SceneObject("Orientation").Add(new OrientationManager()));
        var heard = new List<ScreenOrientation>();
        game.Inside(() => OrientationManager.orientationChangedEvent += heard.Add);
        game.Wait(0.6f);

        game.Inside(() => GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.LandscapeLeft));
        game.Wait(1f);
        Assert.Equal([ScreenOrientation.LandscapeLeft], heard);

        // Portrait lasts a single frame and is undone before the long wait, so a manager that
        // compares at intervals finds LandscapeLeft both times. Were a check to fall on that
        // frame, two more turns would be heard.
        game.Inside(() => GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait));
        game.Step();
        game.Inside(() => GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.LandscapeLeft));
        game.Wait(2f);
        Assert.Equal([ScreenOrientation.LandscapeLeft], heard);
    }

    [Fact]
    public void The_back_key_reaches_the_screens_once_per_release()
    {
        using var game = TestGame.Showing(() =>
        {
            new SceneObject("App").Add(new ApplicationManager());
            new SceneObject("Listener").Add(new Heard<ButtonEvent>());
        });
        var heard = game.Inside(() => SceneManager.Current.FindFirst<Heard<ButtonEvent>>()!);

        game.Back();
        // The extra frames give a repeated event time to arrive; the comparison with a list of one
        // would then fail.
        game.Step(3);

        Assert.Equal([new ButtonEvent(ButtonEvent.Action.ClickHardwareBackButton)], heard.Events);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Going_to_the_background_saves_the_progress_unless_an_advertisement_has_the_screen(bool interstitial, bool rewarded, bool saves)
    {
        using var game = TestGame.Showing(() => new SceneObject("App").Add(new ApplicationManager()));
        var progress = Path.Combine(game.Inside(() => GameStorage.Current.Data.Path), GameHelper.progressDataPath);
        // A write still under way from the start of the game could put the file back after the
        // deletion, so it is waited for first.
        game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        File.Delete(progress);
        game.Inside(() =>
        {
            var ads = AdHelper.Instance;
            // Either flag alone must hold the save back: with (true, false) the deleted file stays
            // missing, with (false, false) the pause writes it anew.
            ads.isShowingInterstital = interstitial;
            ads.isShowingReward = rewarded;
        });

        game.Host.Loop.Pause(true);
        // The write may finish on another thread, so the file's presence or absence tells
        // something only after this wait.
        game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));

        Assert.Equal(saves, File.Exists(progress));
    }
}
