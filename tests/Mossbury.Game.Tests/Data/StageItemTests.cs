/*
 * Checks what a stage tile derives from its file name and from the pictures of its story. A story
 * is one main tile whose storyItems list the parts, and each part points back through
 * MainStoryItem. Both links must be set, since questions about the story can be asked from either
 * end.
 */
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Data;

public class StageItemTests
{
    /// <summary>
    /// The number between the dash and the underscore, less one: 3-12_2 gives 11. Without an
    /// underscore or with a number that does not parse the result is -1.
    /// </summary>
    [Theory]
    [InlineData("3-12_2", 11)]
    [InlineData("3-40_full", 39)]
    [InlineData("3-12", -1)]
    [InlineData("3-x_1", -1)]
    public void The_picture_number_comes_from_the_file_name(string name, int index)
    {
        var tile = new StageItem();
        tile.SetData(2, 0, new PixelMapData(), new TextResource(name, name, ""));

        Assert.Equal(index, tile.GetOrgGameIdx());
    }

    [Fact]
    public void A_story_counts_as_finished_only_when_no_part_is_being_replayed()
    {
        var whole = new StageItem { isMainStoryItem = true, hasStory = true };
        var parts = Enumerable.Range(0, 4).Select(_ => Tile(completed: true, replay: false)).ToList();
        // Replaying one finished part of four drops the count to 3 and reopens the whole story.
        parts[2].PixelMapData.IsReplay = true;
        foreach (var part in parts)
        {
            part.hasStory = true;
            part.MainStoryItem = whole;
            whole.storyItems.Add(part);
        }

        Assert.False(whole.IsCompletedStory());
        Assert.True(whole.IsCompletedButReadyStory());
        Assert.False(parts[0].IsCompleteMainStory());
        Assert.Equal(3, parts[0].GetCompletedStoryCount());
        Assert.False(parts[2].IsCompleted());

        parts[2].PixelMapData.IsReplay = false;
        Assert.True(parts[0].IsCompleteMainStory());
    }

    [Fact]
    public void A_tile_without_story_neither_asks_its_missing_main_tile_nor_counts_parts()
    {
        var single = Tile(completed: true, replay: false);

        // MainStoryItem is null here, so the answer must come from hasStory before the main tile
        // is touched.
        Assert.False(single.IsCompleteMainStory());
        Assert.Equal(0, single.GetCompletedStoryCount());
        Assert.True(single.IsCompletedStory());
    }

    private static StageItem Tile(bool completed, bool replay)
    {
        var tile = new StageItem();
        tile.SetData(0, 0, new PixelMapData { IsCompleted = completed, IsReplay = replay }, new TextResource("1-4_1", "1-4_1", ""));
        return tile;
    }
}
