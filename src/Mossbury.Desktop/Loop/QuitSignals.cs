using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Loop;

/// <summary>
/// SIGTERM and SIGINT end the game as closing the window does: the signal becomes an event in SDL's queue, so the
/// main loop wakes and quits in order, with its quit hooks and pending writes.
/// </summary>
public sealed unsafe class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private readonly uint eventType;
    private volatile bool raised;

    public QuitSignals()
    {
        eventType = SDL_RegisterEvents(1);
        registrations = OperatingSystem.IsWindows()
            ? [PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)]
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal)];
    }

    /// <summary>Set before SDL starts, so that it leaves these signals to us.</summary>
    public static void PrepareHints() => SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

    public bool Raised => raised;

    public bool IsSignalEvent(in SDL_Event e) => e.type == eventType;

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // The runtime would end the process at once; the loop ends it after saving.
        context.Cancel = true;
        raised = true;
        SDL_Event wake = default;
        wake.type = eventType;
        SDL_PushEvent(&wake);
    }
}
