using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Input;

public class CaptureTests
{
    private static readonly Vector2 Middle = new(288, 512);

    /// <summary>What a screen beneath an overlay sees: the pointer's events and the back key, frame by frame.</summary>
    private sealed class GameSide : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void OnUpdate()
        {
            var pointers = Pointers.Current;
            foreach (var e in pointers.Events)
            {
                Seen.Add($"{e.Kind} {e.Id}");
            }

            if (pointers.Wheel != 0)
            {
                Seen.Add("wheel");
            }

            if (pointers.BackReleased)
            {
                Seen.Add("back");
            }
        }
    }

    /// <summary>An overlay that takes the back key while it has the input.</summary>
    private sealed class Overlay : Component
    {
        public int Backs { get; private set; }

        protected internal override void OnUpdate()
        {
            if (Pointers.Current.TakeBack(this))
            {
                Backs++;
                Pointers.Current.Release(this);
            }
        }
    }

    [Fact]
    public void A_capture_ends_the_stroke_in_progress_and_hides_everything_until_it_is_released()
    {
        GameSide game = null!;
        using var host = Stage.Empty(() => game = new SceneObject("Game").Add(new GameSide()));
        var owner = new object();
        host.Send(new PointerEvent(PointerEventKind.Down, 1, PointerButton.Left, Middle, Vector2.Zero));
        host.Step();
        host.Inside(() => Pointers.Current.Capture(owner));
        host.Step();
        // The held stroke moves on and ends, a new click comes and goes, the wheel turns, the back key goes: all unseen.
        host.Send(new PointerEvent(PointerEventKind.Move, 1, PointerButton.Left, Middle + new Vector2(40, 0), Vector2.Zero));
        host.Send(new PointerEvent(PointerEventKind.Up, 1, PointerButton.Left, Middle + new Vector2(40, 0), Vector2.Zero));
        host.Step();
        host.Tap(Middle);
        host.Wheel(Middle, 1);
        host.Back();
        Assert.Equal(["Down 1", "Cancel 1"], game.Seen);
        Assert.Empty(host.Inside(() => Pointers.Current.Touches));

        // A press that began under the capture stays unseen to its end, even when the capture ends before it does.
        host.Send(new PointerEvent(PointerEventKind.Down, 100, PointerButton.Touch, Middle, Vector2.Zero));
        host.Step();
        host.Inside(() => Pointers.Current.Release(owner));
        host.Send(new PointerEvent(PointerEventKind.Up, 100, PointerButton.Touch, Middle, Vector2.Zero));
        host.Step();
        host.Tap(Middle);
        host.Back();

        Assert.Equal(["Down 1", "Cancel 1", "Down 1", "Up 1", "back"], game.Seen);
    }

    [Fact]
    public void The_overlay_takes_the_back_key_and_the_screen_beneath_never_sees_that_press()
    {
        GameSide game = null!;
        Overlay overlay = null!;
        using var host = Stage.Empty(() =>
        {
            // The screen updates after the overlay: the overlay has let go by then, and still the press is its own.
            overlay = new SceneObject("Overlay").Add(new Overlay());
            game = new SceneObject("Game").Add(new GameSide());
        });
        host.Inside(() => Pointers.Current.Capture(overlay));

        host.Back();
        host.Back();

        Assert.Equal(1, overlay.Backs);
        Assert.Equal(["back"], game.Seen);
    }

    [Fact]
    public void The_interface_still_gets_clicks_under_a_capture()
    {
        var clicks = 0;
        using var host = Stage.Empty(() =>
        {
            var canvas = new SceneObject("Canvas");
            canvas.Add(new Canvas());
            var button = new SceneObject("Button", canvas);
            button.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 100));
            button.Add(new Image());
            button.Add(new Button()).OnClick += () => clicks++;
        });
        host.Inside(() => Pointers.Current.Capture(this));

        host.Tap(Middle);

        Assert.Equal(1, clicks);
    }
}
