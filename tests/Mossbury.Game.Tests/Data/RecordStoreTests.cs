/*
 * Follows the game and progress stores through starts, saves, damage and failing disks. A test
 * writes bytes into the run's data folder or saves through GameHelper, loads the records, and then
 * looks at the record in memory, the notices shown to the player and the files left behind.
 * Restart stands for a new start of the game and comes before a second LoadRecords, because a
 * record already in memory is not loaded again. Settle precedes the checks of files and notices
 * that depend on finished saves.
 */
using System.Text;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public class RecordStoreTests
{
    [Fact]
    public void The_first_start_writes_both_stores_from_the_defaults_and_the_next_start_reads_them()
    {
        using var game = new TestGameRun();
        game.LoadRecords();
        game.Settle();

        Assert.Equal((10, 5), (GameHelper.gameData!.Hint, GameHelper.gameData.Paint));
        Assert.True(GameHelper.gameData.Settings!.IsColorHighlighted);
        Assert.False(GameHelper.gameData.Settings.OneFingerMove);
        Assert.Empty(game.Notices);
        Assert.StartsWith("{\"chapterProgress\":[", Stored(game, "progress"), StringComparison.Ordinal);

        GameHelper.gameData.Hint = 3;
        GameHelper.SaveGameData();
        game.Restart();
        game.LoadRecords();

        Assert.Equal(3, GameHelper.gameData!.Hint);
        Assert.Empty(game.Notices);
    }

    [Fact]
    public void Loading_again_keeps_the_record_in_memory()
    {
        using var game = new TestGameRun();
        game.LoadRecords();
        var record = GameHelper.gameData;
        // Puts a different valid store on disk, so that a second read would show up as another
        // record.
        File.WriteAllBytes(game.DataFile("game"), Gzip.Compress("""{"hint":99}"""u8));

        GameHelper.LoadGameData();

        Assert.Same(record, GameHelper.gameData);
    }

    [Fact]
    public void Members_that_are_merely_missing_take_their_defaults()
    {
        using var game = new TestGameRun();
        File.WriteAllBytes(game.DataFile("game"), Gzip.Compress("""{"hint":3,"settings":{"isDarkMode":true},"unknown":1}"""u8));
        // Five empty chapters must get a GameProgress of their own, while the sixth keeps its
        // entry under key 2.
        File.WriteAllBytes(game.DataFile("progress"), Gzip.Compress("""{"chapterProgress":[{},{},{},{},{},{"gameProgress":{"2":{"IsCompleted":true}}}]}"""u8));

        game.LoadRecords();

        Assert.Empty(game.Notices);
        Assert.Equal((3, 5), (GameHelper.gameData!.Hint, GameHelper.gameData.Paint));
        Assert.True(GameHelper.gameData.Settings!.IsDarkMode);
        Assert.True(GameHelper.gameData.Settings.BgmPlay);
        // The settings object is present but holds one member, so defaults have to be filled in at
        // this inner level as well.
        Assert.Equal(5, GameHelper.gameData.Settings.Bgm!.Length);
        Assert.NotNull(GameHelper.progressData!.ChapterProgress![0].GameProgress);
        Assert.True(GameHelper.progressData.ChapterProgress[5].GameProgress![2].IsCompleted);
    }

    /// <summary>
    /// Each row breaks a different stage: decompression, decoding, JSON syntax, or the kinds and
    /// ranges of the members. 3000000000, for one, is above the int maximum of 2147483647. Valid
    /// JSON such as null or an array still counts as damage because the root is no object.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedStores => new()
    {
        { "cut off", Gzip.Compress(Encoding.UTF8.GetBytes("""{"hint":3,"paint":1}"""))[..^3] },
        { "not gzip", Encoding.UTF8.GetBytes("""{"hint":3}""") },
        { "empty", [] },
        { "not JSON", Gzip.Compress("""{"hint":3,"""u8) },
        { "not UTF-8", Gzip.Compress([0x7b, 0xff, 0xfe, 0x7d]) },
        { "a number too large", Gzip.Compress("""{"hint":3000000000}"""u8) },
        { "a member of the wrong kind", Gzip.Compress("""{"hint":"ten"}"""u8) },
        { "an array of the wrong length", Gzip.Compress("""{"isShowSpeechBubble":[true,false]}"""u8) },
        { "not an object", Gzip.Compress("""[1,2,3]"""u8) },
        { "null", Gzip.Compress("""null"""u8) },
    };

    [Theory]
    [MemberData(nameof(DamagedStores))]
    public void A_damaged_store_is_kept_aside_and_the_game_goes_on_from_the_last_good_copy(string damage, byte[] bytes)
    {
        using var game = new TestGameRun();
        game.LoadRecords();
        // Hint 7 is saved first and then loaded by the next start, which is what turns it into the
        // last good copy.
        GameHelper.gameData!.Hint = 7;
        GameHelper.SaveGameData();
        game.Restart();
        game.LoadRecords();
        game.Settle();

        // The store that loaded at this start is now the last good copy.
        GameHelper.gameData!.Hint = 8;
        // Hint 8 is saved but never loaded before the damage, so the recovery yields 7 and not 8.
        GameHelper.SaveGameData();
        game.Restart();
        File.WriteAllBytes(game.DataFile("game"), bytes);
        game.LoadRecords();
        game.Settle();

        Assert.Equal([GameHelper.DataCorruptedMessage], game.Notices);
        Assert.Equal(7, GameHelper.gameData!.Hint);
        // The damaged bytes are kept unchanged under a name with the infix, so nothing of the
        // player's file is lost.
        var aside = Assert.Single(Directory.GetFiles(game.DataPath, "game" + DamagedFile.Infix + "*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        // Recovery also writes the good record back as the main store.
        Assert.Contains("\"hint\":7", Stored(game, "game"), StringComparison.Ordinal);
        // The first argument only names the case in the test output; this assertion is its one use
        // in the body.
        Assert.False(string.IsNullOrEmpty(damage));
    }

    [Fact]
    public void Without_a_good_copy_a_damaged_store_gives_way_to_the_default()
    {
        using var game = new TestGameRun();
        File.WriteAllBytes(game.DataFile("progress"), "garbage"u8.ToArray());

        game.LoadRecords();
        game.Settle();

        Assert.Equal([GameHelper.DataCorruptedMessage], game.Notices);
        // There is no last good copy in this folder, so every chapter starts without entries.
        Assert.All(GameHelper.progressData!.ChapterProgress!, chapter => Assert.Empty(chapter.GameProgress!));
        Assert.Single(Directory.GetFiles(game.DataPath, "progress" + DamagedFile.Infix + "*"));
    }

    [Fact]
    public void A_store_that_cannot_be_read_is_never_written_over_and_its_failed_saves_show_once()
    {
        using var game = new TestGameRun();
        // A folder in the place of the store makes reading it fail, and the file inside shows
        // whether anything was replaced.
        Directory.CreateDirectory(game.DataFile("game"));
        File.WriteAllText(Path.Combine(game.DataFile("game"), "keep"), "the player's");

        game.LoadRecords();
        game.Settle();
        GameHelper.SaveGameData();
        GameHelper.SaveGameData();
        game.Settle();

        // Two saves fail but one notice appears, after the one from loading.
        Assert.Equal([GameHelper.DataCorruptedMessage, GameHelper.FailedToSaveMessage], game.Notices);
        Assert.Equal("the player's", File.ReadAllText(Path.Combine(game.DataFile("game"), "keep")));
        Assert.Equal(10, GameHelper.gameData!.Hint);
    }

    [Fact]
    public void A_failed_save_keeps_the_old_store_and_shows_again_only_after_a_save_succeeded()
    {
        using var game = new TestGameRun();
        game.LoadRecords();
        game.Settle();
        var before = File.ReadAllBytes(game.DataFile("game"));

        // A folder where the temporary file goes makes every save fail, as a full disk would.
        var blocker = game.DataFile("game" + AtomicFile.TemporarySuffix);
        Directory.CreateDirectory(blocker);
        GameHelper.gameData!.Hint = 1;
        GameHelper.SaveGameData();
        GameHelper.SaveGameData();
        game.Settle();
        Assert.Equal(before, File.ReadAllBytes(game.DataFile("game")));

        Directory.Delete(blocker);
        // The successful save in between re-arms the notice. Four saves run in all, three fail,
        // and two notices are expected: one for the first pair and one for the last.
        GameHelper.SaveGameData();
        game.Settle();
        Directory.CreateDirectory(blocker);
        GameHelper.SaveGameData();
        game.Settle();

        Assert.Equal([GameHelper.FailedToSaveMessage, GameHelper.FailedToSaveMessage], game.Notices);
        Assert.Contains("\"hint\":1", Stored(game, "game"), StringComparison.Ordinal);
    }

    /// <summary>
    /// Unpacks a store to its JSON text; it throws if the file is missing or is not gzip, so call
    /// it only after the save has finished.
    /// </summary>
    private static string Stored(TestGameRun game, string store) =>
        Encoding.UTF8.GetString(Gzip.Decompress(File.ReadAllBytes(game.DataFile(store))));
}
