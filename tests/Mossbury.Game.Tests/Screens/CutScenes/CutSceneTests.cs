/*
 * Steps the prologue and epilogue frame by frame and checks what shows, when it shows and which
 * events are raised. The tests share one pattern: instantiate the cut scene, call Show, read the
 * start time, then sample the view after each step until past the expected end. First sightings go
 * into dictionaries and the events into an EventLog, and the asserts run on those records once the
 * loop is over. Times are seconds since the start, compared within Frame.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.CutScenes;

public class CutSceneTests
{
    // Frames may fall up to one logic frame after a cue; two frames is all the slack a beat gets.
    private const float Frame = 2f / 60f;

    [Theory]
    // The fade time, and when the prologue ends: 14.5 steps of it and 28.4 s of fixed waits.
    [InlineData(1.1f, 44.35f)]
    [InlineData(2.0f, 57.4f)]
    public void The_prologue_runs_its_timeline_and_ends_on_time(float fade, float end)
    {
        using var game = TestGame.Showing(() => { });
        game.Host.DrawFrames = false;
        var log = game.Inside(EventLog<ProEpilogueEvent>.Place);
        var view = game.Inside(() =>
        {
            var prologue = HomeScene.Prologue.Instantiate().Require<IntroController>();
            // The fade has to be set before Show starts the timeline, or the expected end would
            // not apply.
            prologue.fadeDuration = fade;
            prologue.Show();
            return prologue;
        });
        var start = game.Inside(() => Time.Now);
        var lines = game.Inside(() => StoryLines.Of(GameHelper.storyData!.Intro));
        var seen = new Dictionary<string, float>();
        var together = false;

        // The loop runs a second beyond the end, so a late or repeated end event still lands in
        // the log and fails the asserts below.
        while (game.Inside(() => Time.Now) - start < end + 1)
        {
            game.Step();
            game.Inside(() =>
            {
                var shown = new[] { view.text, view.text2, view.text3 }.Where(Readable).Select(text => text.Value).ToList();
                foreach (var line in shown)
                {
                    // TryAdd keeps the first time a line was readable; later frames showing the
                    // same line change nothing.
                    seen.TryAdd(line, Time.Now - start);
                }

                together |= shown.SequenceEqual(lines[7..10]);
            });
        }

        // Filtering keeps the order of the story, so the two sides match only if the first ten
        // lines were all seen; a missing one shows up in the failure message.
        Assert.Equal(lines[..10], lines[..10].Where(seen.ContainsKey));
        Assert.True(together, "the last three lines never showed together");
        // Nothing is removed from the dictionary, so a key's position tells when its line was
        // first seen. The check above has already ruled out an index of -1 for a missing line.
        Assert.True(seen.Keys.ToList().IndexOf(lines[3]) > seen.Keys.ToList().IndexOf(lines[2]), "the lines came out of order");
        var (ended, at) = Assert.Single(log.Heard);
        Assert.Equal(ProEpilogueEvent.Action.EndPrologue, ended.action);
        Assert.Equal(end, at - start, Frame);
        Assert.False(game.Inside(() => view.Object.ActiveSelf));
        Assert.Equal(GameHelper.GameScene.Intro, game.Inside(() => GameHelper.currentScene));
    }

    [Fact]
    public void The_prologue_shows_each_beat_at_its_time()
    {
        using var game = TestGame.Showing(() => { });
        game.Host.DrawFrames = false;
        var view = game.Inside(() => HomeScene.Prologue.Instantiate().Require<IntroController>());
        game.Inside(view.Show);
        var start = game.Inside(() => Time.Now);
        var lines = game.Inside(() => StoryLines.Of(GameHelper.storyData!.Intro));
        var beats = new Dictionary<string, float>();
        // Records the first moment a condition holds. It is called from within game.Inside and
        // calls game.Inside itself, so that method has to allow nesting.
        void Mark(string beat, bool now)
        {
            if (now)
            {
                beats.TryAdd(beat, game.Inside(() => Time.Now) - start);
            }
        }

        while (game.Inside(() => Time.Now) - start < 45)
        {
            game.Step();
            game.Inside(() =>
            {
                Mark("second line", view.text.Value == lines[1]);
                // A mask that is opaque in the first five seconds is not the dark meant here, and
                // would otherwise be recorded as the first sighting.
                Mark("dark", view.blackMaskImage.Color.A >= 1f && Time.Now - start > 5);
                Mark("roof", view.image.Sprite == view.sprites[3]);
                Mark("cat", view.catAnimation.Object.ActiveSelf);
                Mark("ladder", view.ladderAnimation.Object.ActiveSelf);
                // The ladder stays visible after its animation is switched off, 2.9 s after it
                // appears.
                Mark("ladder still", view.ladderAnimation.Object.ActiveSelf && !view.ladderAnimation.Enabled);
            });
        }

        // A beat that never happened has no key, so the lookup throws instead of comparing a
        // default time.
        Assert.Equal(4.8f, beats["second line"], Frame);
        Assert.Equal(10.15f, beats["dark"], Frame);
        Assert.Equal(12.35f, beats["roof"], Frame);
        Assert.Equal(19.85f, beats["cat"], Frame);
        Assert.Equal(29.0f, beats["ladder"], Frame);
        Assert.Equal(31.9f, beats["ladder still"], Frame);
    }

    [Fact]
    public void The_epilogue_runs_its_timeline_warns_a_second_early_and_leaves_the_dark_to_fade_last()
    {
        using var game = TestGame.Showing(() => { });
        game.Host.DrawFrames = false;
        var log = game.Inside(EventLog<ProEpilogueEvent>.Place);
        var view = game.Inside(() => HomeScene.Epilogue.Instantiate().Require<EndingController>());
        game.Inside(view.Show);
        var start = game.Inside(() => Time.Now);
        var lines = game.Inside(() => StoryLines.Of(GameHelper.storyData!.Ending));
        var seen = new Dictionary<string, float>();
        var nineToEleven = false;
        var twelveAndThirteen = false;
        var onlyTheDark = false;
        var sizesTogether = new List<float[]>();

        while (game.Inside(() => Time.Now) - start < 57)
        {
            game.Step();
            game.Inside(() =>
            {
                var texts = new[] { view.text, view.text2, view.text3 };
                // Unreadable fields stay in the list as null, so the comparisons below also check
                // which field holds which line.
                var shown = texts.Select(text => Readable(text) ? text.Value : null).ToList();
                foreach (var line in shown.OfType<string>())
                {
                    seen.TryAdd(line, Time.Now - start);
                }

                if (shown.SequenceEqual(lines[9..12]))
                {
                    nineToEleven = true;
                    sizesTogether.Add([.. texts.Select(text => text.DrawnSize)]);
                }

                if (shown.Skip(1).SequenceEqual(lines[12..14]))
                {
                    twelveAndThirteen = true;
                    sizesTogether.Add([.. texts.Skip(1).Select(text => text.DrawnSize)]);
                }

                var elapsed = Time.Now - start;
                // The window lies just inside the two events at 54.85 and 55.85 s, leaving a small
                // margin for frame timing. The flag is assigned anew each frame, so the last frame
                // in the window decides.
                if (elapsed is > 54.9f and < 55.8f)
                {
                    // The graphic at index 2 must be the only active one, and partly transparent,
                    // which shows that it is in mid-fade.
                    onlyTheDark = view.graphics.Select((g, i) => (g, i)).All(x => x.g.Object.ActiveSelf == (x.i == 2))
                        && view.graphics[2].Color.A is > 0f and < 1f;
                }
            });
        }

        Assert.Equal(lines[..14], lines[..14].Where(seen.ContainsKey));
        Assert.True(nineToEleven && twelveAndThirteen, "the closing lines did not show together as they should");
        // Lines shown together are set in one size, however long each is.
        Assert.All(sizesTogether, sizes => Assert.Single(sizes.Distinct()));
        Assert.True(onlyTheDark, "the closing fade should leave only the dark, fading");
        // Comparing the whole sequence checks the order of the events and also that no others were
        // raised.
        Assert.Equal(
            [ProEpilogueEvent.Action.EndReadyEpilogue, ProEpilogueEvent.Action.EndEpilogue],
            log.Heard.Select(heard => heard.Event.action));
        Assert.Equal(54.85f, log.Heard[0].At - start, Frame);
        Assert.Equal(55.85f, log.Heard[1].At - start, Frame);
        Assert.False(game.Inside(() => view.IsShow()));
    }

    /// <summary>
    /// Half opacity is the threshold, so a line fading in counts as seen from the middle of its
    /// fade.
    /// </summary>
    private static bool Readable(Text text) => text.Object.ActiveInHierarchy && text.Color.A >= 0.5f && text.Value.Length > 0;
}
