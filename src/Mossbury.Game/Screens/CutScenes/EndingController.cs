using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Tweens;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.CutScenes;

/// <summary>
/// The epilogue, over the home screen once the five houses are painted: the last lamp lit, people at their doors,
/// the climb to the roofs, the great picture held up, the moon's face, and its light poured back on the town, twice.
/// It plays once through with its own music and takes no input; it tells the home screen a second before it ends,
/// so that the moon button is there when the screen clears.
/// </summary>
public sealed class EndingController : CutSceneController
{
    // Of the graphics, entry 2 fades out at the end and the others go at once.
    public const string EndingMusic = "outro-map-of-the-heart";

    public Image animationImage = null!;
    public Image lastSequence = null!;
    public Image lastImage = null!;
    public float textFadeDuration = 0.9f;

    /// <summary>The epilogue is on the screen (the home screen ignores the back key meanwhile).</summary>
    public bool IsShow() => Object.ActiveInHierarchy;

    /// <summary>Starts the epilogue; the home screen calls it once, right after making the view.</summary>
    public void Show()
    {
        SoundMgr.Instance?.PauseBgm();
        SoundMgr.Instance?.PauseHomeBgm();
        Object.SetActive(true);
        script = new CutScript();
        DOFirstSequence();
        script.Start();
    }

    /// <summary>The screen goes dark; the first line; the last lamp.</summary>
    public void DOFirstSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Do(() => SoundMgr.Instance?.PlayEndingBg(EndingMusic, 1f, fadeIn: true, 1.5f));
        s.Play(0, f, () => blackMaskImage.FadeTo(1, f).SetEase(Ease.OutSine));

