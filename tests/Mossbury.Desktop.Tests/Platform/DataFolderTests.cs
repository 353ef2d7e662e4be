/*
 * Checks where saves are kept on Linux, using a lookup function in place of the real environment,
 * and that the data folder's lock has one owner at a time, using a temporary folder.
 */
using Mossbury.Desktop.Platform;
using Mossbury.Desktop.Tests.Support;

namespace Mossbury.Desktop.Tests.Platform;

public class DataFolderTests
{
    [LinuxTheory]
    [InlineData("/srv/data", "/srv/data/Mossbury")]
    [InlineData(null, "/home/ada/.local/share/Mossbury")]
    [InlineData("", "/home/ada/.local/share/Mossbury")]
    // A relative XDG_DATA_HOME is invalid and is ignored.
    [InlineData("data", "/home/ada/.local/share/Mossbury")]
    public void On_Linux_saves_live_under_the_XDG_data_home(string? dataHome, string expected)
    {
        var variables = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = dataHome, ["HOME"] = "/home/ada" };

        Assert.Equal(expected, DataFolderLocation.Resolve(name => variables.GetValueOrDefault(name)));
    }

    [Fact]
    public void The_lock_is_held_by_one_owner_at_a_time_and_freed_when_it_lets_go()
    {
        using var folder = new TemporaryFolder();

        var first = SingleInstance.TryAcquire(folder.Path);
        Assert.NotNull(first);
        // A second attempt returns null rather than throwing or waiting, even within the same
        // process.
        Assert.Null(SingleInstance.TryAcquire(folder.Path));
        first.Dispose();

        // Succeeds only because disposing the first owner released the lock.
        using var again = SingleInstance.TryAcquire(folder.Path);
        Assert.NotNull(again);
    }
}
