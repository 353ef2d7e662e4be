using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Buttons;

namespace Mossbury.Game.Tests.Playthrough;

/// <summary>
/// Someone at the game on the headless host. Everything they do goes in as a press, a move and a release of the
/// pointer, or as the back key; the game's state is read only to see where things are on the screen and what the
/// screen shows. A tap is refused when something else lies on top of its target, as a finger would find it.
/// House cards that come up on the way are closed as a player closes them, and counted.
/// </summary>
internal sealed partial class Player : IDisposable
{
    /// <summary>Frames a finger rests before lifting at the end of a drag, so that a list does not glide on.</summary>
    private const int RestFrames = 30;

    private TestGame game;

    public Player()
    {
        DataFolder = Directory.CreateTempSubdirectory("mossbury-playthrough-").FullName;
        game = Launch();
    }

    public string DataFolder { get; }

    public TestGame Game => game;

    public string Scene => game.Scene;

    /// <summary>Interstitial house cards closed so far.</summary>
    public int CardsClosed { get; private set; }

    public T Read<T>(Func<T> read) => game.Inside(read);

    /// <summary>The first active component of a kind in the loaded scenes.</summary>
    public T? Find<T>()
        where T : class => game.Inside(() => SceneManager.Current.FindFirst<T>());

    /// <summary>Every active component of a kind in the loaded scenes, the persistent ones last.</summary>
    public List<T> FindAll<T>()
        where T : Component => game.Inside(() =>
    {
        var scenes = SceneManager.Current;
        return scenes.Active.RootObjects.Concat(scenes.Persistent.RootObjects)
            .Where(root => root.ActiveInHierarchy)
            .SelectMany(root => root.GetAllInChildren<T>())
            .Where(component => component.Object.ActiveInHierarchy)
            .ToList();
    });

    public void Wait(float seconds) => game.Wait(seconds);

    /// <summary>Lets frames pass until the condition holds, closing house cards that come up; fails after the time given.</summary>
    public void WaitFor(Func<bool> condition, float seconds, string what)
    {
        var frames = (int)MathF.Ceiling(seconds * Engine.Platform.GameLoop.LogicRate);
        for (var i = 0; i <= frames; i++)
        {
            if (game.Inside(condition))
            {
                // A card that came up with what was awaited is closed before the player goes on.
                CloseCard();
                return;
            }

            if (CloseCard())
            {
                continue;
            }

            game.Step();
        }

        Stuck($"waited {seconds} s for {what}");
    }

    public void WaitForScene(string name, float seconds = 20) => WaitFor(() => SceneManager.Current.Active.Name == name, seconds, $"the screen {name}");

    /// <summary>Taps the middle of an object, which must be the topmost thing under that point.</summary>
    public void Tap(SceneObject target) => Tap(target, BoundsOf(target).Center);

    /// <summary>Where an object lies on the screen now.</summary>
    public Engine.Drawing.Rect BoundsOf(SceneObject node) => game.Inside(() =>
    {
        FitCanvases();
        return node.Rect.WorldBounds;
    });

    public void Tap(Component target) => Tap(target.Object);

    /// <summary>Taps a point that must land on the target or something inside it.</summary>
    public void Tap(SceneObject target, Vector2 at)
    {
        var hit = game.Inside(() => EventSystem.Current.ObjectAt(at));
        if (hit is null || !IsWithin(hit, target))
        {
            // What takes touches is gathered once a frame: something shown in this frame is there in the next.
            game.Step();
            hit = game.Inside(() => EventSystem.Current.ObjectAt(at));
        }

        if (hit is null || !IsWithin(hit, target))
        {
            Stuck($"could not touch {target.Name} at {at}: {hit?.Name ?? "nothing that takes touches"} is there");
        }

        game.Tap(at);
    }

    /// <summary>Taps a point of the screen, whatever lies there.</summary>
    public void TapAt(Vector2 at) => game.Tap(at);

    /// <summary>Taps the button that raises this action on the screen now.</summary>
    public void Press(ButtonEvent.Action action)
    {
        var button = FindAll<CustomButton>().FirstOrDefault(b => b.actionType == action && IsOnTop(b.Object))
            ?? Stuck<CustomButton>($"found no button for {action} to press");
        Tap(button);
    }

