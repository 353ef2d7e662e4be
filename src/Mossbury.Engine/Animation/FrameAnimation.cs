using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Animation;

/// <summary>
/// Flips the sprite of the image on its object through a sequence of frames at a frame rate, looping or once, with
/// calls at chosen frames. It plays from the first frame when it starts; disabling it freezes it on the frame it
/// shows, and enabling it again lets it run on from there.
/// </summary>
public sealed class FrameAnimation : Component
{
    private readonly List<(int Frame, Action Action)> events = [];
    private double elapsed;
    private int shown = -1;
    private bool finished;

    public IReadOnlyList<Sprite> Frames { get; set; } = [];

    /// <summary>Frames a second.</summary>
    public float FrameRate { get; set; } = 12f;

    public bool Loop { get; set; } = true;

    /// <summary>Where the frames go; by default the first sprite-showing graphic on the same object.</summary>
    public ISpriteTarget? Target { get; set; }

    /// <summary>The frame shown now.</summary>
    public int Frame => Math.Max(shown, 0);

    /// <summary>Whether it is running: enabled, active, and (when playing once) not yet at its end.</summary>
    public bool IsPlaying => IsActiveAndEnabled && !finished;

    /// <summary>Called once when a once-through animation reaches its last frame.</summary>
    public event Action? Finished;

    /// <summary>Calls <paramref name="action"/> whenever the animation arrives at <paramref name="frame"/>.</summary>
    public FrameAnimation At(int frame, Action action)
    {
        events.Add((frame, action));
        return this;
    }

    /// <summary>Starts again from the first frame.</summary>
    public void Play()
    {
        elapsed = 0;
        shown = -1;
        finished = false;
        Show(0);
    }

    protected internal override void OnStart()
    {
        Target ??= Object.Get<ISpriteTarget>();
        Play();
    }

    protected internal override void OnUpdate()
    {
        if (finished || Frames.Count == 0 || FrameRate <= 0)
        {
            return;
        }

        elapsed += Time.Delta;
        var reached = (long)Math.Floor(elapsed * FrameRate + 1e-6);
        var last = Frames.Count - 1;
        if (!Loop && reached >= last)
        {
            StepTo(last);
            finished = true;
            Finished?.Invoke();
            return;
        }

        // Every frame passed is shown in turn, so a call tied to a frame is never skipped on a slow frame.
        var target = (int)(reached % Frames.Count);
        while (shown != target)
        {
            StepTo((shown + 1) % Frames.Count);
        }
    }

    private void StepTo(int frame)
    {
        while (shown < frame)
        {
            Show(shown + 1);
        }

        if (shown > frame)
        {
            Show(frame);
        }
    }

    private void Show(int frame)
    {
        shown = frame;
        if (Frames.Count > 0 && Target is { } target)
        {
            target.Sprite = Frames[frame];
        }

        foreach (var (at, action) in events)
        {
            if (at == frame)
            {
                action();
            }
        }
    }
}
