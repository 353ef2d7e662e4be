using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mossbury.Desktop.Audio;

/// <summary>
/// ALSA prints a page of complaints on stderr when it finds no sound card, though SDL then just reports no device.
/// The game runs silent in that case and says nothing, so ALSA's own messages are turned off before SDL loads it.
/// </summary>
public static unsafe partial class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            snd_lib_error_set_handler(&Ignore);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA on this system: nothing to silence.
        }
    }

    [LibraryImport("libasound.so.2")]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    // ALSA's handler takes a printf format and its arguments; ignoring them all needs none of the variadic part.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
