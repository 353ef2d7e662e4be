/*
 * Tests that SetWidth and SetHeight resize an element without moving its pivot, whatever its
 * anchors. Each test builds a parent and a child inside an entered Run, resizes the child, then
 * compares its own size and its screen rectangle.
 */
using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;
using static Mossbury.Game.Foundation.Utilities.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class LayoutRectTests
{
    /// <summary>
    /// A 100 × 50 element at the centre of a 400 × 300 parent, or stretched over it 20 short each way, is resized to
    /// 150 × 80: it grows about its pivot, and its screen rectangle follows the parent's scale.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 1f, 200f, 150f, 150f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 50f, 70f, 150f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 125f, 110f, 150f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 1f, 125f, 110f, 150f, 80f)]
    [InlineData(0f, 0f, 1f, 1f, 0f, 1f, 1f, 0f, 220f, 150f, 80f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 2f, 400f, 300f, 300f, 160f)]
    public void Resizing_keeps_the_pivot_in_place(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float parentScale, float x, float y, float width, float height)
    {
        using var run = new Run().Enter();
        var parent = new SceneObject("Panel");
        parent.Rect.Place(Vector2.Zero, new Vector2(400, 300));
        parent.Rect.Scale = new Vector2(parentScale);
        var element = new SceneObject("Button", parent).Rect;
        element.AnchorMin = new Vector2(minX, minY);
        element.AnchorMax = new Vector2(maxX, maxY);
        element.Pivot = new Vector2(pivotX, pivotY);
        // With equal anchors SizeDelta is the size itself; with stretched ones it is added to the
        // parent's span, so -20 gives 380 × 280.
        element.SizeDelta = minX == maxX ? new Vector2(100, 50) : new Vector2(-20, -20);

        element.SetWidth(150);
        element.SetHeight(80);

        // The element's own size ignores the parent's scale: at scale 2 it stays 150 × 80 while
        // the screen shows 300 × 160.
        Assert.Equal((150f, 80f), (element.GetWidth(), element.GetHeight()));
        var screen = GetScreenCoordinates(element);
        // With pivot (1, 1) at the parent's centre (200, 150), the corner lands at 200 - 150 = 50
        // and 150 - 80 = 70. Only the position is rounded, to absorb float error.
        Assert.Equal(new Rect(x, y, width, height), screen with { X = MathF.Round(screen.X, 3), Y = MathF.Round(screen.Y, 3) });
    }

    [Fact]
    public void A_stretched_element_resized_to_its_own_size_stays_where_it_was()
    {
        using var run = new Run().Enter();
        var parent = new SceneObject("Panel");
        parent.Rect.Place(Vector2.Zero, new Vector2(400, 300));
        var element = new SceneObject("Banner", parent).Rect.Stretch(left: 12, bottom: 30, right: 4, top: 6);
        var before = GetScreenCoordinates(element);

        element.SetWidth(element.GetWidth());
        element.SetHeight(element.GetHeight());

        // The margins leave 400 - 12 - 4 = 384 by 300 - 30 - 6 = 264, and Y is the bottom margin,
        // so it counts upwards.
        Assert.Equal(new Rect(12, 30, 384, 264), before);
        Assert.Equal(before, GetScreenCoordinates(element));
    }
}
