/*
 * Checks the row of difficulty stars: the timing of its pop-in, the callback at the end, the
 * drawing of each frame and the centring of the stars. Tests build a row in a running TestGame,
 * call SetDifficulty and step or wait through game time, so the results depend on the game's
 * clock.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Tiles;

public sealed class StageLevelTests
{
    [Fact]
    public void Stars_pop_in_one_after_another_and_the_row_says_when_the_last_has_landed()
    {
        StageLevel? row = null;
        using var game = TestGame.Showing(() => row = StarRow.Build(Kit.Canvas("Canvas"), 40, 44));
        var landed = -1f;
        var started = game.Inside(() => Engine.Scenes.Time.Now);
        game.Inside(() => row!.SetDifficulty(3, animation: true, () => landed = Engine.Scenes.Time.Now - started));

        var appeared = new float?[5];
        for (var frame = 0; frame < 90; frame++)
        {
            game.Step();
            for (var i = 0; i < 5; i++)
            {
                // Notes the first frame in which a star is both active and has its image enabled;
                // being active alone does not count as visible. Ninety frames run well past the
                // last landing.
                if (appeared[i] is null && game.Inside(() => row!.starList[i].ActiveInHierarchy && row.starList[i].Get<Image>()!.Enabled))
                {
                    appeared[i] = game.Inside(() => Engine.Scenes.Time.Now - started);
                }
            }
        }

        Assert.Equal(0.15f, appeared[0]!.Value, 0.02f);
        Assert.Equal(0.30f, appeared[1]!.Value, 0.02f);
        Assert.Equal(0.45f, appeared[2]!.Value, 0.02f);
        Assert.Null(appeared[3]);
        Assert.Null(appeared[4]);
        // The third star appears at 0.45 and its pop takes about 0.37 more, so the callback comes
        // near 0.82.
        Assert.Equal(0.82f, landed, 0.03f);
        Assert.All(game.Inside(() => row!.starList.Take(3).Select(star => star.Rect.Scale).ToList()), scale => Assert.Equal(1f, scale.X, 3));
    }

    [Fact]
    public void Every_step_of_a_pop_is_drawn_even_when_the_screen_draws_idly()
    {
        StageLevel? row = null;
        using var game = TestGame.Showing(() => row = StarRow.Build(Kit.Canvas("Canvas"), 40, 44));
        game.Inside(() => FramePacing.RenderInterval = 40);
        game.Inside(() => row!.SetDifficulty(2, animation: true));
        game.Wait(0.2f);

        var before = game.Host.FramesDrawn;
        game.Wait(0.3f);

        // At 60 frames a second, 0.3 seconds is 18 frames, with one either way allowed. The second
        // star appears within this window, at about 0.30.
        Assert.InRange(game.Host.FramesDrawn - before, 17, 19);
    }

    [Fact]
    public void Shown_stars_are_centred_and_a_still_row_calls_nobody_back()
    {
        StageLevel? row = null;
        using var game = TestGame.Showing(() => row = StarRow.Build(Kit.Canvas("Canvas"), 40, 44));
        var called = false;

        game.Inside(() => row!.SetDifficulty(2, animation: false, () => called = true));
        game.Wait(1);

        var xs = game.Inside(() => row!.starList.Where(star => star.ActiveSelf).Select(star => star.Rect.AnchoredPosition.X).ToList());
        // Stars stand 44 apart, so two of them centred on 0 lie at -22 and 22.
        Assert.Equal([-22f, 22f], xs);
        Assert.False(called);
    }
}
