using Mossbury.Game.Services;

namespace Mossbury.Desktop;

public enum RendererChoice
{
    /// <summary>OpenGL when the hardware draws it, otherwise software.</summary>
    Auto,
    OpenGl,
    Software,
}

/// <summary>
/// Everything the desktop game takes from environment variables, read once at start. A value that cannot be used is
/// reported on stderr and left at its default.
/// </summary>
/// <param name="Renderer"><c>MOSSBURY_RENDERER</c>: <c>gl</c> or <c>software</c>; unset (or <c>auto</c>) picks by itself.</param>
/// <param name="CloudFolder"><c>MOSSBURY_CLOUD_FOLDER</c>: where saved games are kept; null for <c>cloud/</c> in the data folder.</param>
/// <param name="ProbeUrl"><c>MOSSBURY_PROBE_URL</c>: fetched to tell whether the network is up; null counts as always reachable.</param>
/// <param name="StoreUrl"><c>MOSSBURY_STORE_URL</c>: the store page (http or https); null shows a thank-you note instead.</param>
public sealed record DesktopSettings(RendererChoice Renderer, string? CloudFolder, Uri? ProbeUrl, Uri? StoreUrl) : IServiceSettings
{
    public const string RendererVariable = "MOSSBURY_RENDERER";
    public const string ReportFirstFrameVariable = "MOSSBURY_REPORT_FIRST_FRAME";
    public const string CloudFolderVariable = "MOSSBURY_CLOUD_FOLDER";
    public const string ProbeUrlVariable = "MOSSBURY_PROBE_URL";
    public const string StoreUrlVariable = "MOSSBURY_STORE_URL";

    public static DesktopSettings Defaults { get; } = new(RendererChoice.Auto, null, null, null);

    /// <summary><c>MOSSBURY_REPORT_FIRST_FRAME=1</c>: print the clock's reading when the first frame is on the screen, for the start-up benchmark.</summary>
    public bool ReportFirstFrame { get; init; }

    /// <summary>The folder for saved games, given the data folder.</summary>
    public string CloudFolderIn(string dataFolder) => CloudFolder ?? Path.Combine(dataFolder, "cloud");

    public static DesktopSettings FromEnvironment() => Read(Environment.GetEnvironmentVariable, Console.Error);

    /// <param name="variable">Reads one variable; null or empty means unset.</param>
    /// <param name="complaints">Where a line about each unusable value goes.</param>
    public static DesktopSettings Read(Func<string, string?> variable, TextWriter complaints)
    {
        return new DesktopSettings(
            ReadRenderer(),
            ReadFolder(CloudFolderVariable),
            ReadWebAddress(ProbeUrlVariable),
            ReadWebAddress(StoreUrlVariable))
        {
            ReportFirstFrame = ReadSwitch(ReportFirstFrameVariable),
        };

        RendererChoice ReadRenderer()
        {
            switch (Value(RendererVariable)?.ToLowerInvariant())
            {
                case null or "auto":
                    return RendererChoice.Auto;
                case "gl" or "opengl":
                    return RendererChoice.OpenGl;
                case "software" or "sw":
                    return RendererChoice.Software;
                case var other:
                    Complain(RendererVariable, other, "use gl, software or auto");
                    return RendererChoice.Auto;
            }
        }

        string? ReadFolder(string name)
        {
            if (Value(name) is not { } path)
            {
                return null;
            }

            try
            {
                return Path.GetFullPath(path);
            }
            catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
            {
                Complain(name, path, "not a folder path");
                return null;
            }
        }

        Uri? ReadWebAddress(string name)
        {
            if (Value(name) is not { } text)
            {
                return null;
            }

            if (Uri.TryCreate(text, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
            {
                return address;
            }

            Complain(name, text, "expected an http or https address");
            return null;
        }

        bool ReadSwitch(string name)
        {
            switch (Value(name))
            {
                case null or "0":
                    return false;
                case "1":
                    return true;
                case var other:
                    Complain(name, other, "use 1 or 0");
                    return false;
            }
        }

        string? Value(string name) => variable(name) is { Length: > 0 } text ? text.Trim() : null;

        void Complain(string name, string value, string hint) =>
            complaints.WriteLine($"mossbury: ignoring {name}={value} ({hint})");
    }
}
