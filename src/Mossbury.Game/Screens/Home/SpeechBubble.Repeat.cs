using Mossbury.Engine.Animation;
using Mossbury.Game.Data;

namespace Mossbury.Game.Screens.Home;

// A cycle that lets one line go and types the next, on and on; the home screen shows one line and does not start it.
public sealed partial class SpeechBubble
{
    public float disappearDuration = 1.5f;
    public float disappearDelay = 2.75f;
    public float appearDuration = 0.1f;
    public float appearDelay = 0.35f;

    /// <summary>Waits, fades the line out, brings the text back, types line <paramref name="lineIdx"/>, then the next drawn line.</summary>
    public void DoAnimationRepeat(int lineIdx)
    {
        speechText.FadeTo(0, disappearDuration).SetDelay(disappearDelay).OnComplete(() =>
        {
            speechText.Value = "";
            speechText.FadeTo(1, appearDuration).SetDelay(appearDelay).OnComplete(() =>
            {
                var lines = GameHelper.GetHomeSpeechBubble();
                if (lines.Length == 0 || rand is null)
                {
                    return;
                }

                Type(lines[Math.Clamp(lineIdx, 0, lines.Length - 1)]).OnComplete(() => DoAnimationRepeat(rand.GetRand()));
            });
        });
    }
}
