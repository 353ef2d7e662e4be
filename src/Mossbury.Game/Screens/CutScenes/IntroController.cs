using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Tweens;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.CutScenes;

/// <summary>
/// The prologue, over the home screen on the very first visit: Wren at her desk late at night, the rain on the
/// window, the roof, Thimble running, the ladder into the clouds. It plays once through, takes no input, and ends by
/// telling the home screen it is over.
/// </summary>
public sealed class IntroController : CutSceneController
{
    // Entry 0 of the graphics goes at once at the end; the rest fade.
    /// <summary>Seconds the cat is seen running, from the moment it appears until it has faded.</summary>
    private const float CatRunSeconds = 9.15f;

    public FrameAnimation catAnimation = null!;
    public FrameAnimation ladderAnimation = null!;

    /// <summary>How far the cat runs across the screen while it shows, in units.</summary>
    public float catRun;

    public Color maskColor;
    public float textBoxfadeDuration = 0.75f;
    public float textDelay = 0.5f;
    public float duration6 = 2.2f;

    /// <summary>Starts the prologue; the home screen calls it once, right after making the view.</summary>
    public void Show()
    {
        script = new CutScript();
        var f = fadeDuration;
        script.Do(() =>
        {
            text.Value = Line(0);
            Object.SetActive(true);
        });
        script.Play(0, f, () => blackMaskImage.FadeTo(0, f).SetEase(Ease.OutCubic));

        script.Do(() => blackMaskImage.Color = maskColor.WithAlpha(0));
        script.After(0.4f * f, () => Efx("KeyboardTyping", 1f, fadeIn: 1f));
        script.Play(0, f, () => image.FadeTo(1, f).SetEase(Ease.OutCubic));

        script.Play(0, f, () => textBoxBg.FadeTo(1, f).SetEase(Ease.OutCubic), ends: false);
        script.Play(0, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic));
        DOFirstSequence();
        script.Start();
    }

    /// <summary>The rain on the window, then the screen darkens.</summary>
    public void DOFirstSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Do(() => curPageIdx = 1);
        s.After(textDelay + 1, () => text.Value = Line(1));
        s.Play(2, f, () => image.DOCrossfadeImage(Sprite(1), f, isCrossOver: false, Ease.Linear).SetDelay(2));

        s.Wait(textDelay);

        s.Do(() =>
        {
            curPageIdx = 2;
            text.Value = Line(2);
        });
        s.Wait(textDelay);

        s.Play(f, textBoxfadeDuration, () => textBoxBg.FadeTo(0, textBoxfadeDuration).SetEase(Ease.OutCubic).SetDelay(f), ends: false);
        s.Play(f, 1.5f * f, () => blackMaskImage.FadeTo(1, 1.5f * f).SetEase(Ease.OutCubic).SetDelay(f));

        s.Wait(0.3f);
        DOSecondSequence();
    }

    /// <summary>Up on the roof, and Thimble running off over the tiles.</summary>
    public void DOSecondSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Do(() => curPageIdx = 3);
        s.Play(0, f, () => text.FadeTo(0, f).SetEase(Ease.OutCubic).OnComplete(() => text.Value = Line(3)), ends: false);
        s.Play(f, 0.8f, () => blackMaskImage.ColorTo(Color.Black, 0.8f).SetEase(Ease.OutSine).SetDelay(f));

        s.Do(() =>
        {
            image.Sprite = Sprite(curPageIdx);
            Efx("intro-floating-in-the-air", 1f, fadeIn: 2f);
        });
        s.Play(0.2f, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(0.2f));

        s.Play(0.4f, f, () => text.FadeTo(0, f).SetEase(Ease.OutCubic).SetDelay(0.4f));

        s.Do(() =>
        {
            curPageIdx = 4;
            text.Value = Line(4);
        });
        s.Play(0, 0.6f, () => blackMaskImage.FadeTo(0, 0.6f).SetEase(Ease.OutSine));

        s.Play(0.9f, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(0.9f));

        s.After(0.25f, () => Efx("Cat2", 0.75f));
        s.Wait(1);

        s.Do(() =>
        {
            curPageIdx = 5;
            text.Value = Line(5);
        });
        s.After(0.2f, () => Efx("RunningSteps", 0.75f));
        s.Wait(1.1f);

        s.Do(() =>
        {
            image.Sprite = Sprite(4);
            catAnimation.Object.SetActive(true);
            catAnimation.Rect.MoveAnchoredXTo(catAnimation.Rect.AnchoredPosition.X - catRun, CatRunSeconds).SetEase(Ease.Linear);
        });
        s.Wait(1.45f);

        s.Do(() =>
        {
            text.Object.SetActive(false);
            curPageIdx = 6;
            text.Value = Line(6);
        });
        s.Wait(2.9f);

        s.Do(() => text.Object.SetActive(true));
        s.After(0.85f, () => Efx("Cat", 0.75f));
        s.Wait(duration6);

        s.Do(() =>
        {
            text.Object.SetActive(false);
            text.Color = Color.White.WithAlpha(0);
        });
        var catImage = CatImage;
        s.Play(1.8f, 0.8f, () => catImage.FadeTo(0, 0.8f).SetEase(Ease.OutSine).SetDelay(1.8f).OnStart(() => catAnimation.Enabled = false));
        DOLadderAnimation();
    }

    /// <summary>The ladder that was not there yesterday, and the last three lines.</summary>
    public void DOLadderAnimation()
    {
        var s = script!;
        var f = fadeDuration;
        var ladder = LadderImage;
        s.Do(() => ladderAnimation.Object.SetActive(true));
        // The wind rises a second after the ladder begins to show.
        s.After(0.3f + 1f, () => Efx("Wind", 1f, fadeIn: 1f));
        s.Play(0.3f, 0.8f, () => ladder.FadeTo(1, 0.8f).SetEase(Ease.OutSine).SetDelay(0.3f));

        s.Do(() =>
        {
            curPageIdx = 7;
            text.Value = Line(7);
            curPageIdx = 8;
            text2.Value = Line(8);
            curPageIdx = 9;
            text3.Value = Line(9);
            text.Object.SetActive(true);
        });
        s.Play(1.8f, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(1.8f).OnStart(FreezeLadder));

        s.Do(RunLadder);
        s.Play(1.25f, f, () => text2.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(1.25f).OnComplete(RunLadder), ends: false);
        s.Play(3.55f, f, () => text3.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(3.55f).OnStart(() =>
        {
            FreezeLadder();
            Scheduler.After(0.45f, RunLadder);
        }));

        s.Wait(1.5f);

        s.After(0.4f, RunLadder);
        s.Play(0, f, () => DOTextFadeOut(text), ends: false);
        s.Play(0, f, () => DOTextFadeOut(text2), ends: false);
        s.Play(0, f, () => DOTextFadeOut(text3));

        s.Do(RunLadder);
        s.Wait(1);

        s.Do(() =>
        {
            FreezeLadder();
            SoundMgr.Instance?.StopEfx(fadeOut: true, 1f);
        });
        s.Play(0, f, () => ladder.FadeTo(0, f).SetEase(Ease.OutSine));

        s.Wait(1);
        End();
    }

    /// <summary>The closing fade, which uncovers the home screen, and the word that the prologue is over.</summary>
    public void End()
    {
        var s = script!;
        s.Do(() =>
        {
            SoundMgr.Instance?.StopEfx(fadeOut: true, 1f);
            if (graphics.Length > 0)
            {
                graphics[0].Object.SetActive(false);
            }

            ladderAnimation.Enabled = false;
            catAnimation.Object.SetActive(false);
            blackMaskImage.Object.SetActive(false);
            foreach (var graphic in graphics)
            {
                graphic.FadeTo(0, 1f).SetEase(Ease.Linear);
            }
        });
        s.Wait(1);
        s.Do(() =>
        {
            EventBus<ProEpilogueEvent>.Raise(new ProEpilogueEvent(ProEpilogueEvent.Action.EndPrologue));
            Object.SetActive(false);
        });
    }

    /// <summary>Fades a line out; the ladder stands still while it goes.</summary>
    public Tween DOTextFadeOut(Text line, Action? onComplete = null) =>
        line.FadeTo(0, fadeDuration).SetEase(Ease.OutCubic).OnStart(FreezeLadder).OnComplete(() => onComplete?.Invoke());

    protected override void OnStart()
    {
        GameHelper.currentScene = GameHelper.GameScene.Intro;
        maskColor = ColorHelper.GetColor("1e191f", 1f);
    }

    private Image CatImage => catAnimation.Object.Require<Image>();

    private Image LadderImage => ladderAnimation.Object.Require<Image>();

    private void FreezeLadder() => ladderAnimation.Enabled = false;

    private void RunLadder() => ladderAnimation.Enabled = true;

    private protected override Dictionary<string, string[]?>? Lines => GameHelper.storyData?.Intro;
}
