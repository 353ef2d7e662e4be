/*
 * Drives a real SDL window on a virtual X display and checks that turning it swaps its sides and
 * that the game area follows the new shape. Window requests are asynchronous, so each change is
 * followed by SDL_SyncWindow before sizes or positions are read.
 */
using Mossbury.Desktop.Tests.Support;
using Mossbury.Desktop.Window;
using Mossbury.Engine.Platform;
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Tests.Window;

[Collection(SdlCollection.Name)]
public sealed unsafe class GameWindowTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [XvfbFact]
    public void Turning_the_screen_swaps_the_windows_sides_within_the_display_and_the_game_fills_it_either_way()
    {
        // The display name and driver hint must be in place before SDL_Init, which picks the video
        // driver and connects.
        NativeEnvironment.Set("DISPLAY", display.Name);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            // Disposed on leaving the try block, and so before SDL_Quit runs in the finally.
            using var window = GameWindow.Create(openGl: false, out var problem) ?? throw new InvalidOperationException(problem);
            window.Show();
            SDL_SyncWindow(window.Handle);
            var upright = window.PixelSize;
            Assert.True(upright.Height > upright.Width);
            Assert.True(upright.Height <= VirtualDisplay.ScreenHeight);
            Assert.Equal(ScreenOrientation.Portrait, window.Orientation);

            window.Turn(ScreenOrientation.LandscapeLeft);
            SDL_SyncWindow(window.Handle);

            Assert.Equal((upright.Height, upright.Width), window.PixelSize);
            Assert.Equal(ScreenOrientation.LandscapeLeft, window.Orientation);
            Assert.Equal(new PixelRect(0, 0, upright.Height, upright.Width), window.Area);
            int x, y;
            SDL_GetWindowPosition(window.Handle, &x, &y);
            // The turned window is upright.Height wide, so a larger x would push its right edge
            // off the screen.
            Assert.InRange(x, 0, VirtualDisplay.ScreenWidth - upright.Height);
            Assert.InRange(y, 0, VirtualDisplay.ScreenHeight - upright.Width);

            // Turned back by hand into a landscape shape, the screen stays as the game asked and the bars appear.
            window.Turn(ScreenOrientation.Portrait);
            SDL_SyncWindow(window.Handle);
            Assert.Equal(upright, window.PixelSize);
            SDL_SetWindowSize(window.Handle, 1000, 500);
            SDL_SyncWindow(window.Handle);
            // Upright shapes are at most 3:4, so a height of 500 gives a width of 375, and (1000 -
            // 375) / 2 = 312.5 is cut to 312.
            Assert.Equal(new PixelRect(312, 0, 375, 500), window.Area);
        }
        finally
        {
            SDL_Quit();
        }
    }
}
