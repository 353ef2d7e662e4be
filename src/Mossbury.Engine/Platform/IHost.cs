namespace Mossbury.Engine.Platform;

/// <summary>
/// The one way out to the machine. The desktop host drives a real window; the headless host drives a virtual clock,
/// scripted pointers and software drawing for tests. Both run the same <see cref="GameLoop"/>.
/// </summary>
public interface IHost
{
    /// <summary>The per-user folder the game may write to. It exists.</summary>
    string DataFolder { get; }

    /// <summary>The player's language as a two-letter ISO code ("en", "ko", "ja", …).</summary>
    string Language { get; }

    /// <summary>Local wall-clock time: real on the desktop, virtual under the headless host.</summary>
    DateTime LocalNow { get; }

    /// <summary>Turns the screen; the desktop swaps the window's sides within the display.</summary>
    void RequestOrientation(ScreenOrientation orientation);

    /// <summary>Rumbles for that long where the device can; otherwise does nothing.</summary>
    void Vibrate(int milliseconds);

    /// <summary>
    /// The player's own pictures folder, where the gallery keeps its album; it may not exist yet, or may refuse writes.
    /// </summary>
    string PicturesFolder { get; }

    /// <summary>Opens a web address in the player's browser, or a file URL of a picture in the system's viewer.</summary>
    void OpenUrl(string url);

    /// <summary>Puts a PNG picture on the system clipboard; false when the clipboard cannot take it.</summary>
    bool CopyImage(byte[] png);

    /// <summary>Ends the game after the current frame.</summary>
    void Quit();
}
