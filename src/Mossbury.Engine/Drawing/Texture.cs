using SkiaSharp;

namespace Mossbury.Engine.Drawing;

public enum FilterMode
{
    Point,
    Bilinear,
}

/// <summary>
/// A picture in memory, read and written texel by texel or in bulk. Texel (0, 0) is the bottom-left, as the board
/// addresses cells. Writes reach the screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    private readonly SKBitmap bitmap;
    private SKBitmap? drawable;
    private SKImage? image;

    public Texture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
    }

    private Texture(SKBitmap bitmap) => this.bitmap = bitmap;

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public FilterMode Filter { get; set; } = FilterMode.Point;

    public string Name { get; set; } = "";

    /// <summary>Increases with every <see cref="Apply"/>, so caches can tell a changed texture.</summary>
    public int Version { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Decodes PNG, JPEG or WebP bytes; null when they are not a picture.</summary>
    public static Texture? Load(ReadOnlySpan<byte> encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null)
        {
            return null;
        }

        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            bitmap.Dispose();
            return null;
        }

        return new Texture(bitmap);
    }

    internal static Texture Adopt(SKBitmap bitmap) => new(bitmap);

    public Color32 GetPixel(int x, int y)
    {
        var c = bitmap.GetPixel(x, Height - 1 - y);
        return new Color32(c.Red, c.Green, c.Blue, c.Alpha);
    }

    public void SetPixel(int x, int y, Color32 color) => Row(y)[x] = color;

    public void SetPixel(int x, int y, Color color) => SetPixel(x, y, color.ToColor32());

    /// <summary>One row of texels, bottom row 0, for writing in bulk.</summary>
    public unsafe Span<Color32> Row(int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        var start = (byte*)bitmap.GetPixels() + (Height - 1 - y) * bitmap.RowBytes;
        return new Span<Color32>(start, Width);
    }

    /// <summary>Every texel set to one colour.</summary>
    public void Fill(Color32 color)
    {
        for (var y = 0; y < Height; y++)
        {
            Row(y).Fill(color);
        }
    }

    /// <summary>Writes all texels, bottom row first, left to right.</summary>
    public void SetPixels(ReadOnlySpan<Color32> texels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(texels.Length, Width * Height, nameof(texels));
        for (var y = 0; y < Height; y++)
        {
            texels.Slice(y * Width, Width).CopyTo(Row(y));
        }
    }

    /// <summary>Makes the writes since the last call visible.</summary>
    public void Apply()
    {
        image?.Dispose();
        image = null;
        Version++;
    }

    public byte[] EncodeToPng()
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public Texture Copy()
    {
        var copy = new Texture(bitmap.Copy()) { Filter = Filter, Name = Name };
        return copy;
    }

    /// <summary>
    /// The texels as drawing wants them: in the platform's pixel order, premultiplied, as the screen is, so that a
    /// draw copies rather than converts every pixel. Made once after each <see cref="Apply"/>.
    /// </summary>
    internal SKImage Image => image ??= MakeImage();

    internal SKSamplingOptions Sampling => Filter == FilterMode.Point
        ? new SKSamplingOptions(SKFilterMode.Nearest)
        : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);

    internal SKBitmap Bitmap => bitmap;

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        image?.Dispose();
        drawable?.Dispose();
        bitmap.Dispose();
    }

    /// <summary>
    /// The image a canvas draws: the texels converted once per change into the platform's own premultiplied order,
    /// which Skia's software drawing blits several times faster than straight RGBA. The image shares the converted
    /// pixels, so the next conversion waits until <see cref="Apply"/> has let the image go.
    /// </summary>
    private SKImage MakeImage()
    {
        drawable ??= new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var source = bitmap.PeekPixels())
        using (var target = drawable.PeekPixels())
        {
            source.ReadPixels(target);
        }

        using var pixels = drawable.PeekPixels();
        return SKImage.FromPixels(pixels);
    }
}
