using System.Runtime.InteropServices;
using Mossbury.Desktop.Window;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Mossbury.Desktop.Rendering;

/// <summary>Draws with Skia's GPU back end on SDL's OpenGL context, with vsync where the driver offers it.</summary>
public sealed unsafe class GlPresenter : IPresenter
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;
    private readonly GameWindow window;
    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface glInterface;
    private readonly GRContext gpu;
    private readonly int stencil;
    private SKSurface? windowSurface;
    private (int Width, int Height) windowSurfaceSize;
    private SKSurface? areaSurface;
    private (int Width, int Height) areaSurfaceSize;

    private GlPresenter(GameWindow window, SDL_GLContextState* context, GRGlInterface glInterface, GRContext gpu, string renderer)
    {
        this.window = window;
        this.context = context;
        this.glInterface = glInterface;
        this.gpu = gpu;
        RendererName = renderer;
        int bits;
        stencil = SDL_GL_GetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, &bits) ? bits : StencilBits;
    }

    /// <summary>The driver's name for what draws ("llvmpipe (LLVM 15.0.6, 256 bits)", say).</summary>
    public string RendererName { get; }

    public string Description => $"OpenGL ({RendererName})";

    /// <summary>Whether the driver draws on the CPU, where Skia's own rasteriser does better.</summary>
    public bool IsSoftwareRasteriser => IsSoftware(RendererName);

    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);

    /// <summary>Framebuffer wishes, set before the window is made since they pick its visual.</summary>
    public static void PrepareAttributes()
    {
        SDL_GL_ResetAttributes();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Sets Skia up on the window's OpenGL context; null, with the reason, where that cannot be done.</summary>
    public static GlPresenter? TryCreate(GameWindow window, out string? problem)
    {
        var context = SDL_GL_CreateContext(window.Handle);
        if (context is null)
        {
            problem = SDL_GetError();
            return null;
        }

        SDL_GL_MakeCurrent(window.Handle, context);
        // Vsync where offered: adaptive first, so a late frame tears rather than waits a whole refresh.
        if (!SDL_GL_SetSwapInterval(-1))
        {
            SDL_GL_SetSwapInterval(1);
        }

        var renderer = ReadRendererName();
        // GLX answers every name with some address, so Skia's probe for EGL entry points must be told no.
        var glInterface = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (glInterface is null || gpu is null)
        {
            glInterface?.Dispose();
            SDL_GL_DestroyContext(context);
            problem = $"Skia cannot draw with this OpenGL ({renderer})";
            return null;
        }

        problem = null;
        return new GlPresenter(window, context, glInterface, gpu, renderer);
    }

    public bool Present(PixelRect area, Action<SKCanvas, int, int> draw)
    {
        var (width, height) = window.PixelSize;
        if (width <= 0 || height <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return false;
        }

        SDL_GL_MakeCurrent(window.Handle, context);
        var target = WindowSurface(width, height);
        if (area == new PixelRect(0, 0, width, height))
        {
            draw(target.Canvas, width, height);
        }
        else
        {
            // The game resets the canvas's matrix as it draws, so it draws into a texture of its own size that is
            // then placed between the bars.
            var game = AreaSurface(area);
            draw(game.Canvas, area.Width, area.Height);
            target.Canvas.Clear(Bars.Colour);
            target.Canvas.DrawSurface(game, area.X, area.Y);
        }

        target.Flush();
        gpu.Flush();
        return SDL_GL_SwapWindow(window.Handle);
    }

    public void Dispose()
    {
        SDL_GL_MakeCurrent(window.Handle, context);
        areaSurface?.Dispose();
        windowSurface?.Dispose();
        gpu.Dispose();
        glInterface.Dispose();
        SDL_GL_DestroyContext(context);
    }

    private SKSurface WindowSurface(int width, int height)
    {
        if (windowSurface is null || windowSurfaceSize != (width, height))
        {
            windowSurface?.Dispose();
            using var target = new GRBackendRenderTarget(width, height, 0, stencil, new GRGlFramebufferInfo(0, GlRgba8));
            windowSurface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia cannot draw on the window's framebuffer.");
            windowSurfaceSize = (width, height);
        }

        return windowSurface;
    }

    private SKSurface AreaSurface(PixelRect area)
    {
        if (areaSurface is null || areaSurfaceSize != (area.Width, area.Height))
        {
            areaSurface?.Dispose();
            var info = new SKImageInfo(area.Width, area.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            areaSurface = SKSurface.Create(gpu, budgeted: true, info) ?? throw new InvalidOperationException("Skia cannot make a texture for the game's screen.");
            areaSurfaceSize = (area.Width, area.Height);
        }

        return areaSurface;
    }

    private static string ReadRendererName()
    {
        var address = SDL_GL_GetProcAddress("glGetString");
        if (address == 0)
        {
            return "unknown";
        }

        var glGetString = (delegate* unmanaged<uint, byte*>)address;
        var name = glGetString(GlRenderer);
        return name is null ? "unknown" : Marshal.PtrToStringUTF8((nint)name) ?? "unknown";
    }
}
