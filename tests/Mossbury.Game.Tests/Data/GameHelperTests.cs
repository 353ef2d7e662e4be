/*
 * Checks the rules GameHelper draws from the player's records: which chapters are open, how
 * difficulty adds up, which story texts show, and how reviews and temporary pictures are saved.
 * GameHelper is static, so the tests set its records, language and current chapter directly. The
 * constructor must start the run before loading the records and the story, since both come from
 * that run. Most tests shape the progress through Finish or Entries and then ask GameHelper for
 * the answer.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public sealed class GameHelperTests : IDisposable
{
    private readonly TestResources resources = new(("story.json", TestResources.Fixture("story.json")));
    private readonly TestGameRun game;

    public GameHelperTests()
    {
        game = new TestGameRun(resources.Root);
        game.LoadRecords();
        GameHelper.LoadStory();
    }

    /// <summary>
    /// Chapters 2 to 5 are finished in every row, yet they count only once the first two are
    /// complete. With 41 of 42 in the first chapter just 1 is playable, with 42 and 41 there are 2,
    /// and with 42 and 42 all 7.
    /// </summary>
    [Theory]
    [InlineData(41, 0, 1)]
    [InlineData(42, 0, 2)]
    [InlineData(42, 41, 2)]
    [InlineData(42, 42, 7)]
    public void Chapters_open_one_after_another_as_each_is_finished(int firstChapter, int secondChapter, int playable)
    {
        Finish(0, firstChapter);
        Finish(1, secondChapter);
        for (var chapter = 2; chapter < 6; chapter++)
        {
            Finish(chapter, GameHelper.GetChapterSize(chapter));
        }

        Assert.Equal(playable, GameHelper.GetPlayableChapterNum());
    }

    [Fact]
    public void Every_chapter_finished_opens_all_seven()
    {
        // Six chapters hold progress, but seven are playable once they are finished, so the
        // playable count can exceed the number of chapters in the record.
        Enumerable.Range(0, 6).ToList().ForEach(chapter => Finish(chapter, GameHelper.GetChapterSize(chapter)));

        Assert.Equal(7, GameHelper.GetPlayableChapterNum());
        Assert.True(GameHelper.IsCompletedChapter(5));
        Assert.True(GameHelper.IsCompletedAllGames());
    }

    /// <summary>
    /// Four chapters are full and the fifth has 42 pictures: 38 finished leaves 4, which is enough,
    /// and 37 leaves 5, which is not.
    /// </summary>
    [Theory]
    [InlineData(38, true)]
    [InlineData(37, false)]
    public void The_last_picture_opens_when_at_most_four_of_chapter_five_are_left(int finished, bool open)
    {
        Enumerable.Range(0, 4).ToList().ForEach(chapter => Finish(chapter, 42));
        Finish(4, finished);

        Assert.Equal(open, GameHelper.IsCompletedAllChaptersLeftOne());
        Assert.False(GameHelper.IsCompletedAllChapters());
    }

    [Fact]
    public void A_started_picture_adds_its_difficulty_but_is_not_counted_as_finished()
    {
        Entries(2)[5] = new PixelMapSaveData { difficulity = 3 };
        Entries(2)[6] = new PixelMapSaveData { difficulity = 2, IsCompleted = true };
        // Index 42 lies past the chapter's pictures 0 to 41, so neither its difficulty of 100 nor
        // its completion may count. The total stays 3 + 2 = 5 and the finished count stays 1.
        Entries(2)[42] = new PixelMapSaveData { difficulity = 100, IsCompleted = true };

        Assert.Equal(5, GameHelper.GetCompletedLevelTotalDifficulty());
        Assert.Equal(1, GameHelper.GetCompletedGameCount(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => GameHelper.IsCompletedChapter(6));
    }

    [Fact]
    public void The_story_texts_follow_progress_and_language()
    {
        Assert.Equal(["Up the ladder?"], GameHelper.GetHomeSpeechBubble());
        GameHelper.gameData!.IsShowPlayHowTo = true;
        Assert.Equal(2, GameHelper.GetHomeSpeechBubble().Length);

        GameHelper.currentChapterIdx = 0;
        Assert.Equal("Seedlings in rows.", GameHelper.GetCurChapterContent()!["sue"]);
        // Finishing all 42 pictures switches the same chapter from its first content to its
        // closing one.
        Finish(0, 42);
        Assert.Equal("The seed is planted.", GameHelper.GetCurChapterContent()!["sue"]);
        Assert.Equal("The Glasshouse", GameHelper.GetCurChapterTitle());

        GameHelper.Language = "ja";
        Assert.Equal("温室", GameHelper.GetChapterTitle(0));
        GameHelper.currentChapterIdx = 3;
        // Where there is no text to show, the title is an empty string but the content is null, so
        // callers have to handle the two differently.
        Assert.Equal("", GameHelper.GetCurChapterTitle());
        Assert.Null(GameHelper.GetCurChapterContent());
    }

    [Fact]
    public void The_review_is_marked_done_and_saved_before_the_store_page_opens()
    {
        string? ratedWhenOpened = null;
        // The opener copies IsRated at the moment it is called, which is what proves that the mark
        // was set before the page opened.
        GameHelper.StorePageOpener = () => ratedWhenOpened = GameHelper.gameData!.IsRated;

        GameHelper.OpenReviewPage();
        // Restarting and loading again replaces the records in memory, so the last assertion sees
        // only what reached the disk.
        game.Restart();
        game.LoadRecords();

        Assert.Equal("done", ratedWhenOpened);
        Assert.Equal("done", GameHelper.gameData!.IsRated);
    }

    [Fact]
    public void A_temporary_picture_file_merges_back_into_the_progress_record()
    {
        var picture = PixelMapData.FromJson(TestResources.Fixture("3x2.json"));
        picture.ParseInfo();
        // The column comes first here, while Progress is indexed by row first, so this cell is
        // read back below as Progress[0][1].
        picture.SetProgress(1, 0, 0);
        var tile = new StageItem();
        // Chapter index 3 and picture index 17 tell the merge where the progress belongs: it must
        // arrive in Entries(3)[17].
        tile.SetData(3, 17, picture, new Mossbury.Engine.Storage.TextResource("4-17", "Chapters/Chapter_4/4-17", ""));

        Assert.False(GameHelper.MergeTmpFile());
        GameHelper.SaveTmpGame(tile);
        game.Settle();
        Assert.True(GameHelper.MergeTmpFile());
        GameHelper.DeleteAllTmpFile();

        Assert.Equal(0, Entries(3)[17].Progress![0][1]);
        // With the temporary files deleted there is nothing to merge, and the answer is false
        // again, as it was before the save.
        Assert.False(GameHelper.MergeTmpFile());
    }

    public void Dispose()
    {
        game.Dispose();
        resources.Dispose();
    }

    /// <summary>
    /// Gives the live dictionary of the loaded record, so the records must be loaded first and
    /// writes take effect at once.
    /// </summary>
    private static Dictionary<int, PixelMapSaveData> Entries(int chapter) => GameHelper.progressData!.ChapterProgress![chapter].GameProgress!;

    /// <summary>
    /// Fills entries 0 to count - 1 and never removes one: a count of zero changes nothing, and a
    /// smaller count later does not undo a larger one. Each entry has difficulty 1.
    /// </summary>
    private static void Finish(int chapter, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Entries(chapter)[i] = new PixelMapSaveData { IsCompleted = true, difficulity = 1 };
        }
    }
}
