/*
 * Keeps an open SDL handle for each connected gamepad, so that a vibration request can reach them
 * all. The handles come and go with the added and removed events passed to Handle, so Rumble
 * reaches only pads whose added event has been handled. If the subsystem did not start, the table
 * stays empty and Rumble does nothing.
 */
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Devices;

/// <summary>The game's vibration: the rumble of every connected gamepad that has one; nothing without.</summary>
public sealed unsafe class Gamepads : IDisposable
{
    /// <summary>
    /// Half of the 16-bit range (32768 of 65535), used for both motors.
    /// </summary>
    private const ushort Strength = 0x8000;
    /// <summary>
    /// Keyed by SDL's instance id; pointers cannot be generic arguments, hence nint.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, nint> open = [];
    private readonly bool available;

    public Gamepads() => available = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <returns>True when the event was about gamepads.</returns>
    public bool Handle(in SDL_Event e)
    {
        if (!available)
        {
            return false;
        }

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                var pad = SDL_OpenGamepad(e.gdevice.which);
                if (pad is not null)
                {
                    open[e.gdevice.which] = (nint)pad;
                }

                return true;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                if (open.Remove(e.gdevice.which, out var gone))
                {
                    SDL_CloseGamepad((SDL_Gamepad*)gone);
                }

                return true;
            default:
                return false;
        }
    }

    public void Rumble(int milliseconds)
    {
        // A negative length would wrap in the cast to uint below: -1 becomes 4294967295.
        if (milliseconds <= 0)
        {
            return;
        }

        foreach (var pad in open.Values)
        {
            var gamepad = (SDL_Gamepad*)pad;
            if (SDL_GetBooleanProperty(SDL_GetGamepadProperties(gamepad), SDL_PROP_GAMEPAD_CAP_RUMBLE_BOOLEAN, false))
            {
                SDL_RumbleGamepad(gamepad, Strength, Strength, (uint)milliseconds);
            }
        }
    }

    public void Dispose()
    {
        // Pads are closed while the subsystem that owns them is still running.
        foreach (var pad in open.Values)
        {
            SDL_CloseGamepad((SDL_Gamepad*)pad);
        }

        open.Clear();
        if (available)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        }
    }
}
