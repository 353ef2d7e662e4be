using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// Makes a chosen tile's picture ready to open, whether or not its turn to be drawn has come: its working state, and
/// that of every part of its story, with the whole story picture in full colour as its tile would show it.
/// </summary>
public static class ChapterTiles
{
    public static void PrepareToOpen(StageItem item, Func<StageItem, bool> hasPicture)
    {
        Ready(item, hasPicture);
        var whole = item.isMainStoryItem ? item : item.MainStoryItem;
        if (whole is null)
        {
            return;
        }

        foreach (var part in whole.storyItems)
        {
            Ready(part, hasPicture);
        }

        if (hasPicture(whole))
        {
            var picture = whole.PixelMapData;
            Ready(whole, hasPicture);
            if (picture.Map is { } map)
            {
                picture.Progress = Grid.Copy(map);
                picture._progress = Grid.Copy(map);
            }
        }
    }

    private static void Ready(StageItem item, Func<StageItem, bool> hasPicture)
    {
        if (hasPicture(item) && !item.PixelMapData.HasProgress)
        {
            item.PixelMapData.ParseInfo();
        }
    }
}
