using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Screens.Book;

/// <summary>
/// Turns a sideways swipe over the book into a page turn: one that starts in the touch field and ends at least
/// <see cref="MINIMAL_VARIATION"/> pixels to the left or right of where it started.
/// </summary>
public sealed class Swipe : Component
{
    public const float MINIMAL_VARIATION = 100f;

    public LayoutRect touchFieldRT = null!;
    public Action? OnLeftSwipe;
    public Action? OnRightSwipe;
    public Vector2 firstTouchPos;
    public bool isTouching;
    public Rect? touchField;

    protected override void OnUpdate()
    {
        var pointer = Primary();
        if (isTouching)
        {
            Track(pointer);
            return;
        }

        if (pointer is { Phase: not TouchPhase.Ended and not TouchPhase.Canceled } touch)
        {
            touchField ??= Utilities.GetScreenCoordinates(touchFieldRT);
            if (touchField.Value.Contains(touch.Position))
            {
                firstTouchPos = touch.Position;
                isTouching = true;
                Track(pointer);
            }
        }
    }

    /// <summary>The one finger, or the left mouse button, down or just released; none while two fingers touch.</summary>
    private static Touch? Primary()
    {
        Touch? found = null;
        var fingers = 0;
        foreach (var touch in Pointers.Current.Touches)
        {
            if (touch.Button == PointerButton.Touch)
            {
                fingers++;
            }

            if (touch.Button is PointerButton.Left or PointerButton.Touch)
            {
                found ??= touch;
            }
        }

        return fingers > 1 ? null : found;
    }

    private void Track(Touch? pointer)
    {
        if (pointer is { Phase: TouchPhase.Ended or TouchPhase.Canceled } ended)
        {
            Check(ended.Position);
            isTouching = false;
        }
        else if (pointer is null)
        {
            isTouching = false;
        }
    }

    private void Check(Vector2 at)
    {
        var dx = at.X - firstTouchPos.X;
        if (MathF.Abs(dx) < MINIMAL_VARIATION)
        {
            return;
        }

        (dx < 0 ? OnLeftSwipe : OnRightSwipe)?.Invoke();
    }
}
