namespace Mossbury.Desktop.Rendering;

/// <summary>Whether the machine shows any sign of a graphics processor that OpenGL could run on.</summary>
public static class GpuDevices
{
    /// <summary>
    /// On Linux a GPU driver shows itself as a DRM node under /dev/dri or as NVIDIA's /dev/nvidia0; with neither,
    /// OpenGL can only be emulated on the CPU. Elsewhere there is no such cheap sign, so the answer is yes.
    /// </summary>
    public static bool MayExist(string devices = "/dev")
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var dri = Path.Combine(devices, "dri");
        return File.Exists(Path.Combine(devices, "nvidia0"))
            || (Directory.Exists(dri) && Directory.EnumerateFileSystemEntries(dri).Any(node => Path.GetFileName(node).StartsWith("renderD", StringComparison.Ordinal) || Path.GetFileName(node).StartsWith("card", StringComparison.Ordinal)));
    }
}
