using static SDL.SDL3;

namespace Mossbury.Desktop.Platform;

/// <summary>Which of SDL's display drivers it may try.</summary>
public static class VideoDriver
{
    /// <summary>
    /// Without a Wayland display named, SDL's Wayland probe finds nothing yet makes the Wayland library print its
    /// complaints; skip it and go to X11 (or the bare console). A driver named in SDL_VIDEO_DRIVER still wins.
    /// </summary>
    public static void PrepareHints()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        }
    }
}
