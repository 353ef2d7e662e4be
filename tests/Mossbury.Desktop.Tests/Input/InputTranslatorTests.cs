/*
 * Feeds hand-made SDL events to an InputTranslator and compares the pointer events and back
 * presses that come out. The constructor wires two outputs, a list that collects pointer events in
 * order and a counter for the back key, and sets a window with bars beside the game area. The
 * helpers at the end each build one kind of SDL event. Expected positions are relative to the game
 * area with y pointing up, so a window pixel (x, y) becomes (x - 100, 800 - y).
 */
using System.Numerics;
using Mossbury.Desktop.Input;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Input;
using SDL;

namespace Mossbury.Desktop.Tests.Input;

public class InputTranslatorTests
{
    private readonly List<PointerEvent> sent = [];
    private readonly InputTranslator input;
    /// <summary>
    /// Raised by the callback given to the translator; back presses are counted here and never
    /// appear in the sent list.
    /// </summary>
    private int backs;

    public InputTranslatorTests()
    {
        input = new InputTranslator(sent.Add, () => backs++)
        {
            // A 600 x 800 window with 100-pixel bars at the sides.
            Area = new PixelRect(100, 0, 400, 800),
            WindowPixels = (600, 800),
        };
    }

    [Fact]
    public void Buttons_become_pointers_on_the_game_screen_with_y_up_and_presses_in_the_bars_are_ignored()
    {
        // Window (300, 100) becomes game (300 - 100, 800 - 100) = (200, 700).
        input.Handle(Button(SDLButton.SDL_BUTTON_LEFT, down: true, 300, 100));
        // The expected delta (5, -5) comes from the event's own xrel and yrel of 5 with y flipped,
        // not from the 50-pixel change in position.
        input.Handle(Motion(350, 150, SDL_MouseButtonFlags.SDL_BUTTON_LMASK));
        input.Handle(Button(SDLButton.SDL_BUTTON_LEFT, down: false, 350, 150));
        input.Handle(Button(SDLButton.SDL_BUTTON_RIGHT, down: true, 200, 400));
        input.Handle(Button(SDLButton.SDL_BUTTON_RIGHT, down: false, 200, 400));
        // x = 50 lies left of the area, which starts at 100, so neither this press nor its release
        // may be sent.
        input.Handle(Button(SDLButton.SDL_BUTTON_MIDDLE, down: true, 50, 400));
        input.Handle(Button(SDLButton.SDL_BUTTON_MIDDLE, down: false, 50, 400));

        Assert.Equal(
            [
                new(PointerEventKind.Down, 1, PointerButton.Left, new(200, 700), Vector2.Zero),
                new(PointerEventKind.Move, 1, PointerButton.Left, new(250, 650), new(5, -5)),
                new(PointerEventKind.Up, 1, PointerButton.Left, new(250, 650), Vector2.Zero),
                new(PointerEventKind.Down, 2, PointerButton.Right, new(100, 400), Vector2.Zero),
                new(PointerEventKind.Up, 2, PointerButton.Right, new(100, 400), Vector2.Zero),
            ],
            sent);
    }

    [Fact]
    public void On_a_HiDPI_window_points_are_scaled_to_pixels_and_a_drag_that_leaves_the_screen_still_ends()
    {
        input.Density = 2;
        // At density 2, point (100, 100) is pixel (200, 200), which gives game (100, 600).
        input.Handle(Button(SDLButton.SDL_BUTTON_LEFT, down: true, 100, 100));
        // Point (10, 100) is pixel (20, 200), inside the left bar, so x becomes 20 - 100 = -80.
        // The drag began on the game area, so its move and release are still sent, with the
        // position not clamped.
        input.Handle(Motion(10, 100, SDL_MouseButtonFlags.SDL_BUTTON_LMASK));
        input.Handle(Button(SDLButton.SDL_BUTTON_LEFT, down: false, 10, 100));

        Assert.Equal(new Vector2(100, 600), sent[0].Position);
        Assert.Equal([PointerEventKind.Down, PointerEventKind.Move, PointerEventKind.Up], sent.Select(e => e.Kind));
        Assert.Equal(new Vector2(-80, 600), sent[2].Position);
    }

