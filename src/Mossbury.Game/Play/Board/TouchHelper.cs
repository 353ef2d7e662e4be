using System.Numerics;
using Mossbury.Engine.Input;

namespace Mossbury.Game.Play.Board;

/// <summary>Simple questions about the pointer this frame, for the frame pacer.</summary>
public static class TouchHelper
{
    /// <summary>Exactly one finger, in its first frame; or the left button went down this frame.</summary>
    public static bool IsTouchBegan() => OneFinger(TouchPhase.Began) || Mouse(static t => t.Phase == TouchPhase.Began);

    /// <summary>Exactly one finger, and it moved this frame; or the left button is held.</summary>
    public static bool IsTouchMoved() => OneFinger(TouchPhase.Moved) || Mouse(static t => t.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary);

    /// <summary>Exactly one finger, and it lifted this frame; or the left button was released this frame.</summary>
    public static bool IsTouchEnded() => OneFinger(TouchPhase.Ended) || Mouse(static t => t.Phase == TouchPhase.Ended);

    public static bool IsTwoTouch() => GetTouchCount() == 2;

    /// <summary>Fingers on the screen this frame.</summary>
    public static int GetTouchCount()
    {
        var touches = Pointers.Current.Touches;
        var count = 0;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Button == PointerButton.Touch)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The screen position of a finger by its place among this frame's fingers.</summary>
    public static Vector2 GetTouchPos(int index)
    {
        var touches = Pointers.Current.Touches;
        var seen = 0;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Button == PointerButton.Touch && seen++ == index)
            {
                return touches[i].Position;
            }
        }

        return Pointers.Current.Position;
    }

    private static bool OneFinger(TouchPhase phase)
    {
        if (GetTouchCount() != 1)
        {
            return false;
        }

        var touches = Pointers.Current.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Button == PointerButton.Touch)
            {
                return touches[i].Phase == phase;
            }
        }

        return false;
    }

    private static bool Mouse(Func<Touch, bool> test)
    {
        var touches = Pointers.Current.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Button == PointerButton.Left && test(touches[i]))
            {
                return true;
            }
        }

        return false;
    }
}
