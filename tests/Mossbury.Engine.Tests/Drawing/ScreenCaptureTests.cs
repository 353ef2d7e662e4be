/*
 * Draws flat colours on canvases and reads them back through ScreenCapture.Capture to check which
 * pixels a capture holds. Each test sets up a stage, steps one frame and captures inside the host;
 * the textures returned are disposed by the test. The canvases use ConstantPixelSize, so that
 * sizes in the scene can be compared directly with pixels.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Drawing;

public sealed class ScreenCaptureTests
{
    [Fact]
    public void A_capture_keeps_exactly_the_pixels_of_its_area()
    {
        // A red square in the lower left quarter, on a canvas of one unit to the pixel.
        using var host = Stage.Empty(() =>
        {
            var root = new SceneObject("Canvas");
            root.Add(new Canvas { Scaling = CanvasScaling.ConstantPixelSize });
            var square = new SceneObject("Square", root);
            square.Rect.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(20, 10), pivot: Vector2.Zero);
            square.Add(new Image { Color = new Color(1, 0, 0) });
        });
        host.Step();

        // The fractions are dropped, not rounded: 100.7 by 50.2 gives 100 by 50, where rounding
        // would give a width of 101. The area starts at the square's own corner, so its first and
        // last pixels must both be red.
        using var capture = host.Inside(() => ScreenCapture.Capture(new Rect(20, 10, 100.7f, 50.2f)))!;

        Assert.Equal((100, 50), (capture.Width, capture.Height));
        Assert.Equal(new Color32(255, 0, 0, 255), capture.GetPixel(0, 0));
        Assert.Equal(new Color32(255, 0, 0, 255), capture.GetPixel(99, 49));
    }

    [Fact]
    public void A_capture_of_one_canvas_leaves_out_what_other_canvases_draw_over_it()
    {
        Canvas? below = null;
        using var host = Stage.Empty(() =>
        {
            // Both layers fill the whole screen with an opaque colour, so the one with the higher
            // SortOrder hides the other completely unless the capture is limited to one canvas.
            below = Layer("Below", 0, new Color(1, 0, 0));
            Layer("Above", 10, new Color(0, 0, 1));
        });
        host.Step();

        using var all = host.Inside(() => ScreenCapture.Capture(new Rect(0, 0, 10, 10)))!;
        using var alone = host.Inside(() => ScreenCapture.Capture(new Rect(0, 0, 10, 10), below))!;

        Assert.Equal(new Color32(0, 0, 255, 255), all.GetPixel(5, 5));
        Assert.Equal(new Color32(255, 0, 0, 255), alone.GetPixel(5, 5));

        static Canvas Layer(string name, int order, Color color)
        {
            var root = new SceneObject(name);
            var canvas = root.Add(new Canvas { SortOrder = order, Scaling = CanvasScaling.ConstantPixelSize });
            var fill = new SceneObject("Fill", root);
            fill.Rect.Stretch();
            fill.Add(new Image { Color = color });
            return canvas;
        }
    }

    [Fact]
    public void An_area_off_the_screen_captures_nothing_and_a_part_on_it_is_cut_to_the_screen()
    {
        using var host = Stage.Empty();
        host.Step();

        // The area ends at X -100 and shares no pixel with the screen, so the result is null and
        // not an empty texture.
        Assert.Null(host.Inside(() => ScreenCapture.Capture(new Rect(-200, 0, 100, 100))));
        using var edge = host.Inside(() => ScreenCapture.Capture(new Rect(500, 1000, 200, 200)))!;
        // On a screen of 576 by 1024 there remain 576 - 500 = 76 columns and 1024 - 1000 = 24
        // rows.
        Assert.Equal((76, 24), (edge.Width, edge.Height));
    }
}
