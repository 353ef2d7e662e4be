/*
 * Checks that SceneMgr switches scenes between frames, both for a plain load and for a background
 * one.
 */
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Singletons;

public class SceneMgrTests
{
    [Fact]
    public void A_scene_loads_after_the_frame_that_asks_and_a_background_load_switches_by_itself()
    {
        using var game = TestGame.Bare(("Home", () => { }), ("Play", () => { }), ("Complete", () => { }));

        game.Inside(() => SceneMgr.Instance!.LoadScene("Play"));
        // The request alone changes nothing: the old scene stays current until the frame has run.
        Assert.Equal("Home", game.Inside(() => SceneMgr.Instance!.GetCurrentSceneName()));
        game.Step();
        Assert.Equal("Play", game.Inside(() => SceneMgr.Instance!.GetCurrentSceneName()));

        var load = game.Inside(() => SceneMgr.Instance!.LoadSceneAsync("Complete"));
        // No call activates the loaded scene; two frames are enough for it to take over.
        game.Step(2);

        Assert.True(load.IsDone);
        Assert.Equal("Complete", game.Inside(() => SceneMgr.Instance!.GetCurrentSceneName()));
    }
}
