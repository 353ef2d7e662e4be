using System.Numerics;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Input;
using SDL;

namespace Mossbury.Desktop.Input;

/// <summary>
/// Turns SDL's mouse, finger and key events into the game's pointer events: window points, y down, become pixels of
/// the game's screen, y up. The left button and each finger are one finger; right and middle drags keep their button
/// so the gestures can read them as a two-finger pan; Esc and the mouse's back button are the back key.
/// </summary>
public sealed class InputTranslator(Action<PointerEvent> send, Action back)
{
    private const int LeftId = 1;
    private const int RightId = 2;
    private const int MiddleId = 3;
    private const int FirstFingerId = 100;

    private readonly HashSet<int> down = [];
    private readonly Dictionary<ulong, int> fingers = [];
    private Vector2 mouse;

    /// <summary>The game's screen within the window, in pixels.</summary>
    public PixelRect Area { get; set; }

    /// <summary>The window's size in pixels, for fingers, which SDL reports from 0 to 1 across the window.</summary>
    public (int Width, int Height) WindowPixels { get; set; }

    /// <summary>Pixels per window point.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Forgets every pointer that is down, as the game does when the window loses focus.</summary>
    public void Reset()
    {
        down.Clear();
        fingers.Clear();
    }

    /// <returns>True when the event was input and has been dealt with.</returns>
    public bool Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MouseMotion(e.motion);
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Wheel(e.wheel);
                return true;
            case SDL_EventType.SDL_EVENT_PINCH_UPDATE:
                if (Area.Contains(mouse.X, mouse.Y))
                {
                    send(new PointerEvent(PointerEventKind.Pinch, LeftId, PointerButton.Left, ToGame(mouse), new Vector2(e.pinch.scale - 1, 0)));
                }

                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.Type, e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                if (e.key.key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK)
                {
                    back();
                }

                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                return true;
            default:
                return false;
        }
    }

    private void MouseButton(in SDL_MouseButtonEvent e)
    {
        if (e.which == SDL3.SDL_TOUCH_MOUSEID)
        {
            // SDL's copy of a finger as a mouse: the finger itself has been sent already.
            return;
        }

        var at = new Vector2(e.x, e.y) * Density;
        mouse = at;
        if (e.Button == SDLButton.SDL_BUTTON_X1)
        {
            if (!e.down)
            {
                back();
            }

            return;
        }

        if (ButtonOf(e.Button) is not var (id, button))
        {
            return;
        }

        if (e.down)
        {
            if (Area.Contains(at.X, at.Y) && down.Add(id))
            {
                send(new PointerEvent(PointerEventKind.Down, id, button, ToGame(at), Vector2.Zero));
            }
        }
        else if (down.Remove(id))
        {
            send(new PointerEvent(PointerEventKind.Up, id, button, ToGame(at), Vector2.Zero));
        }
    }

    private void MouseMotion(in SDL_MouseMotionEvent e)
    {
        if (e.which == SDL3.SDL_TOUCH_MOUSEID)
        {
            return;
        }

        var at = new Vector2(e.x, e.y) * Density;
        var delta = new Vector2(e.xrel, -e.yrel) * Density;
        mouse = at;
        var held = false;
        foreach (var (id, button) in (ReadOnlySpan<(int, PointerButton)>)[(LeftId, PointerButton.Left), (RightId, PointerButton.Right), (MiddleId, PointerButton.Middle)])
        {
            if (down.Contains(id))
            {
                held = true;
                send(new PointerEvent(PointerEventKind.Move, id, button, ToGame(at), delta));
            }
        }

        if (!held && Area.Contains(at.X, at.Y))
        {
            // A hover: the mouse moves with no button down, for pointer-enter and pointer-exit.
            send(new PointerEvent(PointerEventKind.Move, LeftId, PointerButton.Left, ToGame(at), delta));
        }
    }

    private void Wheel(in SDL_MouseWheelEvent e)
    {
        var at = new Vector2(e.mouse_x, e.mouse_y) * Density;
        mouse = at;
        if (Area.Contains(at.X, at.Y) && (e.x != 0 || e.y != 0))
        {
            send(new PointerEvent(PointerEventKind.Wheel, LeftId, PointerButton.Left, ToGame(at), new Vector2(e.x, e.y)));
        }
    }

    private void Finger(SDL_EventType type, in SDL_TouchFingerEvent e)
    {
        var at = new Vector2(e.x * WindowPixels.Width, e.y * WindowPixels.Height);
        var finger = (ulong)e.fingerID;
        if (type == SDL_EventType.SDL_EVENT_FINGER_DOWN)
        {
            if (Area.Contains(at.X, at.Y) && !fingers.ContainsKey(finger))
            {
                var id = FreeFingerId();
                fingers[finger] = id;
                send(new PointerEvent(PointerEventKind.Down, id, PointerButton.Touch, ToGame(at), Vector2.Zero));
            }

            return;
        }

        if (!fingers.TryGetValue(finger, out var known))
        {
            return;
        }

        var kind = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_MOTION => PointerEventKind.Move,
            SDL_EventType.SDL_EVENT_FINGER_UP => PointerEventKind.Up,
            _ => PointerEventKind.Cancel,
        };
        if (kind != PointerEventKind.Move)
        {
            fingers.Remove(finger);
        }

        send(new PointerEvent(kind, known, PointerButton.Touch, ToGame(at), new Vector2(e.dx * WindowPixels.Width, -e.dy * WindowPixels.Height)));
    }

    /// <summary>Fingers take the lowest free id from 100, so a lone finger is always 100, as on a phone.</summary>
    private int FreeFingerId()
    {
        var id = FirstFingerId;
        while (fingers.ContainsValue(id))
        {
            id++;
        }

        return id;
    }

    private static (int Id, PointerButton Button)? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => (LeftId, PointerButton.Left),
        SDLButton.SDL_BUTTON_RIGHT => (RightId, PointerButton.Right),
        SDLButton.SDL_BUTTON_MIDDLE => (MiddleId, PointerButton.Middle),
        _ => null,
    };

    /// <summary>A window pixel (y down) as a point on the game's screen (y up, origin at its bottom-left corner).</summary>
    public Vector2 ToGame(Vector2 windowPixel) => new(windowPixel.X - Area.X, Area.Bottom - windowPixel.Y);
}
