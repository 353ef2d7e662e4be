using System.Runtime.InteropServices;

namespace Mossbury.Engine.Scenes;

/// <summary>
/// The C allocator that Skia's pixels come from. On Linux it keeps the pages of freed pictures for reuse rather than
/// returning them, and pictures of shifting sizes leave it holding more and more; trimming returns the free pages.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without trimming (not glibc): its own policy stands.
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
