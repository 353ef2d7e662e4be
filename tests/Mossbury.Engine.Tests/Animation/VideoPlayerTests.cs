/*
 * Plays picture files through a VideoPlayer on a stretched canvas object and checks frame timing,
 * filtering and the handling of files that cannot be played. Scene builds the stage and returns
 * the host with a function that fetches the player; each test disposes the host, subscribes to
 * Ended before stepping, and reads the player through host.Inside.
 */
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Animation;

public class VideoPlayerTests
{
    private static readonly string ThreeFrames = Path.Combine(AppContext.BaseDirectory, "Animation", "Fixtures", "three-frames.webp");

    /// <summary>
    /// The player is handed out as a function because it is assigned in the stage's setup callback;
    /// the function reads the variable when called. The caller owns the host and must dispose it.
    /// </summary>
    private static (Platform.HeadlessHost Host, Func<VideoPlayer> Player) Scene(string path)
    {
        VideoPlayer? player = null;
        var host = Stage.Empty(() =>
        {
            var canvas = new SceneObject("canvas");
            canvas.Add(new Canvas());
            var splash = new SceneObject("splash", canvas);
            splash.Rect.Stretch();
            player = splash.Add(new VideoPlayer { Path = path });
        });
        return (host, () => player!);
    }

    [Fact]
    public void An_animated_picture_holds_each_frame_for_its_own_time_and_reports_its_end_once()
    {
        var (host, player) = Scene(ThreeFrames);
        using var _ = host;
        var ended = new List<float>();
        host.Inside(() => player().Ended += () => ended.Add(Time.Now));
        var seen = new List<Color32>();
        // At 0.05, 0.15, 0.25 and 0.45 s: the frames are held for 0.1, 0.2 and 0.3 s.
        foreach (var frames in new[] { 3, 6, 6, 12 })
        {
            host.Step(frames);
            seen.Add(host.Inside(() => player().Frame!.GetPixel(8, 8)));
        }

        // Taken at 0.45 s, while the third frame is up. The wait that follows runs to 0.95 s, past
        // the end at 0.6 s, so a repeated Ended would show in the list.
        var picture = host.Screenshot();
        Pictures.Save("video-frame.png", picture);
        host.Wait(0.5f);

        Assert.Equal(3, host.Inside(() => player().FrameCount));
        Assert.Equal(0.6f, host.Inside(() => player().Length), 3);
        // The second frame lasts from 0.1 to 0.3 s, so the samples at 0.15 and 0.25 s both find
        // its colour.
        Assert.Equal([new(208, 156, 162, 255), new(136, 175, 165, 255), new(136, 175, 165, 255), new(145, 137, 175, 255)], seen);
        Assert.Equal(0.6f, Assert.Single(ended), 1);
        using var shown = Texture.Load(picture)!;
        Assert.Equal(new Color32(145, 137, 175, 255), shown.GetPixel(288, 512));
    }

    [Fact]
    public void Point_filtered_frames_keep_pixel_art_sharp_when_enlarged()
    {
        using var two = new Texture(2, 1);
        two.SetPixel(0, 0, new Color32(208, 156, 162, 255));
        two.SetPixel(1, 0, new Color32(62, 64, 93, 255));
        var path = Path.GetTempFileName();
        File.WriteAllBytes(path, two.EncodeToPng());
        try
        {
            var (host, player) = Scene(path);
            using var _ = host;
            host.Inside(() => (player().Filter, player().PreserveAspect) = (FilterMode.Point, false));
            host.Step(2);

            using var shown = Texture.Load(host.Screenshot())!;

            // Either side of the middle, each cell's own colour, with nothing blended between them.
            Assert.Equal(new Color32(208, 156, 162, 255), shown.GetPixel(287, 512));
            Assert.Equal(new Color32(62, 64, 93, 255), shown.GetPixel(288, 512));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void A_video_that_cannot_play_is_skipped_on_the_first_frame(string kind)
    {
        var path = kind == "missing" ? Path.Combine(Path.GetTempPath(), "mossbury-no-such-video.webp") : Path.GetTempFileName();
        if (kind == "garbage")
        {
            // RIFF is how a WebP file begins, so a look at the first four bytes is not enough to
            // turn this file down.
            File.WriteAllText(path, "RIFF but not really a picture");
        }

        try
        {
            var (host, player) = Scene(path);
            using var _ = host;
            var ended = 0;
            host.Inside(() => player().Ended += () => ended++);
            // Two frames, so that an end reported again on the second would make the count 2.
            host.Step(2);

            Assert.Equal(1, ended);
            Assert.True(host.Inside(() => player().IsFinished));
            Assert.NotNull(host.Inside(() => player().Problem));
            Assert.Null(host.Inside(() => player().Frame));
        }
        finally
        {
            // The host is disposed on leaving the try block, before this runs. Deleting the file
            // that was missing all along does not throw.
            File.Delete(path);
        }
    }
}
