/*
 * Checks that Preferences keeps string values on disk between runs and starts empty when its file
 * is damaged. A second run is imitated by disposing the first writer and building new Preferences
 * over the same folder.
 */
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("mossbury-preferences-").FullName);

    [Fact]
    public void Values_outlive_the_run()
    {
        using (var writer = new AtomicWriter(action => action()))
        {
            var preferences = new Preferences(folder, writer);
            preferences.SetString("LocalCompleteData", "AQ==");
        }

        using var again = new AtomicWriter(action => action());
        var reread = new Preferences(folder, again);
        Assert.Equal("AQ==", reread.GetString("LocalCompleteData"));
        // A key that was not set gives the default passed in.
        Assert.Equal("7", reread.GetString("nextRequestReviewTime", "7"));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_values_start_empty()
    {
        // The closing brace is missing, so this is not valid JSON.
        File.WriteAllText(folder.PathOf(Preferences.FileName), "{\"LocalCompleteData\": \"AQ==\"");
        using var writer = new AtomicWriter(action => action());

        var preferences = new Preferences(folder, writer);

        Assert.Equal("absent", preferences.GetString("LocalCompleteData", "absent"));
        // The test does not ask for the file to be set aside: loading does it, and the broken text
        // is kept unchanged.
        var aside = Assert.Single(Directory.EnumerateFiles(folder.Path, Preferences.FileName + DamagedFile.Infix + "*"));
        Assert.Equal("{\"LocalCompleteData\": \"AQ==\"", File.ReadAllText(aside));
    }

    public void Dispose() => Directory.Delete(folder.Path, recursive: true);
}
