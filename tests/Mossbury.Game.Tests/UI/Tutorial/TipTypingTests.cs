/*
 * Checks the routine that types a tip into a text box letter by letter. Each test builds a minimal
 * guide box, starts the routine on it by hand, lets game time pass and compares the text with what
 * should be typed by then.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Tests.UI.Tutorial;

public sealed class TipTypingTests
{
    [Fact]
    public void A_tip_is_typed_one_letter_every_tenth_of_a_second_whatever_the_frame_rate()
    {
        using var game = TestGame.Showing(GuideBox);
        var (box, text) = game.Inside(() => (SceneManager.Current.FindFirst<HowToObject>()!, SceneManager.Current.FindFirst<Text>()!));
        game.Inside(() => box.StartRoutine(HowToObject.TextAnimation(text, "Moss")));

        // Read each time a little after the next letter is due, so frame rounding cannot blur the step.
        var seen = new List<string> { game.Inside(() => text.Value) };
        // The first letter is there as soon as the routine starts, so three more steps complete
        // the word. Half a step in, the text must be unchanged; after the second half it must have
        // grown by one letter, as from "M" to "Mo".
        for (var letter = 1; letter < 4; letter++)
        {
            game.Wait(HowToObject.LetterSeconds * 0.5f);
            Assert.Equal(seen[^1], game.Inside(() => text.Value));
            game.Wait(HowToObject.LetterSeconds * 0.5f);
            seen.Add(game.Inside(() => text.Value));
        }

        Assert.Equal(["M", "Mo", "Mos", "Moss"], seen);
    }

    [Fact]
    public void An_empty_tip_leaves_the_box_as_it_was()
    {
        using var game = TestGame.Showing(GuideBox);
        var (box, text) = game.Inside(() => (SceneManager.Current.FindFirst<HowToObject>()!, SceneManager.Current.FindFirst<Text>()!));
        game.Inside(() =>
        {
            text.Value = "before";
            box.StartRoutine(HowToObject.TextAnimation(text, ""));
        });
        // Three letter steps pass, enough for a wrongly started routine to alter the text.
        game.Wait(0.3f);

        Assert.Equal("before", game.Inside(() => text.Value));
    }

    /// <summary>A guide box whose own start shows the main how-to text; the tests type into it by hand.</summary>
    private static void GuideBox()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add(new Canvas());
        var words = new SceneObject("Words", canvas);
        var text = words.Add(new Text());
        // The text is created first because the guide box needs it assigned.
        canvas.Add(new HowToObject { text = text });
    }
}
