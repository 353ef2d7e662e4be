/*
 * Measures the title of each tile in each chapter, in three languages, and reports those whose
 * glyphs leave the tile or touch the stars. A new game is started for each chapter with its
 * pictures finished, Spills compares world bounds, and Ink supplies the area the glyphs cover.
 * Findings are gathered over all chapters before the assertion, so one failure lists them all.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Scenes;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Play.Tiles;

public sealed class TileTitleFitTests
{
    // The ink may reach the card's rounded edge by no less than this, in pixels.
    private const float EdgeRoom = 2f;

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    [InlineData("ja")]
    public void Every_tile_title_of_every_chapter_stays_on_its_tile_and_clear_of_its_stars(string language)
    {
        var spills = new List<string>();
        for (var chapter = 0; chapter <= GameHelper.EPILOGUE_CHAPTER_IDX; chapter++)
        {
            var shown = chapter;
            using var game = TestGame.Showing(() => ChapterScene.Place(shown), language, prepare: _ =>
            {
                GameHelper.currentChapterIdx = shown;
                Painted.Finish(shown);
            });
            game.Wait(0.5f);
            // Spills is lazy, so ToList makes it run here, inside the game and before that game is
            // disposed.
            spills.AddRange(game.Inside(() => Spills(shown).ToList()));
        }

        Assert.True(spills.Count == 0, string.Join("\n", spills));
    }

    private static IEnumerable<string> Spills(int chapter)
    {
        foreach (var tile in SceneManager.Current.Active.RootObjects.SelectMany(root => root.GetAllInChildren<StageItemView>()))
        {
            if (tile.titleText is not { } title || !title.Object.ActiveInHierarchy || title.Value.Length == 0)
            {
                continue;
            }

            var card = tile.Rect.WorldBounds;
            var ink = Ink(title);
            var stars = tile.stageLevel?.Rect.WorldBounds;
            var name = $"chapter {chapter + 1}, \"{title.Value}\"";
            // A card from x = 100 to 300 allows ink from 102 to 298.
            if (ink.X < card.X + EdgeRoom || ink.XMax > card.XMax - EdgeRoom || ink.Y < card.Y + EdgeRoom)
            {
                yield return $"{name}: ink {ink} leaves the tile {card}";
            }
            else if (stars is { } row && tile.stageLevel!.Object.ActiveInHierarchy && ink.YMax > row.Y && ink.Y < row.YMax)
            {
                yield return $"{name}: ink {ink} runs into the stars {row}";
            }
        }
    }

    /// <summary>Where a text's glyphs put ink on the screen.</summary>
    private static Rect Ink(Mossbury.Engine.Interface.Text text)
    {
        var world = text.Rect.WorldMatrix;
        // The bounds start inverted so that the first glyph replaces them. With no glyph they
        // would stay so, and Spills skips empty titles before it calls this.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var glyph in text.Mesh.Glyphs)
        {
            min = Vector2.Min(min, Vector2.Transform(glyph.Bounds.Min, world));
            max = Vector2.Max(max, Vector2.Transform(glyph.Bounds.Max, world));
        }

        return Rect.FromMinMax(min, max);
    }
}
