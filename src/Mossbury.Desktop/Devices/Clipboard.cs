using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Mossbury.Desktop.Devices;

/// <summary>Puts a picture on the system clipboard as PNG, for pasting into another program.</summary>
public static unsafe class Clipboard
{
    private const string PngType = "image/png";

    /// <summary>False when the system refused the picture; the reason goes to stderr.</summary>
    public static bool SetPng(byte[] png)
    {
        // The bytes live in native memory, with their length first, until SDL says the clipboard let go of them.
        var block = (byte*)NativeMemory.Alloc((nuint)(sizeof(long) + png.Length));
        *(long*)block = png.Length;
        png.CopyTo(new Span<byte>(block + sizeof(long), png.Length));
        if (SDL_SetClipboardData(&Provide, &Release, (nint)block, [PngType]))
        {
            return true;
        }

        Console.Error.WriteLine($"mossbury: could not put the picture on the clipboard: {SDL_GetError()}");
        NativeMemory.Free(block);
        return false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint Provide(nint block, byte* mimeType, nuint* size)
    {
        *size = (nuint)(*(long*)block);
        return block + sizeof(long);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Release(nint block) => NativeMemory.Free((void*)block);
}
