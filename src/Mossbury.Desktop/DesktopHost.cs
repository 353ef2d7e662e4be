using Mossbury.Desktop.Devices;
using Mossbury.Desktop.Loop;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Platform;
using static SDL.SDL3;

namespace Mossbury.Desktop;

/// <summary>The desktop's side of each device service the game asks for.</summary>
public sealed class DesktopHost(string dataFolder, string language, DesktopSettings settings) : IHost
{
    public string DataFolder { get; } = dataFolder;

    public string Language { get; } = language;

    public DesktopSettings Settings { get; } = settings;

    public DateTime LocalNow => DateTime.Now;

    /// <summary>What quitting waits for before the process ends.</summary>
    public PendingWrites PendingWrites { get; } = new();

    public GameWindow? Window { get; set; }

    public Gamepads? Gamepads { get; set; }

    public bool QuitRequested { get; private set; }

    public void RequestOrientation(ScreenOrientation orientation) => Window?.Turn(orientation);

    public void Vibrate(int milliseconds) => Gamepads?.Rumble(milliseconds);

    public void OpenUrl(string url)
    {
        // Only web and mail addresses: the game never has reason to hand the system a file or a program to open.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https" or "mailto"))
        {
            Console.Error.WriteLine($"mossbury: not opening {url}: only web and mail addresses are opened");
            return;
        }

        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Console.Error.WriteLine($"mossbury: could not open {address.AbsoluteUri}: {SDL_GetError()}");
        }
    }

    public void Quit() => QuitRequested = true;
}
