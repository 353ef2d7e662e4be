/*
 * Checks how DesktopSettings.Read turns environment variables into settings, and what it writes
 * when a value is unusable. Each test passes a lookup function instead of the real environment and
 * a StringWriter for complaints, then compares the settings and the number or text of the
 * complaint lines. Variables builds the lookup from a dictionary, and Lines splits what was
 * written.
 */
namespace Mossbury.Desktop.Tests;

public class DesktopSettingsTests
{
    [Fact]
    public void Usable_values_are_taken_and_each_unusable_one_is_named_once_and_left_at_its_default()
    {
        var complaints = new StringWriter();
        var settings = DesktopSettings.Read(
            Variables(new()
            {
                ["MOSSBURY_RENDERER"] = " GL ",
                ["MOSSBURY_CLOUD_FOLDER"] = "saves/synced",
                ["MOSSBURY_PROBE_URL"] = "ftp://example.org/ping",
                ["MOSSBURY_STORE_URL"] = "https://example.org/mossbury",
            }),
            complaints);

        // The value was " GL ", so spaces around it and its letter case must not matter.
        Assert.Equal(RendererChoice.OpenGl, settings.Renderer);
        // A relative folder is resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves/synced"), settings.CloudFolder);
        Assert.Null(settings.ProbeUrl);
        Assert.Equal(new Uri("https://example.org/mossbury"), settings.StoreUrl);
        // Comparing the whole list also proves that the three usable values raised no complaint.
        Assert.Equal(["mossbury: ignoring MOSSBURY_PROBE_URL=ftp://example.org/ping (expected an http or https address)"], Lines(complaints));
    }

    [Theory]
    [InlineData(null, RendererChoice.Auto, false)]
    [InlineData("", RendererChoice.Auto, false)]
    [InlineData("software", RendererChoice.Software, false)]
    [InlineData("gl", RendererChoice.OpenGl, false)]
    [InlineData("auto", RendererChoice.Auto, false)]
    [InlineData("vulkan", RendererChoice.Auto, true)]
    public void The_renderer_setting(string? value, RendererChoice expected, bool complains)
    {
        var complaints = new StringWriter();
        var settings = DesktopSettings.Read(Variables(new() { ["MOSSBURY_RENDERER"] = value }), complaints);

        Assert.Equal(expected, settings.Renderer);
        // Null and empty both count as unset and stay silent; "vulkan" also ends as Auto, but with
        // one line.
        Assert.Equal(complains ? 1 : 0, Lines(complaints).Length);
    }

    [Theory]
    [InlineData(null, false, false)]
    [InlineData("0", false, false)]
    [InlineData("1", true, false)]
    [InlineData("yes", false, true)]
    public void The_first_frame_report_is_asked_for_with_1(string? value, bool expected, bool complains)
    {
        var complaints = new StringWriter();
        var settings = DesktopSettings.Read(Variables(new() { ["MOSSBURY_REPORT_FIRST_FRAME"] = value }), complaints);

        Assert.Equal(expected, settings.ReportFirstFrame);
        Assert.Equal(complains ? 1 : 0, Lines(complaints).Length);
    }

    [Fact]
    public void Unset_the_saved_games_live_in_the_data_folder_and_nothing_is_fetched_or_opened()
    {
        var settings = DesktopSettings.Read(_ => null, TextWriter.Null);

        Assert.Equal(DesktopSettings.Defaults, settings);
        // With no cloud folder set, CloudFolderIn falls back to "cloud" under the data folder it
        // is given.
        Assert.Equal(Path.Combine("/data", "cloud"), settings.CloudFolderIn("/data"));
    }

    /// <summary>
    /// A name missing from the dictionary gives null, just like a variable listed with null.
    /// </summary>
    private static Func<string, string?> Variables(Dictionary<string, string?> values) => name => values.GetValueOrDefault(name);

    /// <summary>
    /// Trimming also removes the carriage return that WriteLine adds on Windows.
    /// </summary>
    private static string[] Lines(StringWriter writer) => writer.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
