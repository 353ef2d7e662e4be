using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Play.Board;

// Choosing a picture from the board itself: offered, but the chapter screen chooses the picture the board plays.
public sealed partial class PlayController
{
    /// <summary>
    /// Makes picture <paramref name="gameIndex"/> of a chapter the selected one: the chapter's picture files in name
    /// order, the whole story pictures left out.
    /// </summary>
    public void LoadData(int chapterNum, int gameIndex)
    {
        var files = GameStorage.Current.Resources.LoadAllText($"Chapters/Chapter_{chapterNum}")
            .Where(file => !file.Name.Contains("full", StringComparison.Ordinal))
            .FileNameSort()
            .ToList();
        if (gameIndex < 0 || gameIndex >= files.Count)
        {
            return;
        }

        var picture = PixelMapData.FromJson(files[gameIndex].Text);
        var tile = new StageItem();
        tile.SetData(chapterNum, gameIndex, picture, files[gameIndex]);
        GameHelper.selectedStageItem = tile;
    }
}
