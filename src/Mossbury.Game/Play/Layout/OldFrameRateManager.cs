using Mossbury.Engine.Animation;
using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Play.Board;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Play.Layout;

/// <summary>
/// Draws the play and completion screens at full rate only while something moves, and one frame in
/// <see cref="LOW_POWER_FRAME_INTERVAL"/> while they sit still; the game's logic runs every frame regardless. It also
/// writes the progress record whenever the game is paused, loses focus or quits. Once made it lives for the run.
/// </summary>
public sealed class OldFrameRateManager : MonoSingleton<OldFrameRateManager>
{
    /// <summary>Frames drawn at full rate after the last one with something moving.</summary>
    public const int BUFFER_FRAMES = 3;

    /// <summary>While idle, one frame in this many is drawn.</summary>
    public const int LOW_POWER_FRAME_INTERVAL = 40;

    public const int TargetFrameRate = 60;

    // A wheel turn smaller than this is noise.
    private const float WheelNoise = 1e-10f;

    /// <summary>The frame of the last activity.</summary>
    public long lastRequestedFrame;

    private bool pacing;

    /// <summary>Keeps full-rate drawing for the next few frames, starting with this one.</summary>
    public void RequestFullFrameRate()
    {
        lastRequestedFrame = Time.FrameCount;
        if (pacing)
        {
            FramePacing.RenderInterval = 1;
        }
    }

    protected override void OnCreate()
    {
        if (!InstanceCheck())
        {
            return;
        }

        FramePacing.TargetFrameRate = TargetFrameRate;
        FramePacing.RenderInterval = 1;
        // After the components, the timers and the effects: the frame's decision sees all that moved in it.
        FrameSystems.Register(Pace);
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SaveProgress();
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            SaveProgress();
        }
    }

    /// <summary>Saves and stays on duty: the pacer is still asked for after the others have begun to close.</summary>
    protected override void OnQuit() => SaveProgress();

    private static void SaveProgress()
    {
        if (GameHelper.progressData is not null)
        {
            GameHelper.SaveProgressData();
        }
    }

    private static bool IsPacedScreen() => GameHelper.currentScene is GameHelper.GameScene.InPlay or GameHelper.GameScene.Completed;

    private void Pace()
    {
        if (!IsAlive)
        {
            return;
        }

        if (!IsPacedScreen())
        {
            // The next screen starts at full rate: it never inherits the idle interval of this one.
            if (pacing)
            {
                pacing = false;
                FramePacing.RenderInterval = 1;
            }

            return;
        }

        pacing = true;
        var frame = Time.FrameCount;
        if (IsActive())
        {
            lastRequestedFrame = frame;
        }

        FramePacing.RenderInterval = frame - lastRequestedFrame < BUFFER_FRAMES ? 1 : LOW_POWER_FRAME_INTERVAL;
    }

    /// <summary>Whether anything on the screen moves, or is about to: touches, the wheel, effects, tweens, toasts.</summary>
    private static bool IsActive()
    {
        var pointers = Pointers.Current;
        if (pointers.Touches.Count > 0 || pointers.Events.Count > 0 || MathF.Abs(pointers.Wheel) >= WheelNoise || pointers.Pinch != 0)
        {
            return true;
        }

        if (ButtonEffect.selectedButton is { isPlaying: true })
        {
            return true;
        }

        if (PlayManager.Instance is { } play
            && (play.aliveParticlesSystem.Count > 0 || play.fireParticleSystem is not null || play.isCheckingOrientation))
        {
            return true;
        }

        // Whatever glides, fades or sparkles: a re-fit, a dialog's box, a toast, a hint's zoom, a swatch's sparks.
        return Tweens.Running > 0 || ParticleSystem.AnyRunning || Toast.Showing is not null;
    }
}
