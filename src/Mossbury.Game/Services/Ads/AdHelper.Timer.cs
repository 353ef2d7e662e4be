using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Ads;

// The cool-down runs on the wall clock, time in the background included: a pause takes the time run so far off what
// is left, and the return takes off the time away.
public sealed partial class AdHelper
{
    public bool isPaused;

    private DateTime _pauseTime;

    /// <summary>Stops the running stretch of the cool-down, keeping what is left of it.</summary>
    public void PauseTimer()
    {
        if (isReady)
        {
            return;
        }

        CancelInvoke();
        _pauseTime = Time.LocalNow;
        timeRemaining -= (float)(_pauseTime - _startTime).TotalSeconds;
    }

    /// <summary>Takes the time away off the cool-down, and ends it or starts a new stretch.</summary>
    public void RefreshTimer()
    {
        if (isReady)
        {
            return;
        }

        var now = Time.LocalNow;
        timeRemaining -= (float)(now - _pauseTime).TotalSeconds;
        if (timeRemaining <= 0)
        {
            isReady = true;
            return;
        }

        _startTime = now;
        Invoke(_tick, timeRemaining);
    }

    protected override void OnPause(bool paused)
    {
        if (paused && !isPaused)
        {
            PauseTimer();
            isPaused = true;
        }
    }

    protected override void OnFocus(bool focused)
    {
        if (focused && isPaused)
        {
            RefreshTimer();
            isPaused = false;
        }
    }

    protected override void OnUpdate()
    {
        // The game clock stands still while an advertisement holds it; the wall clock does not.
        if (!isReady && !isPaused && (Time.LocalNow - _startTime).TotalSeconds >= timeRemaining)
        {
            _tick();
        }
    }
}
