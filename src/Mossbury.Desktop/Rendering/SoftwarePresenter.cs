using Mossbury.Desktop.Window;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mossbury.Desktop.Rendering;

/// <summary>
/// Draws with Skia's CPU rasteriser straight into the window's own pixels, which SDL then hands to the display.
/// Faster and lighter than OpenGL emulated in software.
/// </summary>
public sealed unsafe class SoftwarePresenter(GameWindow window) : IPresenter
{
    private const int BytesPerPixel = 4;
    private SKSurface? surface;
    private (nint Pixels, int Pitch, PixelRect Area) surfaceKey;
    private SKBitmap? staging;

    public string Description => "software";

    /// <summary>Set before the window surface is first asked for: SDL must not put it on a GPU texture.</summary>
    public static void PrepareHints() => SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

    public bool Present(PixelRect area, Action<SKCanvas, int, int> draw)
    {
        var target = SDL_GetWindowSurface(window.Handle);
        if (target is null || target->w <= 0 || target->h <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return false;
        }

        if (!SDL_LockSurface(target))
        {
            return false;
        }

        try
        {
            FillBars(target, area);
            if (DirectColourType(target->format) is { } colourType)
            {
                DrawInPlace(target, area, colourType, draw);
            }
            else
            {
                DrawAndConvert(target, area, draw);
            }
        }
        finally
        {
            SDL_UnlockSurface(target);
        }

        return SDL_UpdateWindowSurface(window.Handle);
    }

    public void Dispose()
    {
        surface?.Dispose();
        staging?.Dispose();
    }

    /// <summary>The Skia pixel layout that matches the window's, when there is one: 32-bit with the colour bytes in either order.</summary>
    private static SKColorType? DirectColourType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };

    private static void FillBars(SDL_Surface* target, PixelRect area)
    {
        Span<PixelRect> bars = stackalloc PixelRect[4];
        var count = Bars.Around(area, target->w, target->h, bars);
        var colour = SDL_MapSurfaceRGB(target, Bars.Colour.Red, Bars.Colour.Green, Bars.Colour.Blue);
        for (var i = 0; i < count; i++)
        {
            var bar = new SDL_Rect { x = bars[i].X, y = bars[i].Y, w = bars[i].Width, h = bars[i].Height };
            SDL_FillSurfaceRect(target, &bar, colour);
        }
    }

    private void DrawInPlace(SDL_Surface* target, PixelRect area, SKColorType colourType, Action<SKCanvas, int, int> draw)
    {
        // A Skia surface over just the game's part of the window: the pixels start at its top-left corner and rows
        // keep the window's stride, so the game draws in place with no copy.
        var start = target->pixels + area.Y * target->pitch + area.X * BytesPerPixel;
        var key = (start, target->pitch, area);
        if (surface is null || surfaceKey != key)
        {
            surface?.Dispose();
            var info = new SKImageInfo(area.Width, area.Height, colourType, SKAlphaType.Premul);
            surface = SKSurface.Create(info, start, target->pitch) ?? throw new InvalidOperationException("Skia cannot draw on the window's pixels.");
            surfaceKey = key;
        }

        draw(surface.Canvas, area.Width, area.Height);
        surface.Flush();
    }

    private void DrawAndConvert(SDL_Surface* target, PixelRect area, Action<SKCanvas, int, int> draw)
    {
        if (staging is null || staging.Width != area.Width || staging.Height != area.Height)
        {
            staging?.Dispose();
            staging = new SKBitmap(new SKImageInfo(area.Width, area.Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        }

        using (var canvas = new SKCanvas(staging))
        {
            draw(canvas, area.Width, area.Height);
        }

        var source = SDL_CreateSurfaceFrom(area.Width, area.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, staging.GetPixels(), staging.RowBytes);
        if (source is null)
        {
            return;
        }

        SDL_Rect destination = new() { x = area.X, y = area.Y, w = area.Width, h = area.Height };
        SDL_BlitSurface(source, null, target, &destination);
        SDL_DestroySurface(source);
    }
}
