/*
 * Builds six tiles from the game's own chapter files, fills them with different states and saves
 * one screenshot for each language and shade. StageItem records are prepared first, with Picture
 * and File loading their data, and Fill then copies each into the item that a tile view already
 * owns. All of this runs inside the game, because the files are read through GameStorage.Current.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Tiles;

/// <summary>Tiles of the first chapter's real pictures in every state, light and dark, saved for a person to look at.</summary>
public sealed class TileLookTests
{
    [Theory]
    [InlineData("en", false)]
    [InlineData("ko", true)]
    [InlineData("ja", false)]
    public void Tiles_of_real_pictures_read_in_every_state(string language, bool dark)
    {
        var tiles = new List<StageItemView>();
        using var game = TestGame.Showing(
            () =>
            {
                var canvas = Kit.Canvas("Canvas");
                var background = new SceneObject("Background", canvas);
                background.Rect.Stretch();
                background.Add(new Image { Color = dark ? Kit.DarkShade : Kit.Shade, PointerTarget = false });
                var size = StageItemTemplate.TileSize;
                for (var i = 0; i < 6; i++)
                {
                    var tile = StageItemTemplate.Build(canvas, gate: i == 5 ? EpilogueGate.Closed : EpilogueGate.None);
                    // Three tiles to a row: i % 3 - 1 gives columns -1, 0 and 1, and i / 3 moves
                    // tiles 3 to 5 one row down.
                    tile.Rect.AnchoredPosition = new Vector2((i % 3 - 1) * (size.X + 16), 150 - i / 3 * (size.Y + 24));
                    tiles.Add(tile);
                }
            },
            language: language,
            prepare: data => data.Settings!.IsDarkMode = dark);

        game.Inside(() =>
        {
            var parts = Enumerable.Range(1, 4).Select(n => Tile($"1-4_{n}", finished: true, story: true)).ToList();
            // The whole picture is not finished itself. It is linked to four finished parts, which
            // is the case in which a whole story tile shows.
            var whole = Tile("1-4_full", finished: false, story: true);
            whole.isMainStoryItem = true;
            foreach (var part in parts)
            {
                part.MainStoryItem = whole;
                whole.storyItems.Add(part);
            }

            var painted = Picture("1-2");
            painted.ParseInfo();
            var progress = Grid.Filled(painted.Width, painted.Height, Grid.None);
            for (var y = 0; y < painted.Height / 2; y++)
            {
                for (var x = 0; x < painted.Width; x++)
                {
                    // The lower half painted, one cell in nine the wrong colour.
                    progress[y][x] = (x + y) % 9 == 0 ? (painted.GetColorNumber(x, y) + 1) % painted.GetColorCount() : painted.GetColorNumber(x, y);
                }
            }

            painted.Progress = progress;
            painted.IsStored = true;

            Fill(tiles[0], Tile("1-1", finished: false));
            Fill(tiles[1], Tile("1-2", picture: painted));
            Fill(tiles[2], Tile("1-3", finished: true));
            Fill(tiles[3], parts[1]);
            Fill(tiles[4], whole);
            Fill(tiles[5], Tile("1-5", finished: false));
        });

        Assert.True(System.IO.File.Exists(game.Screenshot($"tiles-real-{language}{(dark ? "-dark" : "")}")));
    }

    /// <summary>
    /// Copies a prepared item into the view's own item, then refreshes. The story links still point
    /// to the prepared items, not to the items of other views, so a part can be shown without its
    /// siblings being on screen.
    /// </summary>
    private static void Fill(StageItemView view, StageItem from)
    {
        view.Item.SetData(0, from.GameIdx, from.PixelMapData, from.OrgTextAsset);
        view.Item.hasStory = from.hasStory;
        view.Item.isMainStoryItem = from.isMainStoryItem;
        view.Item.MainStoryItem = from.MainStoryItem;
        view.Item.storyItems.AddRange(from.storyItems);
        view.Refresh();
    }

    /// <summary>
    /// Uses the picture given, or loads it by name. Finishing sets only the IsCompleted flag and
    /// leaves the progress as it was loaded.
    /// </summary>
    private static StageItem Tile(string name, bool finished = false, bool story = false, PixelMapData? picture = null)
    {
        picture ??= Picture(name);
        if (finished)
        {
            picture.IsCompleted = true;
        }

        var tile = new StageItem { hasStory = story };
        tile.SetData(0, 0, picture, File(name));
        return tile;
    }

    private static PixelMapData Picture(string name) => PixelMapData.FromJson(File(name).Text);

    private static TextResource File(string name) => GameStorage.Current.Resources.LoadText($"Chapters/Chapter_1/{name}");
}