        s.Do(() => text.Value = Line(0));
        s.Play(1.2f, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic).SetDelay(1.2f));

        s.Play(2f, f, () => text.FadeTo(0, f).SetEase(Ease.OutCubic).SetDelay(2f));

        s.Do(() => image.Object.SetActive(true));
        s.Play(0, f, () => blackMaskImage.FadeTo(0, f).SetEase(Ease.OutSine));

        s.Do(() =>
        {
            curPageIdx = 1;
            text.Value = Line(1);
        });
        s.Play(0, f, () => textBoxBg.FadeTo(1, f).SetEase(Ease.OutCubic), ends: false);
        s.Play(0, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic));
        DOSecondSequence();
    }

    /// <summary>Doors open, one by one, and everybody looks up.</summary>
    public void DOSecondSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Wait(0.7f);

        s.Do(() =>
        {
            curPageIdx = 2;
            image.Sprite = Sprite(1);
            text.Value = Line(2);
        });
        s.Wait(1.6f);

        s.Do(() =>
        {
            curPageIdx = 3;
            text.Value = Line(3);
        });
        s.Wait(1.6f);

        s.Do(() =>
        {
            curPageIdx = 4;
            text.Value = Line(4);
        });
        s.Wait(2.4f);

        s.Play(0, f, () => textBoxBg.FadeTo(0, f).SetEase(Ease.OutCubic), ends: false);
        s.Play(0, f, () => text.FadeTo(0, f).SetEase(Ease.OutCubic));
        DOThirdSequence();
    }

    /// <summary>Up onto every roof.</summary>
    public void DOThirdSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Wait(1);

        s.Play(0, f, () => image.DOCrossfadeImage(Sprite(2), f, isCrossOver: false, Ease.Linear));

        s.Wait(1.5f);

        s.Do(() =>
        {
            image.Sprite = Sprite(3);
            textBoxBg.SetAlpha(1);
            text.SetAlpha(1);
            curPageIdx = 5;
            text.Value = Line(5);
            animationImage.Object.SetActive(true);
        });
        s.Wait(1.4f);

        s.Do(() =>
        {
            textBoxBg.Object.SetActive(false);
            animationImage.Object.SetActive(false);
        });
        DOFourthSequence();
    }

    /// <summary>The one picture painted by everyone, held up, and the moon leaning close.</summary>
    public void DOFourthSequence()
    {
        var s = script!;
        var f = fadeDuration;
        s.Wait(0.2f);

        s.Play(0, f, () => image.DOCrossfadeImage(Sprite(4), f, isCrossOver: false, Ease.Linear));

        s.Wait(1.75f);

        s.Do(() =>
        {
            textBoxBg.Object.SetActive(true);
            curPageIdx = 6;
            text.Value = Line(6);
        });
        s.Wait(1.75f);

        s.Do(() =>
        {
            curPageIdx = 7;
            text.Value = Line(7);
        });
        s.Wait(2.2f);

        s.Do(() =>
        {
            textBoxBg.Object.SetActive(false);
            textBoxBg.SetAlpha(0);
            text.SetAlpha(0);
            curPageIdx = 8;
            text.Value = Line(8);
            textBoxBg.Object.SetActive(true);
        });
        s.Wait(1);

        s.Play(0, f, () => textBoxBg.FadeTo(1, f).SetEase(Ease.OutCubic), ends: false);
        s.After(0.25f, () => Efx("Cat2", 0.75f));
        s.Play(0, f, () => text.FadeTo(1, f).SetEase(Ease.OutCubic));

        s.Play(0, f, () => image.DOCrossfadeImage(Sprite(5), f, isCrossOver: false, Ease.Linear));
        DOLastSequence();
    }

    /// <summary>The moon sees the town looking up, and pours its colours back, twice.</summary>
    public void DOLastSequence()
    {
        var s = script!;
        var f = fadeDuration;
        var t = textFadeDuration;
        s.Wait(1.5f);

        s.Play(0, f, () => lastSequence.FadeTo(1, f).SetEase(Ease.Linear));

        s.Do(() =>
        {
            textBoxBg.SetAlpha(0);
            text.SetAlpha(0);
            text2.SetAlpha(0);
            text3.SetAlpha(0);
            curPageIdx = 9;
            text.Value = Line(9);
            curPageIdx = 10;
            text2.Value = Line(10);
            curPageIdx = 11;
            text3.Value = Line(11);
            OneSize(text, text2, text3);
            textBoxBg.Object.SetSiblingIndex(lastSequence.Object.SiblingIndex);
        });
        s.Play(0.8f, t, () => DOTextFade(text, 1, 0.8f), ends: false);
        s.Play(2.4f, t, () => DOTextFade(text2, 1, 2.4f), ends: false);
        s.Play(4f, t, () => DOTextFade(text3, 1, 4f, onStart: () => Efx("Cat", 0.75f)));

        s.Wait(1.7f);

        s.Play(0, t, () => DOTextFade(text, 0, 0), ends: false);
        s.Play(0, t, () => DOTextFade(text2, 0, 0), ends: false);
        s.Play(0, t, () => DOTextFade(text3, 0, 0));

        s.Play(0, f, () => lastSequence.DOCrossfadeImage(Sprite(6), f, isCrossOver: false, Ease.Linear));

        s.After(0.5f, () => Efx("Sparkles", 0.25f));
        s.Play(0.5f, 1.5f, () => lastImage.FadeTo(1, 1.5f).SetEase(Ease.Linear).SetDelay(0.5f));

        s.Play(0, 1, () => lastImage.FadeTo(0.5f, 1f).SetEase(Ease.Linear));

        s.Do(() =>
        {
            curPageIdx = 12;
            text2.Value = Line(12);
            curPageIdx = 13;
            text3.Value = Line(13);
            OneSize(text2, text3);
        });
        s.Play(0, t, () => DOTextFade(text2, 1, 0), ends: false);
        s.Play(1.6f, t, () => DOTextFade(text3, 1, 1.6f, onStart: () => Efx("Cat2", 0.75f)));

        s.Wait(2.25f);

        s.Play(0, t, () => DOTextFade(text2, 0, 0), ends: false);
        s.Play(0, t, () => DOTextFade(text3, 0, 0));

        s.After(0.35f * f, () => Efx("Sparkles", 0.25f));
        s.Play(0, f, () => lastImage.FadeTo(1, f).SetEase(Ease.Linear));

        s.Wait(0.75f);

        s.Do(() =>
        {
            blackMaskImage.Object.SetSiblingIndex(lastImage.Object.SiblingIndex);
            blackMaskImage.Color = Color.Black.WithAlpha(0);
        });
        s.Play(0, f, () => blackMaskImage.FadeTo(1, f).SetEase(Ease.OutSine));

        s.Do(() => SoundMgr.Instance?.StopEndingBg(fadeOut: true, 0.75f));
        s.Wait(0.75f);
        End();
    }

    /// <summary>Everything but the dark goes at once, the dark fades to show the home screen, and the home screen hears of it.</summary>
    public void End()
    {
        var s = script!;
        s.Do(() =>
        {
            for (var i = 0; i < graphics.Length; i++)
            {
                if (i != 2)
                {
                    graphics[i].Object.SetActive(false);
                }
            }

            foreach (var graphic in graphics)
            {
                graphic.FadeTo(0, 1f).SetEase(Ease.Linear);
            }

            EventBus<ProEpilogueEvent>.Raise(new ProEpilogueEvent(ProEpilogueEvent.Action.EndReadyEpilogue));
        });
        s.Wait(1);
        s.Do(() =>
        {
            EventBus<ProEpilogueEvent>.Raise(new ProEpilogueEvent(ProEpilogueEvent.Action.EndEpilogue));
            Object.SetActive(false);
        });
    }

    /// <summary>Fades a line to <paramref name="endValue"/> after a delay, with calls as it starts and ends.</summary>
    public Tween DOTextFade(Text line, float endValue, float delay, Action? onStart = null, Action? onComplete = null) =>
        line.FadeTo(endValue, textFadeDuration)
            .SetEase(Ease.OutCubic)
            .SetDelay(delay)
            .OnStart(() => onStart?.Invoke())
            .OnComplete(() => onComplete?.Invoke());

    private protected override Dictionary<string, string[]?>? Lines => GameHelper.storyData?.Ending;
}
