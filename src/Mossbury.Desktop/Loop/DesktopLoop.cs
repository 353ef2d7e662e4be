using System.Diagnostics;
using Mossbury.Desktop.Devices;
using Mossbury.Desktop.Input;
using Mossbury.Desktop.Rendering;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Platform;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mossbury.Desktop.Loop;

/// <summary>
/// The main loop: SDL's events in, logic frames at 60 a second by the real clock, a frame drawn when the game says
/// one is due or the window needs one, and sleep in between.
/// </summary>
public sealed unsafe class DesktopLoop
{
    /// <summary>Logic frames run at most in one go after a stall; the rest of the backlog is dropped.</summary>
    public const int MaxCatchUp = 4;

    private readonly GameLoop game;
    private readonly DesktopHost host;
    private readonly GameWindow window;
    private readonly IPresenter presenter;
    private readonly QuitSignals signals;
    private readonly Gamepads gamepads;
    private readonly MainThreadQueue mainThread;
    private readonly InputTranslator input;
    private readonly Action<SKCanvas, int, int> draw;
    private (PixelRect Area, ScreenOrientation Orientation, float Density) laidOut;
    private bool running = true;
    private bool redraw = true;
    private bool minimised;
    private bool presentedAny;

    public DesktopLoop(GameLoop game, DesktopHost host, GameWindow window, IPresenter presenter, QuitSignals signals, Gamepads gamepads, MainThreadQueue mainThread)
    {
        this.mainThread = mainThread;
        this.game = game;
        this.host = host;
        this.window = window;
        this.presenter = presenter;
        this.signals = signals;
        this.gamepads = gamepads;
        input = new InputTranslator(game.Queue, game.QueueBack);
        draw = game.Draw;
    }

    /// <summary>Called once the first frame is on the screen: what the player need not wait for before seeing it.</summary>
    public Action? FirstFramePresented { get; init; }

    /// <summary>Runs until the window is closed, a quit signal comes or the game quits; then quits in order.</summary>
    public void Run()
    {
        var clock = new FrameClock(GameLoop.FrameSeconds, MaxCatchUp);
        var time = Stopwatch.StartNew();
        Relayout();
        window.Show();
        try
        {
            RunFrames(clock, time);
        }
        finally
        {
            // Quit hooks first (they start the last saves), then wait for those writes to land: also when the loop
            // itself failed, so that a fault in drawing does not lose the player's progress.
            game.Quit();
            host.PendingWrites.WaitForAll(Console.Error);
            mainThread.Pump(game);
        }
    }

    private void RunFrames(FrameClock clock, Stopwatch time)
    {
        SDL_Event e;
        while (running)
        {
            while (running && SDL_PollEvent(&e))
            {
                Handle(e);
            }

            mainThread.Pump(game);
            var due = false;
            for (var steps = clock.StepsDue(time.Elapsed.TotalSeconds); running && steps > 0 && !host.QuitRequested; steps--)
            {
                due |= game.Step();
            }

            if (!running || host.QuitRequested)
            {
                return;
            }

            // Turning a maximised window changes the game's screen without any event from the window.
            if ((window.Area, window.Orientation, window.PixelDensity) != laidOut)
            {
                Relayout();
            }

            if ((due || redraw) && !minimised && presenter.Present(laidOut.Area, draw))
            {
                redraw = false;
                if (!presentedAny)
                {
                    presentedAny = true;
                    ReportFirstFrame();
                    FirstFramePresented?.Invoke();
                }
            }

            var wait = clock.SecondsUntilNext(time.Elapsed.TotalSeconds);
            if (wait > 0 && SDL_WaitEventTimeout(&e, (int)Math.Ceiling(wait * 1000)))
            {
                Handle(e);
            }
        }
    }

    /// <summary>
    /// The moment the first frame reached the window, by the machine's monotonic clock, which the start-up benchmark
    /// reads against its own when it started the process.
    /// </summary>
    private void ReportFirstFrame()
    {
        if (host.Settings.ReportFirstFrame)
        {
            Console.Out.WriteLine($"mossbury: first frame at {Stopwatch.GetTimestamp()} of {Stopwatch.Frequency} a second");
            Console.Out.Flush();
        }
    }

    private void Handle(in SDL_Event e)
    {
        if (input.Handle(e) || gamepads.Handle(e))
        {
            return;
        }

        if (signals.IsSignalEvent(e))
        {
            running = false;
            return;
        }

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                running = false;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_RESIZED
                or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED or SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                Relayout();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                redraw = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED or SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                SetMinimised(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                game.Focus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                input.Reset();
                game.Focus(false);
                break;
        }
    }

    private void SetMinimised(bool now)
    {
        if (minimised == now)
        {
            return;
        }

        minimised = now;
        game.Pause(now);
        redraw = true;
    }

    private void Relayout()
    {
        var area = window.Area;
        var orientation = window.Orientation;
        var density = window.PixelDensity;
        laidOut = (area, orientation, density);
        input.Area = area;
        input.WindowPixels = window.PixelSize;
        input.Density = density;
        if (area.Width > 0 && area.Height > 0)
        {
            game.Resize(area.Width, area.Height, orientation, window.Dpi);
        }

        redraw = true;
    }
}