    /// <summary>Taps a control of the kit's that shows this text, or its label's button.</summary>
    public void PressLabelled(string label)
    {
        var text = FindAll<Text>().FirstOrDefault(t => t.Value == label && game.Inside(() => ButtonOf(t.Object)) is { } b && IsOnTop(b))
            ?? Stuck<Text>($"found no button labelled \"{label}\"");
        Tap(game.Inside(() => ButtonOf(text.Object))!);
    }

    public void Back()
    {
        game.Back();
        game.Step();
    }

    /// <summary>Presses, moves in even steps, rests, then lifts: a deliberate drag that leaves nothing gliding.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 12, int rest = RestFrames)
    {
        var host = game.Host;
        host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, from, Vector2.Zero));
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, Vector2.Lerp(from, to, i / (float)frames), Vector2.Zero));
            host.Step();
        }

        host.Step(rest);
        host.Send(new PointerEvent(PointerEventKind.Up, 1, PointerButton.Left, to, Vector2.Zero));
        host.Step();
    }

    /// <summary>A quick stroke: down, one move to the end, up.</summary>
    public void Stroke(Vector2 from, Vector2 to) => game.Host.Drag(from, to, frames: 1);

    /// <summary>Whether the point of the object's middle lands on it, as opposed to on something over it.</summary>
    public bool IsOnTop(SceneObject target) => game.Inside(() =>
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }

        FitCanvases();
        var hit = EventSystem.Current.ObjectAt(target.Rect.WorldBounds.Center);
        return hit is not null && IsWithin(hit, target);
    });

    public string Screenshot(string name) => game.Screenshot(name);

    /// <summary>Ends the game as the window's close does, and starts it again on the same data folder.</summary>
    public void CloseAndStartAgain()
    {
        game.Host.Loop.Quit();
        game.Dispose();
        game = Launch();
    }

    public void Dispose()
    {
        game.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A write still closing; the system cleans its temporary folders.
        }
    }

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    public void Stuck(string what) => Stuck<object>(what);

    [System.Diagnostics.CodeAnalysis.DoesNotReturn]
    public T Stuck<T>(string what)
    {
        var shot = game.Screenshot("playthrough-stuck");
        throw new Xunit.Sdk.XunitException($"The player {what}, on the screen {Scene} (see {shot}).");
    }

    private TestGame Launch()
    {
        var started = TestGame.Started(dataFolder: DataFolder);
        // Frames are drawn only for screenshots: the run is about what happens, and drawing would treble its time.
        started.Host.DrawFrames = false;
        return started;
    }

    /// <summary>Closes an interstitial card when one shows; a rewarded one is left to the step that asked for it.</summary>
    public bool CloseCard()
    {
        if (!game.Inside(() => AdHelper.Instance.Layer is HouseAds { IsShowingCard: true }))
        {
            return false;
        }

        var card = FindAll<HouseCard>().FirstOrDefault(c => c.IsShowing && !c.rewarded);
        if (card?.closeButton is not { } close)
        {
            return false;
        }

        // The card fades in before its button is there to be found.
        game.Wait(HouseCard.FadeSeconds);
        Tap(close);
        // The touch areas are gathered afresh in the next frame, without the card.
        game.Step();
        if (game.Inside(() => card.IsShowing))
        {
            Stuck("closed a house card with its close button and it stayed");
        }

        CardsClosed++;
        return true;
    }

    /// <summary>
    /// Fits every canvas to the screen, as each drawn frame does first; the frames here are not drawn, so a screen
    /// that has had no touch yet may still hold the scale its canvases were made with. Gathering what takes touches
    /// fits them too.
    /// </summary>
    private static void FitCanvases() => _ = EventSystem.Current.ObjectAt(Vector2.Zero);

    private static SceneObject? ButtonOf(SceneObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Button>() is not null || at.Get<CustomButton>() is not null)
            {
                return at;
            }
        }

        return null;
    }

    private static bool IsWithin(SceneObject node, SceneObject ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
