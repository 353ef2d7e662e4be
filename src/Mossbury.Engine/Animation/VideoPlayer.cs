using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using SkiaSharp;

namespace Mossbury.Engine.Animation;

/// <summary>
/// Plays an animated WebP (or any still picture Skia reads) into a texture and draws it fitted in its rectangle,
/// each frame held for the time the file gives it. It reports its end once; a file that is missing or does not
/// decode reports its end on its first frame, so the game goes on without it.
/// </summary>
public sealed class VideoPlayer : Graphic, IDisposable
{
    /// <summary>Frames that ask for less than this are shown this long, as browsers do with such files.</summary>
    private const int ShortestFrameMilliseconds = 20;

    private const int DefaultFrameMilliseconds = 100;

    private SKCodec? codec;
    private SKData? data;
    private SKCodecFrameInfo[] frames = [];
    private Texture? texture;
    private int decodedFrame = -1;
    private double elapsed;
    private bool endReported;
    private bool playing;

    /// <summary>The file to play; set before the player starts, or call <see cref="Open"/>.</summary>
    public string? Path { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>How the frames are scaled: point filtering keeps pixel art's cells square and sharp.</summary>
    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Keep the picture's shape inside the rectangle (true) or stretch it over the rectangle.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>The frame now showing; null before the first frame and when nothing could be decoded.</summary>
    public Texture? Frame => texture;

    public int FrameCount => frames.Length;

    /// <summary>Seconds from the first frame to the end of the last.</summary>
    public float Length { get; private set; }

    public bool IsPlaying => playing;

    /// <summary>True once the end has been reported.</summary>
    public bool IsFinished => endReported;

    /// <summary>Why the file could not be played, when it could not.</summary>
    public string? Problem { get; private set; }

    /// <summary>Raised once, when the last frame has had its time, or at once for a file that cannot be played.</summary>
    public event Action? Ended;

    /// <summary>Reads a video from bytes; on failure the player is left empty with <see cref="Problem"/> set.</summary>
    public bool Open(ReadOnlySpan<byte> encoded)
    {
        Close();
        data = SKData.CreateCopy(encoded);
        codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            Problem = "The video is not a picture this game can decode.";
            Close();
            return false;
        }

        var count = Math.Max(1, codec.FrameCount);
        frames = count == 1 && codec.FrameCount == 0 ? [default] : codec.FrameInfo;
        if (frames.Length == 0)
        {
            frames = [default];
        }

        Length = 0;
        foreach (var frame in frames)
        {
            Length += HoldOf(frame) / 1000f;
        }

        texture = new Texture(codec.Info.Width, codec.Info.Height) { Filter = Filter, Name = "video" };
        if (!Decode(0))
        {
            Problem = "The video's first frame does not decode.";
            Close();
            return false;
        }

        Problem = null;
        return true;
    }

    /// <summary>Plays from the first frame.</summary>
    public void Play()
    {
        elapsed = 0;
        endReported = false;
        playing = true;
        if (codec is not null)
        {
            Decode(0);
        }
    }

    public void Stop() => playing = false;

    protected internal override void OnStart()
    {
        if (codec is null && Path is { } path)
        {
            if (File.Exists(path))
            {
                Open(File.ReadAllBytes(path));
            }
            else
            {
                Problem = $"There is no video at {path}.";
            }
        }

        if (Problem is not null)
        {
            Log.Error($"video skipped: {Problem}");
        }

        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnUpdate()
    {
        if (!playing)
        {
            return;
        }

        if (codec is null)
        {
            Finish();
            return;
        }

        elapsed += Scenes.Time.Delta;
        var at = 0.0;
        var index = 0;
        while (index < frames.Length && at + HoldOf(frames[index]) / 1000.0 <= elapsed + 1e-6)
        {
            at += HoldOf(frames[index]) / 1000.0;
            index++;
        }

        if (index >= frames.Length)
        {
            Finish();
            return;
        }

        if (index != decodedFrame)
        {
            Decode(index);
        }
    }

    protected internal override void OnDestroyed() => Close();

    public void Dispose() => Close();

    internal override void Draw(DrawContext context)
    {
        if (texture is null)
        {
            return;
        }

        var box = new SKRect(0, 0, context.Size.X, context.Size.Y);
        if (PreserveAspect)
        {
            var scale = Math.Min(box.Width / texture.Width, box.Height / texture.Height);
            var (w, h) = (texture.Width * scale, texture.Height * scale);
            box = SKRect.Create((box.Width - w) / 2, (box.Height - h) / 2, w, h);
        }

        context.Paint.Color = context.Tint(Color);
        context.Canvas.DrawImage(texture.Image, box, texture.Sampling, context.Paint);
    }

    private static int HoldOf(SKCodecFrameInfo frame) =>
        frame.Duration <= 0 ? DefaultFrameMilliseconds : Math.Max(ShortestFrameMilliseconds, frame.Duration);

    private void Finish()
    {
        playing = false;
        if (!endReported)
        {
            endReported = true;
            Ended?.Invoke();
        }
    }

    /// <summary>Decodes frame <paramref name="index"/> over the texture, which holds the frame it builds on.</summary>
    private bool Decode(int index)
    {
        if (codec is null || texture is null)
        {
            return false;
        }

        var required = index < frames.Length && codec.FrameCount > 1 ? frames[index].RequiredFrame : -1;
        if (required >= 0 && decodedFrame != required)
        {
            // The frame draws over an earlier one that the texture no longer holds: build that one first.
            if (!Decode(required))
            {
                return false;
            }
        }

        if (required < 0)
        {
            texture.Fill(default);
        }

        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var options = codec.FrameCount > 1 ? new SKCodecOptions(index, required) : new SKCodecOptions(0);
        var result = codec.GetPixels(info, texture.Bitmap.GetPixels(), options);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            return false;
        }

        texture.Apply();
        decodedFrame = index;
        return true;
    }

    private void Close()
    {
        codec?.Dispose();
        codec = null;
        data?.Dispose();
        data = null;
        texture?.Dispose();
        texture = null;
        frames = [];
        decodedFrame = -1;
    }
}
