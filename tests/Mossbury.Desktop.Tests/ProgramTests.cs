/*
 * Starts the real game in situations where it cannot run, and checks its exit code, its single
 * line on standard error and its empty standard output.
 */
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Tests.Support;

namespace Mossbury.Desktop.Tests;

public class ProgramTests
{
    /// <summary>
    /// The first item is only a label that the test compares to decide what to set up; "no display"
    /// needs nothing extra, as GameProcess removes the display variables.
    /// </summary>
    public static TheoryData<string, int, string> Refusals => new()
    {
        // No DISPLAY, no WAYLAND_DISPLAY and SDL left to pick its own driver.
        { "no display", ExitCodes.NoDisplay, "no display to open a window on" },
        { "data folder is a file", ExitCodes.DataFolderUnusable, "cannot use the data folder" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_game_that_cannot_start_says_why_in_one_line_and_fails(string situation, int expectedCode, string expectedWords)
    {
        using var folder = new TemporaryFolder();
        var dataHome = folder.Path;
        if (situation == "data folder is a file")
        {
            // A file stands where the data home should be, so no folder can be made inside it.
            // This run has no display either, so the expected code also requires the data folder
            // to be checked first.
            dataHome = Path.Combine(folder.Path, "occupied");
            File.WriteAllText(dataHome, "not a folder");
        }

        using var game = GameProcess.Start(new Dictionary<string, string> { ["XDG_DATA_HOME"] = dataHome });

        Assert.Equal(expectedCode, game.WaitForExit(TimeSpan.FromSeconds(60)));
        var line = Assert.Single(game.ErrorLines);
        Assert.Contains(expectedWords, line, StringComparison.Ordinal);
        Assert.Equal("", game.Output);
    }
}
