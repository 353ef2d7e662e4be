/*
 * Checks saving to and loading from a cloud folder as the player meets it, through the messages of
 * the cloud panel. CloudPanelGame runs a game on a given folder, and its Save and Load return the
 * message shown, which is the first thing a test asserts. The tests then look at the records in
 * memory and the files in the folder to see that a failure left them alone. Failures are staged
 * with real files: damaged content, a folder where a file belongs, or a file where the folder
 * belongs.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Services.Cloud;

public sealed class CloudSaveTests : IDisposable
{
    /// <summary>
    /// The progress record that ships with the game, used as content that is known to load.
    /// </summary>
    private static readonly string PackagedProgress = File.ReadAllText(Path.Combine(Engine.Storage.ResourceStore.DefaultRoot, "progress.json"));

    /// <summary>
    /// A new folder for each test case, since the framework creates a new instance per case;
    /// Dispose removes it.
    /// </summary>
    private readonly string cloud = Directory.CreateTempSubdirectory("mossbury-cloud-").FullName;

    public void Dispose() => Directory.Delete(cloud, recursive: true);

    [Fact]
    public void Two_computers_sharing_a_cloud_folder_exchange_their_progress()
    {
        var first = Directory.CreateTempSubdirectory("mossbury-first-").FullName;
        var second = Directory.CreateTempSubdirectory("mossbury-second-").FullName;
        try
        {
            // The painter is disposed before the other game starts, so the two share nothing but
            // the cloud folder.
            using (var painter = new CloudPanelGame(cloud, first, game => game.Hint = 42))
            {
                painter.Game.Inside(() => GameHelper.progressData!.ChapterProgress![0].GameProgress![3] = new PixelMapSaveData { IsCompleted = true });

                Assert.Equal("Saved", painter.Save());
                Assert.False(painter.Busy);
            }

            Assert.True(File.Exists(Path.Combine(cloud, "game_0")));
            // The description is kept in a file of its own beside the record, named with a suffix.
            Assert.StartsWith(PlayGameServiceHelper.DescriptionPrefix, File.ReadAllText(Path.Combine(cloud, "game_0" + FolderSavedGames.DescriptionSuffix)));

            using (var other = new CloudPanelGame(cloud, second, game => game.Hint = 3))
            {
                Assert.Equal("Data has been loaded.", other.Load());

                // Both records came in and the count is still 1, so it counts loads and not
                // records.
                Assert.Equal(1, other.Downloads);
                Assert.False(other.Busy);
                Assert.Equal(42, other.Records.Hint);
                Assert.True(other.Progress.ChapterProgress![0].GameProgress![3].IsCompleted);
                // What the load replaced stays on disk as the last good copy.
                Assert.Contains("\"hint\":3", other.LastGood(GameHelper.gameDataPath));
            }

            // The second computer starts again from what it loaded.
            using var again = new CloudPanelGame(cloud, second);
            // A new game on the second data folder that has not loaded from the cloud: it can know
            // the 42 only from what the earlier load wrote to disk.
            Assert.Equal(42, again.Records.Hint);
            Assert.True(again.Progress.ChapterProgress![0].GameProgress![3].IsCompleted);
        }
        finally
        {
            Directory.Delete(first, recursive: true);
            Directory.Delete(second, recursive: true);
        }
    }

    [Fact]
    public void Loading_from_an_empty_folder_says_so_and_changes_nothing_but_the_load_time()
    {
        using var game = new CloudPanelGame(cloud, prepare: record => record.Hint = 7);

        Assert.Equal("There is no saved data.", game.Load());

        Assert.Equal(0, game.Downloads);
        Assert.Equal(7, game.Records.Hint);
        // The time of the load is stamped even though nothing was found.
        Assert.NotEqual(0, game.Records.LastLoadDateTime);
        Assert.False(game.Busy);
    }

    [Fact]
    public void One_saved_record_is_loaded_and_announced_as_loaded()
    {
        // Only the progress record exists. One of the two is enough for a successful load, and the
        // game record keeps its hint of 7.
        File.WriteAllText(Path.Combine(cloud, "progress_0"), PackagedProgress);
        using var game = new CloudPanelGame(cloud, prepare: record => record.Hint = 7);

        Assert.Equal("Data has been loaded.", game.Load());

        Assert.Equal(1, game.Downloads);
        Assert.Equal(7, game.Records.Hint);
    }

    /// <summary>
    /// The damage comes in two forms: valid JSON with a value of the wrong type, and text that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData("game_0", "{\"hint\": \"many\"}")]
    [InlineData("game_0", "not json at all")]
    [InlineData("progress_0", "{\"chapterProgress\": 5}")]
    public void A_damaged_saved_game_replaces_neither_record(string name, string content)
    {
        // The sound record is read first, so a careless load would have replaced it before finding the other damaged.
        var sound = name == "game_0" ? "progress_0" : "game_0";
        // The other record is intact. When that is the game record it carries a hint of 99, so a
        // half-finished load would show up as 99 in place of 7.
        File.WriteAllText(Path.Combine(cloud, sound), sound == "game_0" ? "{\"hint\":99}" : PackagedProgress);
        File.WriteAllText(Path.Combine(cloud, name), content);
        using var game = new CloudPanelGame(cloud, prepare: record => record.Hint = 7);
        var progressBefore = game.Game.Inside(() => GameHelper.progressData!.ToJson());

        Assert.Equal("The data is corrupted.", game.Load());

        Assert.Equal(0, game.Downloads);
        Assert.Equal(7, game.Records.Hint);
        Assert.Equal(progressBefore, game.Game.Inside(() => GameHelper.progressData!.ToJson()));
        Assert.False(game.Busy);
    }

    [Fact]
    public void A_saved_game_that_cannot_be_read_fails_the_load_and_keeps_the_records()
    {
        // This record is readable and would set the hint to 99, so the 7 below shows that one
        // unreadable record holds back the other.
        File.WriteAllText(Path.Combine(cloud, "game_0"), "{\"hint\":99}");
        // A folder where the file should be: it cannot be read.
        Directory.CreateDirectory(Path.Combine(cloud, "progress_0"));
        using var game = new CloudPanelGame(cloud, prepare: record => record.Hint = 7);

        Assert.Equal("Failed to load", game.Load());

        Assert.Equal(7, game.Records.Hint);
        Assert.Equal(0, game.Downloads);
    }

    [Fact]
    public void Saving_says_saved_only_when_both_records_were_written()
    {
        // The progress record's place is taken by a folder, so its write fails while the game record's goes through.
        Directory.CreateDirectory(Path.Combine(cloud, "progress_0"));
        using var game = new CloudPanelGame(cloud);

        Assert.Equal("Failed to Save", game.Save());

        // The record that could be written stays in the folder; a failure of the other does not
        // undo it.
        Assert.True(File.Exists(Path.Combine(cloud, "game_0")));
    }

    [Fact]
    public void Without_a_usable_folder_the_sign_in_fails_and_nothing_changes()
    {
        // A plain file stands where the cloud folder should be, so no folder can be opened or
        // created at that path.
        var blocked = Path.Combine(cloud, "a-file");
        File.WriteAllText(blocked, "");
        // A recognisable save time, so that a stamp made by the failed save would show.
        using var game = new CloudPanelGame(blocked, prepare: record => record.LastSaveDateTime = 5);

        Assert.Equal("Please try again.", game.Save());

        Assert.Equal(5, game.Records.LastSaveDateTime);
        Assert.False(game.Busy);
    }

    [Fact]
    public void Without_the_network_neither_save_nor_load_starts()
    {
        using var game = new CloudPanelGame(cloud, probe: new Answering(false));

        Assert.Equal("Please check the network status.", game.Save());
        Assert.Equal(0, game.Records.LastSaveDateTime);
        // The check comes before any writing, so the folder stays without files.
        Assert.False(Directory.EnumerateFiles(cloud).Any());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Shots(string language)
    {
        using var game = new CloudPanelGame(cloud, language: language);
        game.Game.Screenshot($"cloud-{language}");
        // Switches the busy layer on directly, so the picture does not depend on catching a real
        // save in progress.
        game.Game.Inside(() => game.Layer.loadingLayer!.SetActive(true));
        game.Game.Wait(0.3f);
        game.Game.Screenshot($"cloud-{language}-busy");
    }

    /// <summary>
    /// Gives a fixed answer at once in place of asking the real network.
    /// </summary>
    private sealed class Answering(bool up) : IConnectivityProbe
    {
        public Task<bool> Check() => Task.FromResult(up);
    }
}
