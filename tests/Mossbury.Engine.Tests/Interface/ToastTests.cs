/*
 * Checks that toasts wait their turn, stay up for their own time, draw above other canvases and do
 * not take taps. Both tests start from Game, which loads a scene with one canvas and steps once.
 * The queue test then samples Toast.Showing frame by frame, while the drawing test takes a
 * screenshot and taps a button that fills the canvas.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Interface;

public class ToastTests
{
    [Fact]
    public void Toasts_queue_and_each_shows_for_its_own_time()
    {
        using var host = Game();
        host.Inside(() =>
        {
            Toast.Show("Saved");
            Toast.Show("Please try again", ToastLength.Long);
            Toast.ShowColored("Finish the chapter to unlock this picture", 3, Color.FromHex("#515151"));
        });

        // Holds one entry per change of message, with the time it was first seen, so the gap
        // between two entries is how long a toast was up.
        var seen = new List<(float Time, string? Message)>();
        // Ten seconds of frames must outlast all three toasts, so that the closing null is
        // recorded as well.
        for (var frame = 0; frame < 10 * GameLoop.LogicRate; frame++)
        {
            host.Step();
            var message = host.Inside(() => Toast.Showing);
            if (seen.Count == 0 || seen[^1].Message != message)
            {
                seen.Add((frame / (float)GameLoop.LogicRate, message));
            }
        }

        Assert.Equal(
            ["Saved", "Please try again", "Finish the chapter to unlock this picture", null],
            seen.Select(s => s.Message));
        Assert.Equal(Toast.ShortSeconds, seen[1].Time - seen[0].Time, 0.05f);
        Assert.Equal(Toast.LongSeconds, seen[2].Time - seen[1].Time, 0.05f);
        Assert.Equal(3, seen[3].Time - seen[2].Time, 0.05f);
    }

    [Fact]
    public void A_toast_draws_over_every_canvas_near_the_bottom_and_lets_the_pointer_through()
    {
        var clicks = 0;
        using var host = Game(root =>
        {
            var button = new SceneObject("button", root);
            // The button covers the whole canvas, so a tap that misses it must have been stopped
            // by something above.
            button.Rect.Stretch();
            button.Add(new Image { Color = new Color(0.98f, 0.96f, 0.92f) });
            button.Add(new Button()).OnClick += () => clicks++;
        });
        host.Inside(() => Toast.ShowColored("Finish the first four chapters to unlock this picture, then come back", 3, Color.FromHex("#515151")));
        host.Wait(0.5f);

        var png = host.Screenshot();
        // Saves the picture for viewing by eye when the variable names a folder; the checks below
        // do not depend on it.
        if (Environment.GetEnvironmentVariable("MOSSBURY_TEST_SHOTS") is { Length: > 0 } folder)
        {
            File.WriteAllBytes(Path.Combine(folder, "toast.png"), png);
        }

        var shot = Stage.Load(png);
        // The pill's grey shows over the paper just above the bottom eighth, in the middle.
        Assert.Equal(new Color32(0x51, 0x51, 0x51, 255), shot.GetPixel(70, 190));
        host.Tap(new Vector2(288, 135));
        Assert.Equal(1, clicks);
    }

    private static HeadlessHost Game(Action<SceneObject>? build = null)
    {
        var host = new HeadlessHost(() =>
        {
            SceneManager.Current.Register("Main", () =>
            {
                var root = new SceneObject("Canvas");
                // The high sort order makes the toast prove that it draws above a raised canvas
                // too.
                root.Add(new Canvas { SortOrder = 100 });
                build?.Invoke(root);
            });
            SceneManager.Current.Load("Main");
        });
        // One frame runs before the host is handed over, so tests begin with the scene in place.
        host.Step();
        return host;
    }
}
