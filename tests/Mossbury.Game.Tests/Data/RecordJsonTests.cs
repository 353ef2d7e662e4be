/*
 * Pins the JSON text of the saved records: member names, their order, and which nulls are written.
 * The expected strings are exact because stores already on disk must stay readable. Progress
 * entries and the game record leave out null members, whereas the story texts keep them.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data;

public class RecordJsonTests
{
    [Fact]
    public void A_saved_entry_holds_the_paint_grid_bottom_row_first_then_difficulty_and_flags()
    {
        using var run = new TestGameRun();
        run.LoadRecords();
        var picture = PixelMapData.FromJson(TestResources.Fixture("3x2.json"));
        picture.ParseInfo();
        // Column 2 of row 1, which is why the 0 appears at the end of the second array in the
        // expected text.
        picture.SetProgress(2, 1, 0);
        var tile = new StageItem();
        tile.SetData(0, 3, picture, new Mossbury.Engine.Storage.TextResource("1-4", "Chapters/Chapter_1/1-4", ""));

        // With fileSave off only the record in memory is updated. The chapter index 0 and the key
        // 3 come from SetData above.
        GameHelper.SaveProgress(tile, fileSave: false, async: false);
        // Painted after the save, yet expected in the text: the entry holds the picture's own
        // working grid, not a copy.
        picture.SetProgress(0, 0, 0);

        Assert.StartsWith(
            """{"chapterProgress":[{"gameProgress":{"3":{"progress":[[0,-1,-1],[-1,-1,0]],"Difficulty":2,"IsCompleted":false,"IsReplay":false}}},""",
            GameHelper.progressData!.ToJson(),
            StringComparison.Ordinal);
        Assert.Same(picture._progress, GameHelper.progressData!.ChapterProgress![0].GameProgress![3].Progress);
    }

    [Fact]
    public void A_finished_entry_has_no_grid_and_reads_back_finished()
    {
        // With no Progress set the member is absent from the text instead of being null, and it
        // reads back as null.
        var entry = new PixelMapSaveData { difficulity = 3, IsCompleted = true };
        var progress = new ProgressData { ChapterProgress = [new ChapterProgress { GameProgress = new() { [11] = entry } }] };

        var text = progress.ToJson();
        var back = ProgressData.FromJson(text).ChapterProgress![0].GameProgress![11];

        Assert.Equal("""{"chapterProgress":[{"gameProgress":{"11":{"Difficulty":3,"IsCompleted":true,"IsReplay":false}}}]}""", text);
        Assert.True(back.IsCompleted);
        Assert.Null(back.Progress);
    }

    [Fact]
    public void The_game_record_writes_every_flag_and_number_and_leaves_out_what_it_lacks()
    {
        // Zero and false are still written; only members that are null, such as isRated here, are
        // left out. A hint of 0 must survive, since a missing hint would take the default on
        // loading.
        var text = new GameData { Hint = 0, Settings = new Settings() }.ToJson();

        Assert.StartsWith("""{"lastSaveDateTime":0,"lastLoadDateTime":0,"isShowClickGuide":false,""", text, StringComparison.Ordinal);
        Assert.DoesNotContain("isRated", text, StringComparison.Ordinal);
        Assert.DoesNotContain("isShowSpeechBubble", text, StringComparison.Ordinal);
        Assert.EndsWith(""","haptic":false},"hint":0,"paint":0}""", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_story_texts_keep_their_nulls()
    {
        var story = StoryData.FromJson(TestResources.Fixture("story.json"));

        var ending = story.Chapter![0]!.Ending![LanguageCode.English]!.Content!;

        // The key has to be present with a null value; a lookup alone could not tell that from a
        // lost entry.
        Assert.True(ending.ContainsKey("girl"));
        Assert.Null(ending["girl"]);
        Assert.Contains("\"girl\":null", story.ToJson(), StringComparison.Ordinal);
    }
}
