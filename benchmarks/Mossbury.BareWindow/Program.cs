using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

// Opens a window as the game's software path does, draws one frame into its pixels with Skia, shows it, says when,
// and closes: the least any SDL and Skia program must spend before its first frame is on the screen.
const int Width = 576;
const int Height = 1024;

unsafe
{
    SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
    {
        Console.Error.WriteLine($"bare window: no display ({SDL_GetError()})");
        return 1;
    }

    var window = SDL_CreateWindow("Bare window", Width, Height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    if (window is null)
    {
        Console.Error.WriteLine($"bare window: no window ({SDL_GetError()})");
        return 1;
    }

    SDL_ShowWindow(window);
    SDL_Event e;
    while (SDL_PollEvent(&e))
    {
    }

    var target = SDL_GetWindowSurface(window);
    if (target is null || !SDL_LockSurface(target))
    {
        Console.Error.WriteLine($"bare window: no surface ({SDL_GetError()})");
        return 1;
    }

    var info = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
    using (var surface = SKSurface.Create(info, target->pixels, target->pitch))
    using (var paint = new SKPaint { Color = new SKColor(0xe8, 0xc5, 0x6b), IsAntialias = true })
    using (var font = new SKFont(SKTypeface.Default, 40))
    {
        // A frame with a little of everything the game's first one has: a fill, a shape and a line of text.
        surface.Canvas.Clear(new SKColor(0x3a, 0x38, 0x4f));
        surface.Canvas.DrawCircle(Width / 2f, Height / 3f, 120, paint);
        surface.Canvas.DrawText("Bare window", Width / 2f, Height * 0.6f, SKTextAlign.Center, font, paint);
        surface.Flush();
    }

    SDL_UnlockSurface(target);
    SDL_UpdateWindowSurface(window);
    Console.Out.WriteLine($"bare window: first frame at {Stopwatch.GetTimestamp()} of {Stopwatch.Frequency} a second");
    Console.Out.Flush();
    SDL_DestroyWindow(window);
    SDL_Quit();
    return 0;
}
