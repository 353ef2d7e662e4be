/*
 * Plays the prologue and then the epilogue in one game, saving a screenshot at chosen moments and
 * checking that the three text fields take two lines at most. Look does the timing: it reads the
 * clock when called, so it has to follow Show directly for the beats to match the cut scene.
 */
using Mossbury.Engine.Interface;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.CutScenes;

public class CutSceneLookTests
{
    // A moment in each beat: a line being read, the dark, the roof, the cat, the ladder, the last three lines.
    private static readonly float[] PrologueBeats = [3.5f, 7.2f, 13.8f, 18f, 22f, 27f, 31f, 38.5f];
    private static readonly float[] EpilogueBeats = [3.3f, 8.8f, 14f, 20.4f, 25.5f, 30f, 36.2f, 39f, 44.6f, 48.5f, 54.5f];

    [Theory]
    [InlineData("en", 576, 1024)]
    [InlineData("ko", 576, 1344)]
    [InlineData("ja", 768, 1024)]
    public void Every_beat_of_both_cut_scenes_reads_in_two_lines_at_most(string language, int width, int height)
    {
        using var game = TestGame.Showing(() => { }, language, width, height);
        game.Host.DrawFrames = false;
        var prologue = game.Inside(() => HomeScene.Prologue.Instantiate().Require<IntroController>());
        game.Inside(prologue.Show);
        Look(game, PrologueBeats, $"prologue-{language}", [prologue.text, prologue.text2, prologue.text3]);

        var epilogue = game.Inside(() => HomeScene.Epilogue.Instantiate().Require<EndingController>());
        game.Inside(epilogue.Show);
        Look(game, EpilogueBeats, $"epilogue-{language}", [epilogue.text, epilogue.text2, epilogue.text3]);
    }

    /// <summary>
    /// Beats are seconds from the start and must ascend, since the wait is the beat less the time
    /// already gone: with 3.5 s played, the 7.2 beat waits 3.7 s. Measuring from the start keeps
    /// small overshoots from adding up.
    /// </summary>
    private static void Look(TestGame game, float[] beats, string name, Text[] lines)
    {
        var start = game.Inside(() => Mossbury.Engine.Scenes.Time.Now);
        for (var i = 0; i < beats.Length; i++)
        {
            game.Wait(beats[i] - (game.Inside(() => Mossbury.Engine.Scenes.Time.Now) - start));
            game.Screenshot($"{name}-{i + 1:00}");
            foreach (var line in lines)
            {
                Assert.True(game.Inside(() => line.LineCount) <= 2, $"\"{game.Inside(() => line.Value)}\" takes more than two lines");
            }
        }
    }
}
