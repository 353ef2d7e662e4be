using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Screens.Home;

/// <summary>
/// The home screen's speech bubble: it fades in and types one line of the story, chosen at random from the lines for
/// where the player is (the first steps until the play tutorial has shown, then the rest of the way). A cloud load,
/// which may move the player on, types a new line.
/// </summary>
public sealed partial class SpeechBubble : Component, IEventReceiver<CloudEvent>
{
    public const float AppearFadeSeconds = 0.1f;
    public const float TypingDelaySeconds = 0.05f;

    /// <summary>Seconds to type each 16-bit unit of a line, tags included.</summary>
    public const float SecondsPerUnit = 0.175f;

    public Image speechBubble = null!;
    public Text speechText = null!;
    public UniqueRandom? rand;
    public int idx;

    /// <summary>Draws a line afresh and types it; it shows the bubble too.</summary>
    public void Show()
    {
        var lines = GameHelper.GetHomeSpeechBubble();
        if (lines.Length == 0)
        {
            Log.Warning("The story has no speech-bubble lines in this language; the bubble stays hidden.");
            return;
        }

        rand = new UniqueRandom(0, lines.Length);
        idx = rand.GetRand();
        Object.SetActive(true);
        DoAnimation(idx);
    }

    /// <summary>Fades the bubble in, then types line <paramref name="lineIdx"/>.</summary>
    public void DoAnimation(int lineIdx)
    {
        speechBubble.FadeTo(1, AppearFadeSeconds).OnComplete(() =>
        {
            speechText.Value = "";
            // The line set can have changed while the bubble faded in.
            var lines = GameHelper.GetHomeSpeechBubble();
            if (lines.Length == 0)
            {
                return;
            }

            var line = lines[Math.Clamp(lineIdx, 0, lines.Length - 1)];
            Type(line);
        });
    }

    /// <summary>Stops what the bubble is doing and types a newly drawn line; it stays shown or hidden as it is.</summary>
    public void Refresh()
    {
        KillTweens();
        var lines = GameHelper.GetHomeSpeechBubble();
        if (lines.Length == 0)
        {
            return;
        }

        rand = new UniqueRandom(0, lines.Length);
        idx = rand.GetRand();
        DoAnimation(idx);
    }

    public void Hide()
    {
        Object.SetActive(false);
        KillTweens();
        speechText.Value = "";
    }

    public void OnEvent(CloudEvent e)
    {
        if (e.action == CloudEvent.Action.Downloaded)
        {
            Refresh();
        }
    }

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate()
    {
        EventBus.UnRegister(this);
        // What was typed stays as far as it got.
        KillTweens();
    }

    /// <summary>Types a line over its own length: tags go in whole, but their characters count towards the time.</summary>
    private Tween Type(string line)
    {
        speechText.Alignment = line.Contains('\n', StringComparison.Ordinal) ? Alignment.UpperCenter : Alignment.MiddleCenter;
        return Tween.Text(() => speechText.Value, value => speechText.Value = value, line, line.Length * SecondsPerUnit, richText: true, target: speechText)
            .SetEase(Ease.Linear)
            .SetDelay(TypingDelaySeconds)
            .OnStart(() =>
            {
                if (rand?.IsAllPop() == true)
                {
                    rand.Reset();
                }
            });
    }

    private void KillTweens()
    {
        Tweens.Kill(speechBubble);
        Tweens.Kill(speechText);
    }
}
