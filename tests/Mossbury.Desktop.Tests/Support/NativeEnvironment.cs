using System.Runtime.InteropServices;

namespace Mossbury.Desktop.Tests.Support;

/// <summary>The C library's environment, which native code such as Xlib reads, unlike the runtime's own copy.</summary>
public static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        if (setenv(name, value, 1) != 0)
        {
            throw new InvalidOperationException($"Cannot set {name}.");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
