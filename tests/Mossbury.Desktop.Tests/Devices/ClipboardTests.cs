/*
 * Puts bytes on a real X11 clipboard through Clipboard.SetPng and reads them back through SDL,
 * using the virtual display that the class fixture provides.
 */
using Mossbury.Desktop.Devices;
using Mossbury.Desktop.Tests.Support;
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Tests.Devices;

[Collection(SdlCollection.Name)]
public sealed unsafe class ClipboardTests(DisplayFixture display) : IClassFixture<DisplayFixture>
{
    [XvfbFact]
    public void A_copied_picture_is_on_the_clipboard_as_PNG_byte_for_byte()
    {
        // The display name must be in the native environment before SDL_Init, because the x11
        // driver connects to it as video starts.
        NativeEnvironment.Set("DISPLAY", display.Name);
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        Assert.True(SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO), SDL_GetError());
        try
        {
            // Past the signature these bytes are no valid picture, so they survive only if nothing
            // decodes or re-encodes them.
            byte[] png = [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 1, 2, 3, 4, 5];

            Assert.True(Clipboard.SetPng(png));

            Assert.True(SDL_HasClipboardData("image/png"));
            nuint size;
            var data = SDL_GetClipboardData("image/png", &size);
            Assert.NotEqual(IntPtr.Zero, data);
            try
            {
                Assert.Equal(png, new ReadOnlySpan<byte>((void*)data, (int)size).ToArray());
            }
            finally
            {
                // SDL hands the caller its own copy of the clipboard data, which the caller must
                // free.
                SDL_free(data);
            }

            // A second picture replaces the first, and the first's copy is let go.
            Assert.True(Clipboard.SetPng([9, 9, 9]));
            var again = SDL_GetClipboardData("image/png", &size);
            Assert.Equal(3, (int)size);
            SDL_free(again);
        }
        finally
        {
            SDL_Quit();
        }
    }
}