    [Fact]
    public void Fingers_take_the_lowest_free_id_from_100_and_the_mouse_copy_of_a_finger_is_dropped()
    {
        // Finger positions are fractions of the window: (0.5, 0.5) is pixel (300, 400), or game
        // (200, 400).
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0.25f, 0.25f));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.5f));
        // Finger 7 has lifted and freed id 100 while finger 9 still holds 101, so finger 11 gets
        // 100 rather than 102.
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 11, 0.5f, 0.75f));
        input.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 9, 0.25f, 0.25f));
        var copy = Button(SDLButton.SDL_BUTTON_LEFT, down: true, 300, 400);
        // SDL marks mouse events it makes from touches with this id. Without the mark, this press
        // at (300, 400) would add a sixth event to the list.
        copy.button.which = SDL3.SDL_TOUCH_MOUSEID;
        input.Handle(copy);

        Assert.Equal(
            [
                new(PointerEventKind.Down, 100, PointerButton.Touch, new(200, 400), Vector2.Zero),
                new(PointerEventKind.Down, 101, PointerButton.Touch, new(50, 600), Vector2.Zero),
                new(PointerEventKind.Up, 100, PointerButton.Touch, new(200, 400), Vector2.Zero),
                new(PointerEventKind.Down, 100, PointerButton.Touch, new(200, 200), Vector2.Zero),
                new(PointerEventKind.Cancel, 101, PointerButton.Touch, new(50, 600), Vector2.Zero),
            ],
            sent);
    }

    [Fact]
    public void Esc_and_the_back_button_are_the_back_key_on_release_and_the_wheel_counts_only_over_the_game()
    {
        input.Handle(Key(SDL_Keycode.SDLK_ESCAPE, down: true));
        // The key press alone must not count; only the release does.
        Assert.Equal(0, backs);
        input.Handle(Key(SDL_Keycode.SDLK_ESCAPE, down: false));
        input.Handle(Button(SDLButton.SDL_BUTTON_X1, down: true, 300, 300));
        input.Handle(Button(SDLButton.SDL_BUTTON_X1, down: false, 300, 300));
        Assert.Equal(2, backs);

        input.Handle(Wheel(300, 200, 1.5f));
        // x = 20 is in the left bar, so this turn is dropped and the first one stays the single
        // event sent.
        input.Handle(Wheel(20, 200, 1));
        var wheel = Assert.Single(sent);
        Assert.Equal(new PointerEvent(PointerEventKind.Wheel, 1, PointerButton.Left, new(200, 600), new(0, 1.5f)), wheel);
    }

    private static SDL_Event Button(SDLButton button, bool down, float x, float y)
    {
        var e = default(SDL_Event);
        // SDL_Event is a union, so the type set in this member is also the type of the whole
        // event; the other helpers rely on this too.
        e.button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)button,
            down = down,
            x = x,
            y = y,
        };
        return e;
    }

    private static SDL_Event Motion(float x, float y, SDL_MouseButtonFlags held)
    {
        var e = default(SDL_Event);
        // The relative motion is fixed at 5 and 5 whatever the position, which lets a test tell
        // the two apart.
        e.motion = new SDL_MouseMotionEvent { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = x, y = y, xrel = 5, yrel = 5, state = held };
        return e;
    }

    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = default(SDL_Event);
        e.tfinger = new SDL_TouchFingerEvent { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y };
        return e;
    }

    private static SDL_Event Key(SDL_Keycode key, bool down)
    {
        var e = default(SDL_Event);
        e.key = new SDL_KeyboardEvent { type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP, key = key, down = down };
        return e;
    }

    private static SDL_Event Wheel(float x, float y, float notches)
    {
        var e = default(SDL_Event);
        e.wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, mouse_x = x, mouse_y = y, y = notches };
        return e;
    }
}
