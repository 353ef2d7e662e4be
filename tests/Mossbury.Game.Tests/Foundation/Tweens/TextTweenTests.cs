/*
 * Tests the text tweens: DOCrossfadeText, which fades a temporary child text in over the old words
 * and then hands them over, and the DOText counters, which write a changing number into a text.
 * Stage builds one outlined label on a panel; the tests start a tween inside the game, move time
 * on with Wait and read the text's value and alphas. Text and outline have separate alphas, so
 * both are checked.
 */
using System.Globalization;
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Tweens;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Foundation.Tweens;

public class TextTweenTests
{
    private static readonly Color Ink = new(74 / 255f, 53 / 255f, 80 / 255f);
    private static readonly Color Outline = new(251 / 255f, 245 / 255f, 234 / 255f);

    [Fact]
    public void A_cross_over_fades_the_old_words_and_their_outline_out_as_the_new_ones_come_in()
    {
        using var game = Stage(out var text);
        game.Inside(() => text.DOCrossfadeText("Painted!", 1f, isCrossOver: true, Ease.Linear));
        var child = game.Inside(() => text.Object.Children[^1].Require<Text>());

        game.Wait(0.5f);
        Shot(game, "text-crossfade-halfway");

        Assert.Equal("TempCloneChildText", child.Name);
        // The child must match the label in font, size, alignment and spacing, or the words would
        // jump at the handover.
        Assert.Equal(("Painted!", Font.SemiBold, 40f, Alignment.MiddleCenter, 1.2f), (child.Value, child.Font, child.FontSize, child.Alignment, child.LineSpacing));
        Assert.Equal(Ink with { A = child.Color.A }, child.Color);
        Assert.Equal(0.5f, child.Color.A, 0.02f);
        // The old words lose just what the new ones gain, and on both texts the outline's alpha
        // follows that of the words.
        Assert.Equal(1 - child.Color.A, text.Color.A, 1e-5f);
        Assert.Equal(child.Color.A, child.OutlineColor.A, 1e-5f);
        Assert.Equal(text.Color.A, text.OutlineColor.A, 1e-5f);
        Assert.Equal(text.OutlineDistance, child.OutlineDistance);
        // The label keeps its old words until the fade has ended.
        Assert.Equal("Unpainted", text.Value);

        game.Wait(0.6f);
        Shot(game, "text-crossfade-end");

        Assert.Equal(("Painted!", 1f, 1f), (text.Value, text.Color.A, text.OutlineColor.A));
        Assert.Empty(text.Object.Children);
    }

    [Fact]
    public void A_fade_to_the_words_already_shown_changes_nothing_until_it_ends_at_full_alpha()
    {
        using var game = Stage(out var text);
        // An alpha that a fade would not leave alone: if the tween touched either text on the way,
        // 0.4 and 0 would not both hold halfway.
        game.Inside(() => text.SetAlpha(0.4f));
        game.Inside(() => text.DOCrossfadeText("Unpainted", 0.5f, isCrossOver: true, Ease.Linear));
        var child = game.Inside(() => text.Object.Children[^1].Require<Text>());

        game.Wait(0.25f);
        Assert.Equal((0.4f, 0f), (text.Color.A, child.Color.A));

        game.Wait(0.3f);
        // The end sets full alpha outright rather than going back to the 0.4 it started from.
        Assert.Equal((1f, 1f), (text.Color.A, text.OutlineColor.A));
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void A_counting_text_shows_whole_numbers_on_its_way_and_ends_on_the_last()
    {
        using var game = Stage(out var text);
        var shown = new List<string>();
        // Notes the text at each update, so the values in between are checked and not just the
        // last.
        game.Inside(() => text.DOTextInt(0, 100, 1f).OnUpdate(() => shown.Add(text.Value)));

        game.Wait(1.1f);

        // NumberStyles.None takes digits only, so a sign, a space or a decimal point fails; the
        // value itself is the failure message.
        Assert.All(shown, value => Assert.True(int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out _), value));
        var counts = shown.Select(value => int.Parse(value, CultureInfo.InvariantCulture)).ToList();
        // Equal to its sorted self means the count never goes down; the same number may show in
        // several frames.
        Assert.Equal(counts.Order(), counts);
        Assert.Equal("100", shown[^1]);
    }

    [Fact]
    public void The_other_counting_texts_end_on_their_last_value_in_their_own_form()
    {
        using var game = Stage(out var text);
        var texts = game.Inside(() => new[] { text, Extra(text, "Score"), Extra(text, "Distance") });
        game.Inside(() =>
        {
            // Five thousand million does not fit in an int, so a counter that went through one
            // would end on another number.
            texts[0].DOTextLong(0, 5_000_000_000, 0.5f);
            // The function passed here decides the form, so 2.5 ends as "2.5 s".
            texts[1].DOTextFloat(0, 2.5f, 0.5f, value => $"{value:0.0} s");
            // Counts down, from 10 to 0.125. A double holds 0.125 exactly, so its text has no
            // stray digits.
            texts[2].DOTextDouble(10, 0.125, 0.5f);
        });

        game.Wait(0.6f);

        Assert.Equal(["5000000000", "2.5 s", "0.125"], texts.Select(t => t.Value));
    }

    /// <summary>
    /// Added beside the label, under the same panel, because each counter needs a text of its own.
    /// </summary>
    private static Text Extra(Text beside, string name) => new SceneObject(name, beside.Object.Parent).Add<Text>();

    /// <summary>Plum words with a paper outline on a sage panel, on a canvas of plain pixels.</summary>
    private static HeadlessHost Stage(out Text text)
    {
        // Filled by the scene's builder, since a lambda cannot capture the out parameter.
        Text? made = null;
        var host = TestGame.Bare(320, 120, ("Stage", () =>
        {
            var canvas = new SceneObject("Canvas");
            // Keeps canvas units equal to pixels, so the label's 280 × 80 fits the 320 × 120
            // screen at true size.
            canvas.Add(new Canvas { Scaling = CanvasScaling.ConstantPixelSize });
            var panel = new SceneObject("Panel", canvas);
            panel.Rect.Stretch();
            panel.Add(new Image { Color = new Color(136 / 255f, 175 / 255f, 165 / 255f) });
            var node = new SceneObject("Label", panel);
            node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(280, 80));
            made = node.Add(new Text
            {
                Value = "Unpainted",
                Font = Font.SemiBold,
                FontSize = 40,
                Alignment = Alignment.MiddleCenter,
                LineSpacing = 1.2f,
                Color = Ink,
                OutlineColor = Outline,
                OutlineDistance = 2,
            });
        }
        ));
        host.Step();
        text = made!;
        return host;
    }

    private static void Shot(HeadlessHost game, string name)
    {
        // Without the variable no picture is taken at all. The name is fixed per moment, so a new
        // run overwrites the last run's picture.
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), game.Screenshot());
        }
    }
}
