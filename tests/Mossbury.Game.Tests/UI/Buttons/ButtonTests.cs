/*
 * Checks the buttons of the game's scenes by building a small canvas in a test game, tapping on
 * it, and reading what a listener heard and which clips the mixer started. Both tests share one
 * builder, which makes a button with no effect, a fill effect or a border effect. The builder also
 * puts the listener into the scene, so it is there before the first tap and the events can be read
 * back from it.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Tests.UI.Buttons;

public sealed class ButtonTests
{
    [Theory]
    [InlineData("plain", 0f)]
    [InlineData("filled", CustomButton.EffectDelaySeconds)]
    [InlineData("bordered", CustomButton.EffectDelaySeconds)]
    public void A_scene_button_clicks_at_once_and_tells_the_screen_once_its_effect_has_been_seen(string kind, float delay)
    {
        using var game = TestGame.Showing(() => Buttons(kind));
        var heard = game.Inside(() => SceneManager.Current.FindFirst<Heard<ButtonEvent>>()!);
        // Counts all starts of the button clip so far, so a total that is still 1 after a second
        // tap shows that tap made no sound.
        var clicks = () => game.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == SoundMgr.ButtonClip));

        game.Tap(game.Find("Button Book"));
        Assert.Equal(1, clicks());
        if (delay > 0)
        {
            Assert.Empty(heard.Events);
            game.Wait(delay);
        }

        Assert.Equal([new ButtonEvent(ButtonEvent.Action.ClickBookButton)], heard.Events);

        game.Inside(() => game.Find("Button Book").Get<CustomButton>()!.Enabled = false);
        game.Tap(game.Find("Button Book"));
        // Gives a delayed event time to arrive, so the single event shows that the disabled button
        // raised none.
        game.Wait(0.6f);
        Assert.Single(heard.Events);
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void A_fill_effect_ignores_taps_while_it_runs_and_a_new_border_effect_takes_over_from_the_last()
    {
        using var game = TestGame.Showing(() => { Buttons("filled"); Buttons("bordered", "Second"); });
        var fill = game.Inside(() => game.Find("Button Book").Get<ButtonAnimation>()!);
        game.Tap(game.Find("Button Book"));
        game.Wait(0.3f);
        // A restart would set the fill back towards 0, so a greater amount after the second tap
        // shows the first run went on.
        var part = game.Inside(() => fill.effectImage!.FillAmount);
        game.Tap(game.Find("Button Book"));
        Assert.True(game.Inside(() => fill.effectImage!.FillAmount) > part);
        game.Wait(0.5f);
        Assert.False(fill.isPlaying);
        Assert.Equal(0f, game.Inside(() => fill.effectImage!.FillAmount));

        var border = game.Inside(() => game.Find("Second").Get<ButtonEffect>()!);
        // Both buttons bear the same name, so the second is looked up through its holder.
        game.Tap(game.Find("Second").Find("Button Book")!);
        Assert.Same(border, game.Inside(() => ButtonEffect.selectedButton));
        Assert.True(border.isPlaying);
        game.Wait(3.5f);
        Assert.False(border.isPlaying);
        Assert.Equal(ButtonEffect.FullBorder, game.Inside(() => border.effectImage!.BorderWidth));
    }

    private static void Buttons(string kind, string holder = "Holder")
    {
        var canvas = Kit.Canvas("Canvas " + holder);
        new SceneObject("Listener " + holder).Add(new Heard<ButtonEvent>());
        var parent = new SceneObject(holder, canvas);
        // The first holder keeps clear of the lowest 512 units and any other of the top 512, so
        // two buttons can be tapped apart.
        parent.Rect.Stretch(bottom: holder == "Holder" ? 512 : 0, top: holder == "Holder" ? 0 : 512);
        var node = Kit.Button("Book", out var button).With(new CustomButton { actionType = ButtonEvent.Action.ClickBookButton });
        node.SetParent(parent);
        var effect = new SceneObject("Effect", node);
        effect.Rect.Stretch();
        var image = effect.Add(new Image { Type = ImageType.Filled, FillAmount = 0, Color = Kit.PlumInk.WithAlpha(0.2f), PointerTarget = false });
        if (kind == "filled")
        {
            node.Add(new ButtonAnimation { effectImage = image });
        }
        else if (kind == "bordered")
        {
            // The border effect sits on the holder, not on the button, so the test reads it from
            // Second.
            parent.Add(new ButtonEffect { effectImage = image, button = button, effectResultImage = image });
        }
    }
}
