namespace Mossbury.Desktop.Tests.Support;

/// <summary>One virtual display shared by the window tests of a class; none where Xvfb is missing.</summary>
public sealed class DisplayFixture : IDisposable
{
    private readonly VirtualDisplay? display = VirtualDisplay.IsAvailable ? new VirtualDisplay() : null;

    public string Name => display?.Name ?? throw new InvalidOperationException("Xvfb is not installed.");

    public void Dispose() => display?.Dispose();
}
