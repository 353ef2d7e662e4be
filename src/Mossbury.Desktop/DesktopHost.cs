using Mossbury.Desktop.Devices;
using Mossbury.Desktop.Loop;
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Platform;
using static SDL.SDL3;

namespace Mossbury.Desktop;

/// <summary>The desktop's side of each device service the game asks for.</summary>
public sealed class DesktopHost(string dataFolder, string language, DesktopSettings settings) : IHost
{
    private string? picturesFolder;

    public string DataFolder { get; } = dataFolder;

    public string Language { get; } = language;

    public DesktopSettings Settings { get; } = settings;

    public DateTime LocalNow => DateTime.Now;

    /// <summary>Looked up on the first save, so that starting the game runs no other program.</summary>
    public string PicturesFolder => picturesFolder ??= PicturesFolderLocation.Resolve(Environment.GetEnvironmentVariable, PicturesFolderLocation.AskXdgUserDir);

    /// <summary>What quitting waits for before the process ends.</summary>
    public PendingWrites PendingWrites { get; } = new();

    public GameWindow? Window { get; set; }

    public Gamepads? Gamepads { get; set; }

    public bool QuitRequested { get; private set; }

    public void RequestOrientation(ScreenOrientation orientation) => Window?.Turn(orientation);

    public void Vibrate(int milliseconds) => Gamepads?.Rumble(milliseconds);

    public void OpenUrl(string url)
    {
        // Web and mail addresses, and pictures the game itself wrote: it has no reason to hand the system a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || !(address.Scheme is "http" or "https" or "mailto" || IsPicture(address)))
        {
            Console.Error.WriteLine($"mossbury: not opening {url}: only web and mail addresses and saved pictures are opened");
            return;
        }

        if (!SDL_OpenURL(address.AbsoluteUri))
        {
            Console.Error.WriteLine($"mossbury: could not open {address.AbsoluteUri}: {SDL_GetError()}");
        }
    }

    public bool CopyImage(byte[] png) => Clipboard.SetPng(png);

    public void Quit() => QuitRequested = true;

    private static bool IsPicture(Uri address) =>
        address.IsFile && string.Equals(Path.GetExtension(address.LocalPath), ".png", StringComparison.OrdinalIgnoreCase) && File.Exists(address.LocalPath);
}
