namespace Mossbury.Desktop.Tests.Support;

/// <summary>A test that opens the real window on a virtual display; skipped, saying why, where Xvfb is missing.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!VirtualDisplay.IsAvailable)
        {
            Skip = "Xvfb is not installed (Debian: apt-get install xvfb xdotool imagemagick); the real window cannot be tested.";
        }
    }
}

/// <summary>The theory form of <see cref="XvfbFactAttribute"/>.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!VirtualDisplay.IsAvailable)
        {
            Skip = "Xvfb is not installed (Debian: apt-get install xvfb xdotool imagemagick); the real window cannot be tested.";
        }
    }
}

/// <summary>A theory about Linux conventions; skipped elsewhere.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "This is about Linux conventions.";
        }
    }
}
