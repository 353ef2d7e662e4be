using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Platform;

/// <summary>A message box for what must be said before any window exists.</summary>
public static class Alert
{
    /// <summary>Shows the message and waits for the player to close it; false where no box can be shown.</summary>
    public static unsafe bool TryShow(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, null);
}
