/*
 * Checks the two questions asked before OpenGL is used: whether a driver's name means it draws on
 * the CPU, and whether a GPU device exists at all. The second test builds a pretend device folder,
 * so it does not depend on the machine.
 */
using Mossbury.Desktop.Rendering;
using Mossbury.Desktop.Tests.Support;

namespace Mossbury.Desktop.Tests.Rendering;

public class RendererChoiceTests
{
    /// <summary>
    /// The Radeon row contains "LLVM" yet is a GPU, so that word alone must not count as software.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 swrast", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    public void OpenGL_done_on_the_CPU_is_told_from_a_GPU_by_the_drivers_name(string renderer, bool software) =>
        Assert.Equal(software, GlPresenter.IsSoftware(renderer));

    [LinuxTheory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "dri/by-path" }, false)]
    [InlineData(new[] { "dri/renderD128" }, true)]
    [InlineData(new[] { "dri/card0" }, true)]
    [InlineData(new[] { "nvidia0" }, true)]
    public void OpenGL_is_tried_only_where_a_GPU_device_exists(string[] nodes, bool tried)
    {
        using var devices = new TemporaryFolder();
        foreach (var node in nodes)
        {
            var path = Path.Combine(devices.Path, node);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The nodes are plain empty files, so the answer can rest only on their names and
            // places.
            File.WriteAllText(path, "");
        }

        Assert.Equal(tried, GpuDevices.MayExist(devices.Path));
    }
}
