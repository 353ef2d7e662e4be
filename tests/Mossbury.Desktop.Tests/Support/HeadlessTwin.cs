using System.Collections.Concurrent;
using System.Numerics;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game;
using Mossbury.Game.Data;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>
/// The same game on the headless host, at the window's size and on saves like the window's, taking the same taps: it
/// tells a window test where things lie on the screen, since the window itself shows only pixels. Its screen is
/// y-up, the window's y-down.
/// </summary>
public sealed class HeadlessTwin : IDisposable
{
    private readonly ConcurrentQueue<Action> posted = new();

    public HeadlessTwin(string dataFolder, int width, int height)
    {
        Host = new HeadlessHost(
            () =>
            {
                new GameStorage(new ResourceStore(ResourceStore.DefaultRoot), new DataFolder(dataFolder), posted.Enqueue).Use();
                MossburyGame.Start();
            },
            width,
            height,
            "en",
            dataFolder)
        {
            DrawFrames = false,
        };
        Height = height;
        Step();
    }

    public HeadlessHost Host { get; }

    public int Height { get; }

    public string Scene => Inside(() => SceneManager.Current.Active.Name);

    public T Inside<T>(Func<T> read) => Host.Inside(read);

    /// <summary>Runs frames, and with each what the save writer handed back to the main thread.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Inside(() =>
            {
                while (posted.TryDequeue(out var action))
                {
                    action();
                }
            });
            Host.Step();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * GameLoop.LogicRate));

    /// <summary>Lets frames pass until the condition holds; fails after the time given.</summary>
    public void WaitFor(Func<bool> condition, float seconds, string what)
    {
        for (var i = 0; i < seconds * GameLoop.LogicRate; i++)
        {
            if (Inside(condition))
            {
                return;
            }

            Step();
        }

        Assert.Fail($"The headless game waited {seconds} s for {what}; it shows {Scene}.");
    }

    /// <summary>The middle of an object, on the twin's screen.</summary>
    public Vector2 CentreOf(SceneObject node) => Inside(() => node.Rect.WorldBounds.Center);

    /// <summary>A point of the twin's screen as the window counts it: whole pixels from the top left.</summary>
    public (int X, int Y) InWindow(Vector2 point) => ((int)MathF.Round(point.X), (int)MathF.Round(Height - point.Y));

    public void Tap(Vector2 at)
    {
        Host.Tap(at);
        Step();
    }

    public void Stroke(Vector2 from, Vector2 to)
    {
        Host.Drag(from, to, frames: 6);
        Step();
    }

    /// <summary>What the twin shows now, as PNG.</summary>
    public byte[] Screenshot() => Host.Screenshot();

    /// <summary>Quits as a closed window does and waits for the saves.</summary>
    public void Dispose()
    {
        Host.Loop.Quit();
        Host.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        Step();
        Host.Dispose();
    }
}
