/*
 * Checks how pictures are gathered from a temporary resource tree: story pictures with their
 * completion, the registry's chapter lists and the title tables. The constructor starts a
 * TestGameRun on the tree and loads the records, which has to come first because Entries reaches
 * into GameHelper.progressData. Tests then mark entries through Finish and ask a
 * PixelMapDataLoader for the result. Chapter arguments count from zero while folders count from
 * one, so index 1 means Chapter_2.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data.Catalogue;

public sealed class PixelMapDataLoaderTests : IDisposable
{
    /// <summary>
    /// The names are picked for ordering: sorted as plain text, 2-10 would come before 2-6.
    /// Chapter_3 holds a picture without the _full ending, so it has no story picture, and the
    /// registry lists its files in an order of its own.
    /// </summary>
    private readonly TestResources resources = new(
        Picture(2, "2-1_full"),
        Picture(2, "2-1_1"),
        Picture(2, "2-6_full"),
        Picture(2, "2-10_full"),
        Picture(2, "2-5"),
        Picture(6, "6-1_full"),
        Picture(3, "3-1"),
        ("registry.json", """{"chapters":{"Chapter_2":["2-1_1","2-5","2-1_full"]}}"""));

    private readonly TestGameRun game;

    public PixelMapDataLoaderTests()
    {
        game = new TestGameRun(resources.Root);
        game.LoadRecords();
    }

    [Fact]
    public void Story_pictures_come_in_natural_order_and_each_is_finished_when_its_parts_are()
    {
        var loader = new PixelMapDataLoader();
        // Entries 0 to 3 are the four parts of the first story picture, so it alone is finished in
        // the first result.
        Finish(1, 0, 1, 2, 3);

        var first = loader.GetStoryPixelMapDatas(1);
        Finish(1, 8, 9, 10);
        Entries(1)[11] = new PixelMapSaveData { IsCompleted = true, IsReplay = true };
        var second = loader.GetStoryPixelMapDatas(1);

        // Both results are examined after the second call, so this also shows that the earlier
        // list keeps the state it was built with when progress moves on.
        Assert.Equal(["2-1", "2-6", "2-10"], first.Select(picture => picture.fileName));
        Assert.Equal([true, false, false], first.Select(picture => picture.IsCompleted));

        // The second story picture's parts are entries 8 to 11; a part being replayed was finished before.
        Assert.Equal([true, true, false], second.Select(picture => picture.IsCompleted));
        Assert.NotSame(first, second);
        Assert.All(second, picture => Assert.True(picture.HasProgress));
    }

    [Fact]
    public void The_epilogue_picture_needs_all_nine_parts_and_a_chapter_without_stories_has_none()
    {
        var loader = new PixelMapDataLoader();
        // Eight of the nine parts are finished here; entry 8 is the ninth and completes the
        // picture below.
        Finish(5, 0, 1, 2, 3, 4, 5, 6, 7);
        Assert.False(loader.GetStoryPixelMapDatas(5)[0].IsCompleted);

        Finish(5, 8);
        Assert.True(loader.GetStoryPixelMapDatas(5)[0].IsCompleted);
        // Index 2 is Chapter_3, whose only file is 3-1. Having no story gives an empty result,
        // whereas an index past the last chapter throws.
        Assert.Empty(loader.GetStoryPixelMapDatas(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => loader.GetStoryPixelMapDatas(6));
    }

    [Fact]
    public void The_registry_lists_each_chapters_files_in_its_order()
    {
        var registry = new ResourceStorage();

        var chapter = registry.ChapterTextResourceDictionary["Chapter_2"];

        Assert.Equal(["2-1_1", "2-5", "2-1_full"], chapter.Select(file => file.Name));
        // The registry file holds names only, so finding "id" in the text shows that the picture's
        // own JSON was loaded with it.
        Assert.Contains("\"id\"", chapter[0].Text, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => registry.ChapterTextResourceDictionary["Chapter_9"]);
    }

    [Fact]
    public void The_title_tables_hold_the_titles_of_every_picture_that_is_not_a_part()
    {
        // The part 2-1_1 is left out, and 6-1_full does not appear in the expected titles either.
        // Within Chapter_2 the order is natural, with 2-10 last.
        Assert.Equal(["2-1_full", "2-5", "2-6_full", "2-10_full", "3-1"], PixelMapDataLoader.engTitles);
        // Picture leaves the Japanese title blank, so the two tables are compared by length and
        // not by content.
        Assert.Equal(PixelMapDataLoader.engTitles.Count, PixelMapDataLoader.japTitles.Count);
    }

    public void Dispose()
    {
        game.Dispose();
        resources.Dispose();
    }

    private static (string, string) Picture(int chapter, string name) =>
        ($"Chapters/Chapter_{chapter}/{name}.json", $$$"""{"id":"{{{name}}}","title":{"en_US":"{{{name}}}","ko_KR":"","ja_JP":""},"map":[[0]],"size":{"x":1,"y":1},"palette":{"0":"88afa5"}}""");

    /// <summary>
    /// Hands out the dictionary inside the loaded record itself, so writing to it changes the
    /// progress that GameHelper and the loader see.
    /// </summary>
    private static Dictionary<int, PixelMapSaveData> Entries(int chapter) => GameHelper.progressData!.ChapterProgress![chapter].GameProgress!;

    private static void Finish(int chapter, params int[] indexes)
    {
        foreach (var index in indexes)
        {
            Entries(chapter)[index] = new PixelMapSaveData { IsCompleted = true };
        }
    }
}
