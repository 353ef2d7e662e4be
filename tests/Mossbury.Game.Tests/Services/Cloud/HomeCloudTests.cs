/*
 * Runs the home scene and checks that a raised cloud-button event shows the cloud panel and a
 * raised back-key event hides it again.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Cloud;

public class HomeCloudTests
{
    [Fact]
    public void The_cloud_button_opens_the_panel_over_the_map_and_the_back_key_closes_it()
    {
        using var game = TestGame.Showing(HomeScene.Build, prepare: record => record.IsShowPrologue = true);
        game.Wait(1f);
        // Found while still hidden, so that the same layer can be asked before the click, after it
        // and after the back key.
        var panel = game.Inside(() => SceneManager.Current.FindFirst<CloudLayer>()!);
        Assert.False(game.Inside(panel.IsShow));

        game.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickCloudButton)));
        game.Wait(0.5f);
        Assert.True(game.Inside(panel.IsShow));
        game.Screenshot("home-cloud");

        // The back key, as the application manager hands it to the screen.
        game.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickHardwareBackButton)));
        // Opening had half a second; closing gets one frame, so the panel must report itself
        // hidden at once.
        game.Step();
        Assert.False(game.Inside(panel.IsShow));
    }
}
