using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>
/// A large pixel-art sprite enlarged once to the pixels it covers on the screen, so that each frame draws it one
/// pixel to one instead of sampling every pixel from the small texture again; in software drawing that is the
/// difference between a few milliseconds and a fraction of one for a full-screen picture. It is made again when the
/// sprite, its texture or the size on the screen changes, and is not used where the picture is turned.
/// </summary>
internal sealed class UpscaledSprite : IDisposable
{
    /// <summary>Below this many pixels on the screen, drawing from the texture costs too little to keep a copy for.</summary>
    public const int MinPixels = 128 * 128;

    // A copy larger than this (a picture zoomed far beyond the screen) is not worth its memory.
    private const int MaxSide = 4096;

    private SKImage? enlarged;
    private Sprite? madeFrom;
    private int madeVersion;
    private SKSizeI madeSize;

    /// <summary>Draws the sprite into <paramref name="target"/> from the enlarged copy; false where the copy does not apply.</summary>
    public bool TryDraw(SKCanvas canvas, Sprite sprite, SKRect target, Vector2 pixelScale, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        if (matrix.SkewX != 0 || matrix.SkewY != 0)
        {
            return false;
        }

        var width = (int)MathF.Round(target.Width * pixelScale.X);
        var height = (int)MathF.Round(target.Height * pixelScale.Y);
        if (width <= 0 || height <= 0 || width * height < MinPixels || width > MaxSide || height > MaxSide)
        {
            return false;
        }

        var texture = sprite.Texture;
        var size = new SKSizeI(width, height);
        if (enlarged is null || !ReferenceEquals(madeFrom, sprite) || madeVersion != texture.Version || madeSize != size)
        {
            Make(sprite, size);
        }

        canvas.DrawImage(enlarged!, new SKRect(0, 0, width, height), target, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        return true;
    }

    public void Dispose()
    {
        enlarged?.Dispose();
        enlarged = null;
        madeFrom = null;
    }

    private void Make(Sprite sprite, SKSizeI size)
    {
        enlarged?.Dispose();
        // In the platform's own pixel order, premultiplied, as screens are: drawing it is then a copy.
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var paint = new SKPaint { IsAntialias = false })
        {
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(sprite.Texture.Image, sprite.Source, new SKRect(0, 0, size.Width, size.Height), new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }

        enlarged = surface.Snapshot();
        madeFrom = sprite;
        madeVersion = sprite.Texture.Version;
        madeSize = size;
    }
}
