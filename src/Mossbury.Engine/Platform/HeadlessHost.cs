using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Platform;

/// <summary>
/// Runs the game without a window: a virtual clock, scripted pointers, software drawing and a temporary data folder.
/// A hook that throws fails the step that ran it, so a test sees the fault.
/// </summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    private const int MouseId = 1;
    private const int FirstFingerId = 100;
    private readonly bool ownsFolder;
    private DateTime now;

    public HeadlessHost(Action start, int width = 576, int height = 1024, string language = "en", string? dataFolder = null, DateTime? localNow = null)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mossbury-test-").FullName;
        Language = language;
        PicturesFolder = Path.Combine(DataFolder, "Pictures");
        now = localNow ?? new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
        Loop = new GameLoop(this, () =>
        {
            Platform.Screen.Set(width, height, width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait, 96, null);
            start();
        });
        ThrowFailures();
    }

    public GameLoop Loop { get; }

    public string DataFolder { get; }

    public string Language { get; set; }

    public DateTime LocalNow => now;

    /// <summary>Orientations the game asked for, oldest first.</summary>
    public List<ScreenOrientation> OrientationRequests { get; } = [];

    public List<int> Vibrations { get; } = [];

    public List<string> OpenedUrls { get; } = [];

    /// <summary>Where the gallery saves; inside the data folder by default, so that it goes with the host.</summary>
    public string PicturesFolder { get; set; }

    /// <summary>The pictures put on the clipboard, oldest first.</summary>
    public List<byte[]> CopiedImages { get; } = [];

    /// <summary>Whether the clipboard takes pictures, as a desktop without one would not.</summary>
    public bool ClipboardWorks { get; set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Frames drawn so far, counting only those the pacing asked for.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Whether each step also draws when due (off saves time in long runs).</summary>
    public bool DrawFrames { get; set; } = true;

    public Vector2 ScreenSize => new(ReadScreen(s => s.Width), ReadScreen(s => s.Height));

    public void RequestOrientation(ScreenOrientation orientation)
    {
        OrientationRequests.Add(orientation);
        var (w, h) = ((int)ScreenSize.X, (int)ScreenSize.Y);
        var wantsLandscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        if (wantsLandscape != w > h)
        {
            (w, h) = (h, w);
        }

        Loop.Resize(w, h, orientation);
    }

    public void Vibrate(int milliseconds) => Vibrations.Add(milliseconds);

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public bool CopyImage(byte[] png)
    {
        if (ClipboardWorks)
        {
            CopiedImages.Add(png);
        }

        return ClipboardWorks;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Runs logic frames, drawing those that are due, and fails on the first reported exception.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            now = now.AddSeconds(GameLoop.FrameSeconds);
            var due = Loop.Step();
            if (due && DrawFrames)
            {
                using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo((int)ScreenSize.X, (int)ScreenSize.Y));
                Loop.Draw(surface.Canvas, (int)ScreenSize.X, (int)ScreenSize.Y);
                FramesDrawn++;
            }

            ThrowFailures();
        }
    }

    /// <summary>Runs frames until that much game time has passed.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * GameLoop.LogicRate));

    /// <summary>Moves the wall clock on without running frames, as while the game sits in the background.</summary>
    public void PassWallTime(TimeSpan span) => now += span;

    /// <summary>A left click (or a finger's tap) at a screen point, y up.</summary>
    public void Tap(Vector2 at, PointerButton button = PointerButton.Left)
    {
        var id = IdOf(button, 0);
        Loop.Queue(new PointerEvent(PointerEventKind.Down, id, button, at, Vector2.Zero));
        Step();
        Loop.Queue(new PointerEvent(PointerEventKind.Up, id, button, at, Vector2.Zero));
        Step();
    }

    /// <summary>Presses, moves in even steps over <paramref name="frames"/> frames, and releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, PointerButton button = PointerButton.Left, float holdSeconds = 0)
    {
        var id = IdOf(button, 0);
        Loop.Queue(new PointerEvent(PointerEventKind.Down, id, button, from, Vector2.Zero));
        Step();
        if (holdSeconds > 0)
        {
            Wait(holdSeconds);
        }

        for (var i = 1; i <= frames; i++)
        {
            Loop.Queue(new PointerEvent(PointerEventKind.Move, id, button, Vector2.Lerp(from, to, i / (float)frames), Vector2.Zero));
            Step();
        }

        Loop.Queue(new PointerEvent(PointerEventKind.Up, id, button, to, Vector2.Zero));
        Step();
    }

    /// <summary>Two fingers moving together: each goes from its start to its end over the frames.</summary>
    public void TwoFingers((Vector2 From, Vector2 To) first, (Vector2 From, Vector2 To) second, int frames = 10)
    {
        var a = IdOf(PointerButton.Touch, 0);
        var b = IdOf(PointerButton.Touch, 1);
        Loop.Queue(new PointerEvent(PointerEventKind.Down, a, PointerButton.Touch, first.From, Vector2.Zero));
        Loop.Queue(new PointerEvent(PointerEventKind.Down, b, PointerButton.Touch, second.From, Vector2.Zero));
        Step();
        for (var i = 1; i <= frames; i++)
        {
            var t = i / (float)frames;
            Loop.Queue(new PointerEvent(PointerEventKind.Move, a, PointerButton.Touch, Vector2.Lerp(first.From, first.To, t), Vector2.Zero));
            Loop.Queue(new PointerEvent(PointerEventKind.Move, b, PointerButton.Touch, Vector2.Lerp(second.From, second.To, t), Vector2.Zero));
            Step();
        }

        Loop.Queue(new PointerEvent(PointerEventKind.Up, a, PointerButton.Touch, first.To, Vector2.Zero));
        Loop.Queue(new PointerEvent(PointerEventKind.Up, b, PointerButton.Touch, second.To, Vector2.Zero));
        Step();
    }

    /// <summary>Any pointer event, delivered at the next step.</summary>
    public void Send(PointerEvent pointerEvent) => Loop.Queue(pointerEvent);

    public void Wheel(Vector2 at, float notches)
    {
        Loop.Queue(new PointerEvent(PointerEventKind.Wheel, MouseId, PointerButton.Left, at, new Vector2(0, notches)));
        Step();
    }

    public void Back()
    {
        Loop.QueueBack();
        Step();
    }

    public void Resize(int width, int height) =>
        Loop.Resize(width, height, width > height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    /// <summary>Draws the current state and returns it as PNG bytes.</summary>
    public byte[] Screenshot()
    {
        using var scope = Loop.Run.Enter();
        using var texture = Loop.Renderer.Capture((int)ScreenSize.X, (int)ScreenSize.Y);
        return texture.EncodeToPng();
    }

    /// <summary>Runs code inside the game's run, to read or set its state.</summary>
    public T Inside<T>(Func<T> read)
    {
        using var scope = Loop.Run.Enter();
        return read();
    }

    public void Inside(Action act)
    {
        using var scope = Loop.Run.Enter();
        act();
    }

    public void Dispose()
    {
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, recursive: true);
            }
            catch (IOException)
            {
                // A file still held by a pending write; the temporary folder is cleaned by the system.
            }
        }
    }

    private T ReadScreen<T>(Func<(int Width, int Height), T> read) =>
        Inside(() => read((Platform.Screen.Width, Platform.Screen.Height)));

    private static int IdOf(PointerButton button, int finger) => button switch
    {
        PointerButton.Touch => FirstFingerId + finger,
        PointerButton.Left => MouseId,
        PointerButton.Right => 2,
        _ => 3,
    };

    private void ThrowFailures()
    {
        var failures = Inside(Failures.TakeAll);
        if (failures.Count > 0)
        {
            throw new AggregateException("The game reported a failure.", failures);
        }
    }
}
