using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;
using SkiaSharp;

namespace Mossbury.Engine.Platform;

/// <summary>
/// One run of the game, stepped by a host: logic at a fixed 60 frames a second, drawing when due.
/// Each frame: pointers, starts and updates, delayed calls and routines, frame systems, then destruction and loads.
/// </summary>
public sealed class GameLoop
{
    public const int LogicRate = 60;

    /// <summary>The length of one logic frame in seconds.</summary>
    public const float FrameSeconds = 1f / LogicRate;

    private static readonly RunLocal<HostSlot> CurrentHost = new(() => new HostSlot());

    private bool quitting;

    /// <param name="start">Registers the game's scenes and loads the first; runs inside the new run.</param>
    public GameLoop(IHost host, Action start)
    {
        Host = host;
        using var scope = Run.Enter();
        CurrentHost.Value.Host = host;
        Time.UseWallClock(() => host.LocalNow);
        start();
        SceneManager.Current.EndFrame();
    }

    public Run Run { get; } = new();

    public IHost Host { get; }

    public Renderer Renderer { get; } = new();

    /// <summary>The host of the run on this thread.</summary>
    public static IHost ActiveHost => CurrentHost.Value.Host ?? throw new InvalidOperationException("No host is running the game.");

    /// <summary>Runs one logic frame; true when it should be drawn.</summary>
    public bool Step()
    {
        using var scope = Run.Enter();
        Time.Advance(FrameSeconds);
        Pointers.Current.BeginFrame();
        SceneManager.Current.UpdateComponents();
        Scheduler.Current.Tick();
        FrameSystems.Tick();
        SceneManager.Current.EndFrame();
        Pointers.Current.EndFrame();
        return FramePacing.TakeRedraw() || Time.FrameCount % FramePacing.RenderInterval == 0;
    }

    public void Draw(SKCanvas surface, int width, int height)
    {
        using var scope = Run.Enter();
        Renderer.Draw(surface, width, height);
    }

    /// <summary>Tells the game the screen's size and shape; a change draws the next frame.</summary>
    public void Resize(int width, int height, ScreenOrientation orientation, float dpi = 96, Drawing.Rect? safeArea = null)
    {
        using var scope = Run.Enter();
        if (width != Screen.Width || height != Screen.Height || orientation != Screen.Orientation)
        {
            FramePacing.RequestRedraw();
        }

        Screen.Set(width, height, orientation, dpi, safeArea);
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void Pause(bool paused) => Broadcast(component => component.OnPause(paused));

    public void Focus(bool focused)
    {
        using (Run.Enter())
        {
            if (!focused)
            {
                Pointers.Current.CancelAll();
            }
        }

        Broadcast(component => component.OnFocus(focused));
    }

    /// <summary>Runs every quit hook once; the host then waits for pending writes and closes.</summary>
    public void Quit()
    {
        if (quitting)
        {
            return;
        }

        quitting = true;
        Broadcast(component => component.OnQuit());
    }

    /// <summary>Queues pointer input for the next frame.</summary>
    public void Queue(PointerEvent pointerEvent)
    {
        using var scope = Run.Enter();
        Pointers.Current.Queue(pointerEvent);
    }

    public void QueueBack()
    {
        using var scope = Run.Enter();
        Pointers.Current.QueueBack();
    }

    private void Broadcast(Action<Component> hook)
    {
        using var scope = Run.Enter();
        SceneManager.Current.Broadcast(hook);
        FramePacing.RequestRedraw();
    }

    private sealed class HostSlot
    {
        public IHost? Host { get; set; }
    }
}
