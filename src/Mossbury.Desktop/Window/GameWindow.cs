using Mossbury.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Window;

/// <summary>
/// The game's one window: resizable, sharp on HiDPI displays, first shaped like a phone held upright. It knows which
/// part of itself is the game's screen and which way that screen is turned.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Mossbury";

    private ScreenOrientation? requested;

    private GameWindow(SDL_Window* handle, bool openGl)
    {
        Handle = handle;
        IsOpenGl = openGl;
        Id = SDL_GetWindowID(handle);
    }

    public SDL_Window* Handle { get; private set; }

    public SDL_WindowID Id { get; }

    public bool IsOpenGl { get; }

    /// <summary>Makes the window, hidden until <see cref="Show"/>; null with SDL's reason when it cannot be made.</summary>
    public static GameWindow? Create(bool openGl, out string? error)
    {
        var (width, height) = FirstSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (openGl)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL;
        }

        var handle = SDL_CreateWindow(Title, width, height, flags);
        if (handle is null)
        {
            error = SDL_GetError();
            return null;
        }

        SDL_SetWindowMinimumSize(handle, WindowShape.MinimumSide, WindowShape.MinimumSide);
        error = null;
        return new GameWindow(handle, openGl);
    }

    public void Show() => SDL_ShowWindow(Handle);

    /// <summary>The size of the drawing surface in pixels (larger than the window's size in points on HiDPI).</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(Handle, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per point, for mapping pointer positions onto the drawing surface.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1f;

    /// <summary>Dots per inch, from the display's scale against the usual 96.</summary>
    public float Dpi => 96f * (SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1f);

    public bool IsMinimised => (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    /// <summary>Maximised or full-screen: the window manager holds the size, so turning the screen moves the bars.</summary>
    public bool HasFixedSize => (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_FULLSCREEN)) != 0;

    /// <summary>The screen's orientation: the one the game asked for, or else the window's own shape.</summary>
    public ScreenOrientation Orientation
    {
        get
        {
            if (requested is { } asked)
            {
                return asked;
            }

            var (w, h) = PixelSize;
            return w > h ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }
    }

    /// <summary>The game's screen within the window, in pixels.</summary>
    public PixelRect Area
    {
        get
        {
            var (w, h) = PixelSize;
            return GameArea.Fit(w, h, IsLandscape(Orientation));
        }
    }

    /// <summary>
    /// Turns the screen. A free window swaps its sides within the display; a maximised one keeps its size and the
    /// game's screen turns inside it. A window manager that refuses the new size (a tiling one) has the same effect.
    /// </summary>
    public void Turn(ScreenOrientation orientation)
    {
        requested = orientation;
        if (HasFixedSize)
        {
            return;
        }

        int w, h, x, y;
        SDL_GetWindowSize(Handle, &w, &h);
        SDL_GetWindowPosition(Handle, &x, &y);
        var usable = UsableBounds(SDL_GetDisplayForWindow(Handle));
        var (width, height) = WindowShape.Turned(w, h, IsLandscape(orientation), usable.Width, usable.Height);
        if ((width, height) == (w, h))
        {
            return;
        }

        var (left, top) = WindowShape.KeepCentre(new PixelRect(x, y, w, h), width, height, usable);
        SDL_SetWindowSize(Handle, width, height);
        SDL_SetWindowPosition(Handle, left, top);
    }

    public static bool IsLandscape(ScreenOrientation orientation) =>
        orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public void Dispose()
    {
        if (Handle is not null)
        {
            SDL_DestroyWindow(Handle);
            Handle = null;
        }
    }

    private static (int Width, int Height) FirstSize()
    {
        var usable = UsableBounds(SDL_GetPrimaryDisplay());
        return WindowShape.First(usable.Width, usable.Height);
    }

    private static PixelRect UsableBounds(SDL_DisplayID display)
    {
        SDL_Rect bounds;
        if (display != 0 && SDL_GetDisplayUsableBounds(display, &bounds) && bounds.w > 0 && bounds.h > 0)
        {
            return new PixelRect(bounds.x, bounds.y, bounds.w, bounds.h);
        }

        // A display that reports nothing usable: assume a common laptop screen.
        return new PixelRect(0, 0, 1280, 800);
    }
}
