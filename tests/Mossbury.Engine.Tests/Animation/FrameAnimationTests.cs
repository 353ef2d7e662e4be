/*
 * Checks frame animation by running a small scene in a headless host and reading both the player's
 * state and the drawn picture. HoppingBall paints a four-frame strip, and Scene puts it on a
 * SpriteImage and a FrameAnimation that share one object. Tests reach these through host.Inside
 * and move time on with Step and Wait. At 10 frames a second each frame lasts 0.1 s, which the
 * waits are built around.
 */
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Animation;

public class FrameAnimationTests
{
    /// <summary>
    /// The ball's centre column, 6, is half of this, and its highest top edge is at 6 + 2.5 + 2.6 =
    /// 11.1, so 12 rows just hold it.
    /// </summary>
    private const int FrameSize = 12;

    /// <summary>Four frames of a little ball that hops: each frame is one column of a strip.</summary>
    private static Sprite[] HoppingBall()
    {
        var strip = new Texture(FrameSize * 4, FrameSize) { Name = "hop" };
        // Each height is also the lowest row the ball covers in that frame: at height 1 the centre
        // is at 3.5, so row 1 is within the 2.6 radius and row 0 is not.
        var heights = new[] { 1, 4, 6, 3 };
        for (var frame = 0; frame < 4; frame++)
        {
            for (var y = 0; y < FrameSize; y++)
            {
                for (var x = 0; x < FrameSize; x++)
                {
                    var ground = y == 0;
                    var ball = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(6, heights[frame] + 2.5f)) < 2.6f;
                    var colour = ball ? new Color32(74, 53, 80, 255) : ground ? new Color32(136, 175, 165, 255) : new Color32(251, 245, 234, 255);
                    strip.SetPixel(frame * FrameSize + x, y, colour);
                }
            }
        }

        strip.Apply();
        return [.. Enumerable.Range(0, 4).Select(i => new Sprite(strip, new Rect(i * FrameSize, 0, FrameSize, FrameSize)))];
    }

    /// <summary>
    /// The player and image are created inside the stage callback, so they are handed back as
    /// functions that read the captured variables when called.
    /// </summary>
    private static (Platform.HeadlessHost Host, Func<FrameAnimation> Player, Func<SpriteImage> Image) Scene(bool loop)
    {
        FrameAnimation? player = null;
        SpriteImage? image = null;
        var frames = HoppingBall();
        var host = Stage.Empty(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.Add(new Canvas());
            var cat = new SceneObject("cat", canvas);
            cat.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(240, 240));
            image = cat.Add(new SpriteImage());
            player = cat.Add(new FrameAnimation { Frames = frames, FrameRate = 10, Loop = loop });
        });
        return (host, () => player!, () => image!);
    }

    [Fact]
    public void A_looping_animation_steps_at_its_rate_calls_at_its_frames_and_freezes_while_disabled()
    {
        var (host, player, image) = Scene(loop: true);
        using var _ = host;
        var calls = new List<long>();
        host.Inside(() => player().At(2, () => calls.Add(Time.FrameCount)));
        host.Step();
        Assert.Equal(0, host.Inside(() => player().Frame));
        host.Wait(0.25f);
        Assert.Equal(2, host.Inside(() => player().Frame));
        Assert.Same(host.Inside(() => player().Frames[2]), host.Inside(() => image().Sprite));

        host.Inside(() => player().Enabled = false);
        host.Wait(1f);
        Assert.Equal(2, host.Inside(() => player().Frame));
        host.Inside(() => player().Enabled = true);
        // Only enabled time counts: 0.25 + 0.5 = 0.75 s is seven whole frames, and 7 mod 4 = 3.
        // Had the disabled second counted, 1.75 s would give frame 1.
        host.Wait(0.5f);

        Assert.Equal(3, host.Inside(() => player().Frame));
        // Frame 2 comes round at about 0.2 s and 0.6 s of playing time, hence two calls.
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_once_through_animation_stops_on_its_last_frame_and_says_so_once()
    {
        var (host, player, _) = Scene(loop: false);
        using var __ = host;
        var finished = 0;
        host.Inside(() => player().Finished += () => finished++);
        host.Step();
        var pictures = new List<byte[]>();
        for (var frame = 0; frame < 4; frame++)
        {
            pictures.Add(host.Screenshot());
            host.Wait(0.1f);
        }

        // Waiting well past the end would expose a second Finished call or a wrap back to frame 0.
        host.Wait(1f);

        Assert.Equal(1, finished);
        Assert.Equal(3, host.Inside(() => player().Frame));
        Assert.False(host.Inside(() => player().IsPlaying));
        for (var i = 0; i < pictures.Count; i++)
        {
            Pictures.Save($"hop-frame-{i}.png", pictures[i]);
        }

        // The ball (plum) climbs: its lowest row on screen rises from frame 0 to frame 2, then falls back.
        var lowest = pictures.Select(LowestPlumRow).ToArray();
        Assert.True(lowest[0] > lowest[1] && lowest[1] > lowest[2] && lowest[3] > lowest[2], string.Join(", ", lowest));
    }

    /// <summary>
    /// Rows count up from the bottom, so the first match is the ball's lowest row. Height - y turns
    /// it into a distance from the top, which shrinks as the ball climbs; -1 means no plum was
    /// found.
    /// </summary>
    private static int LowestPlumRow(byte[] png)
    {
        using var picture = Texture.Load(png)!;
        for (var y = 0; y < picture.Height; y++)
        {
            foreach (var texel in picture.Row(y))
            {
                // An exact match with the colour HoppingBall paints, so the two must change
                // together.
                if (texel is { R: 74, G: 53, B: 80 })
                {
                    return picture.Height - y;
                }
            }
        }

        return -1;
    }
}
