/*
 * Checks what a chapter tile shows and does for a given picture record: thumbnail, stars, finished
 * mark, story parts, epilogue lock and tap. The nested Chapter builds a canvas of tiles in a
 * running TestGame, and its Fill puts a record into a tile, refreshes it and steps the game. Tests
 * then read the tile inside the game, or tap it and look at the events and sounds that follow.
 * GameHelper's current chapter and game index are static state, which Chapter and one of the tests
 * set.
 */
using System.Numerics;
using Mossbury.Engine.Audio;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Tiles;

public sealed class StageItemViewTests
{
    /// <summary>
    /// The cases of the first theory: no cell painted, one right and one wrong cell painted, and
    /// the whole picture finished.
    /// </summary>
    public enum State
    {
        New,
        HalfPainted,
        Finished,
    }

    [Theory]
    [InlineData(State.New, false, 0.3f, false)]
    [InlineData(State.HalfPainted, true, 0.3f, false)]
    [InlineData(State.Finished, true, 1f, true)]
    public void A_tile_shows_how_far_its_picture_has_come(State state, bool painting, float starsAlpha, bool finishedMark)
    {
        using var chapter = Chapter.With(1);
        var picture = state switch
        {
            State.New => Pictures.Stripes("1-1", difficulty: 3),
            // A right cell and a wrong one.
            State.HalfPainted => Pictures.Stripes("1-1", difficulty: 3).Painted((0, 0, 0), (1, 0, 0)),
            _ => Pictures.Stripes("1-1", difficulty: 3).Finished(),
        };

        var tile = chapter.Fill(0, picture, "1-1");

        chapter.Game.Inside(() =>
        {
            Assert.Equal("1-1 title", tile.titleText!.Value);
            Assert.True(tile.grayScaleImage!.Object.ActiveInHierarchy);
            Assert.Equal(painting, tile.coloredImage!.Object.ActiveInHierarchy);
            Assert.Equal(finishedMark, tile.completedIcon!.ActiveSelf);
            Assert.Equal(3, tile.stageLevel!.starList.Count(star => star.ActiveSelf));
            // Stars stay faint, at 0.3, until the picture is finished, when they turn opaque. Only
            // the alpha is compared, to three decimals.
            Assert.All(tile.stageLevel.starList, star => Assert.Equal(starsAlpha, star.Get<Image>()!.Color.A, 3));
        });
        if (state == State.HalfPainted)
        {
            var texels = chapter.Game.Inside(() => tile.coloredImage!.Texture!);
            // A right cell is opaque, an unpainted one is fully transparent, and a wrong one lies
            // between. The colour checks level the alpha on both sides, so that alpha is judged on
            // its own.
            Assert.Equal(255, texels.GetPixel(0, 0).A);
            Assert.Equal(ColorOf(picture, 0), texels.GetPixel(0, 0) with { A = 255 });
            // Cell (1, 0) wants colour 1 and holds colour 0: it shows faintly in the colour given.
            Assert.Equal(ColorOf(picture, 0) with { A = 0 }, texels.GetPixel(1, 0) with { A = 0 });
            // An alpha of 0.3 is 76.5 out of 255, so either rounding is accepted.
            Assert.InRange(texels.GetPixel(1, 0).A, 76, 77);
            Assert.Equal(0, texels.GetPixel(2, 0).A);
        }
    }

    [Fact]
    public void A_story_part_hangs_its_title_and_stars_lower_than_a_single_picture()
    {
        using var chapter = Chapter.With(2);
        var single = chapter.Fill(0, Pictures.Stripes("1-1"), "1-1");
        // The tile counts as a story part because of the story argument, which Fill writes to
        // hasStory. That is what moves the title and stars to the story offsets.
        var part = chapter.Fill(1, Pictures.Stripes("1-4_1", split: new Int3(0, 1, 4)), "1-4_1", story: true);

        chapter.Game.Inside(() =>
        {
            Assert.Equal((StageItemView.TitleY, StageItemView.StarsY), (single.titleText!.Rect.AnchoredPosition.Y, single.stageLevel!.Rect.AnchoredPosition.Y));
            Assert.Equal((StageItemView.StoryTitleY, StageItemView.StoryStarsY), (part.titleText!.Rect.AnchoredPosition.Y, part.stageLevel!.Rect.AnchoredPosition.Y));
        });
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_whole_story_tile_shows_only_once_every_part_is_finished(int finishedParts, bool shows)
    {
        using var chapter = Chapter.With(5);
        // The whole tile is filled first, because each part needs it as its mainTile. It sits at
        // index 4, after the four parts.
        var whole = chapter.Fill(4, Pictures.Stripes("1-4_full", width: 4, height: 4, story: true), "1-4_full", story: true, main: true);
        var parts = Enumerable.Range(0, 4).Select(i =>
        {
            // The first two values of the split run (0, 1), (1, 1), (0, 0), (1, 0) for i from 0 to
            // 3, so the four parts take four different places.
            var picture = Pictures.Stripes($"1-4_{i + 1}", split: new Int3(i % 2, 1 - i / 2, 4));
            return chapter.Fill(i, i < finishedParts ? picture.Finished() : picture, $"1-4_{i + 1}", story: true, mainTile: whole);
        }).ToList();

        // Fill refreshed the whole tile before this test had linked any part to it, so it is
        // refreshed again now that all four are known. Three finished parts must keep it hidden;
        // the fourth brings it out.
        chapter.Game.Inside(whole.Refresh);

        chapter.Game.Inside(() =>
        {
            Assert.Equal(shows, whole.bgImage!.ActiveSelf);
            Assert.Equal(shows, whole.grayScaleImage!.Object.ActiveSelf);
            Assert.Equal(shows, whole.completedIcon!.ActiveSelf);
            Assert.Equal(shows, whole.coloredImage!.Object.ActiveSelf);
        });
        if (shows)
        {
            // The whole picture in full colour, though nobody painted it as one.
            var texels = chapter.Game.Inside(() => whole.coloredImage!.Texture!);
            var picture = chapter.Game.Inside(() => whole.Item.PixelMapData);
            // Column 1 wants colour 1 in each row of the stripes, so the pixel in row 3 must have
            // that colour, opaque, although the whole picture's own record was never painted.
            Assert.Equal(ColorOf(picture, 1), texels.GetPixel(1, 3));
        }
    }

    [Fact]
    public void A_tile_never_shows_painting_that_its_record_no_longer_holds()
    {
        using var chapter = Chapter.With(1);
        var tile = chapter.Fill(0, Pictures.Stripes("1-2").Painted((0, 0, 0)), "1-2");
        var first = chapter.Game.Inside(() => tile.coloredImage!.Texture!);

        // Shown again from an unchanged record: the cached thumbnail.
        chapter.Game.Inside(tile.Refresh);
        // Same compares references: an unchanged record must give back the very same texture, not
        // an equal one made anew.
        Assert.Same(first, chapter.Game.Inside(() => tile.coloredImage!.Texture));

        // A cloud load brings other painting for the same picture, which was not the one last opened.
        chapter.Game.Inside(() => GameHelper.currentGameIdx = 7);
        chapter.Fill(0, Pictures.Stripes("1-2").Painted((3, 2, 1)), "1-2");

        var texels = chapter.Game.Inside(() => tile.coloredImage!.Texture!);
        // The old record had painted (0, 0) and the new one has only (3, 2). An outdated thumbnail
        // would fail both checks.
        Assert.Equal(0, texels.GetPixel(0, 0).A);
        Assert.Equal(255, texels.GetPixel(3, 2).A);
    }

    [Fact]
    public void In_the_epilogue_a_tile_opens_once_the_one_before_it_is_finished_and_closes_while_it_is_replayed()
    {
        // With locked set, tile 0 is built with an open gate and tile 1 with a closed one.
        using var chapter = Chapter.With(2, locked: true, chapterIdx: GameHelper.EPILOGUE_CHAPTER_IDX);
        var (first, second) = (chapter.Tiles[0], chapter.Tiles[1]);
        // The link is made before tile 0 is filled, because it is the refresh of tile 0 that must
        // open the tile after it. Tile 1 is not filled again.
        chapter.Game.Inside(() => first.epilogueItem!.nextLinkedItem = second);
        chapter.Fill(1, Pictures.Stripes("6-1_2"), "6-1_2", story: true);
        var heard = chapter.Listen();

        chapter.Game.Tap(second);
        Assert.Empty(heard.Events);
        Assert.Equal(0, chapter.ChooseSounds());

        chapter.Fill(0, Pictures.Stripes("6-1_1").Finished(), "6-1_1", story: true);
        Assert.True(chapter.Game.Inside(() => second.button!.Enabled));
        Assert.False(chapter.Game.Inside(() => second.epilogueItem!.lockImagePanel!.ActiveSelf));

        var replayed = Pictures.Stripes("6-1_1").Finished();
        // A replay closes the next tile in a different way from the first lock: its button is
        // disabled while the lock panel stays hidden. The tap must therefore raise no event.
        replayed.IsReplay = true;
        chapter.Fill(0, replayed, "6-1_1", story: true);
        chapter.Game.Tap(second);

        Assert.False(chapter.Game.Inside(() => second.button!.Enabled));
        Assert.False(chapter.Game.Inside(() => second.epilogueItem!.lockImagePanel!.ActiveSelf));
        Assert.Empty(heard.Events);
    }

    [Fact]
    public void Tapping_a_tile_plays_the_choose_sound_and_hands_its_record_to_the_chapter()
    {
        using var chapter = Chapter.With(1);
        var tile = chapter.Fill(0, Pictures.Stripes("1-3"), "1-3");
        var heard = chapter.Listen();

        chapter.Game.Tap(tile);

        var raised = Assert.Single(heard.Events);
        Assert.Equal(StageEvent.Action.ClickStageItem, raised.action);
        // The payload must be the tile's own Item, not a copy, so a listener works on the record
        // that the tile shows.
        Assert.Same(chapter.Game.Inside(() => tile.Item), raised.payload);
        Assert.Equal(1, chapter.ChooseSounds());
    }

    [Fact]
    public void Tiles_look_right_in_every_state()
    {
        using var chapter = Chapter.With(4, columns: 2);
        // The four tiles vary in size, colour count and difficulty, and cover an untouched
        // picture, a partly painted one, a finished one and a finished story part. The test itself
        // asks only that the screenshot file exists.
        chapter.Fill(0, Pictures.Stripes("1-1", width: 12, height: 12, colors: 4, difficulty: 1), "1-1");
        chapter.Fill(1, Pictures.Stripes("1-2", width: 16, height: 10, colors: 3, difficulty: 4).Painted((0, 0, 0), (1, 0, 1), (2, 0, 2), (3, 0, 0), (3, 1, 0)), "1-2");
        chapter.Fill(2, Pictures.Stripes("1-3", width: 10, height: 14, colors: 5, difficulty: 5).Finished(), "1-3");
        chapter.Fill(3, Pictures.Stripes("1-4_1", width: 12, height: 12, colors: 6, split: new Int3(0, 1, 4)).Finished(), "1-4_1", story: true);

        var shot = chapter.Game.Screenshot("tiles");

        Assert.True(File.Exists(shot));
    }

    private static Color32 ColorOf(PixelMapData picture, int number) => picture.ColorInfos[number].Color;

    /// <summary>A bare chapter screen: a canvas with tiles in rows, filled by the test.</summary>
    private sealed class Chapter : IDisposable
    {
        private Chapter(int count, bool locked, int chapterIdx, int columns)
        {
            var tiles = new List<StageItemView>();
            Game = TestGame.Showing(() =>
            {
                // The chapter index is set before any tile is built, and Fill later hands the same
                // index to SetData.
                GameHelper.currentChapterIdx = chapterIdx;
                var canvas = Kit.Canvas("Canvas");
                var background = new SceneObject("Background", canvas);
                background.Rect.Stretch();
                background.Add(new Image { Color = Kit.Shade, PointerTarget = false });
                var size = StageItemTemplate.TileSize;
                for (var i = 0; i < count; i++)
                {
                    // Without locked no tile has a gate. With it, only the first tile starts open.
                    var gate = !locked ? EpilogueGate.None : i == 0 ? EpilogueGate.Open : EpilogueGate.Closed;
                    var tile = StageItemTemplate.Build(canvas, gate: gate);
                    var (column, row) = (i % columns, i / columns);
                    // Columns are centred on x = 0: three columns use factors -1, 0 and 1, two use
                    // -0.5 and 0.5. Rows go down from y = 260, with gaps of 24 both ways.
                    tile.Rect.AnchoredPosition = new Vector2((column - (columns - 1) / 2f) * (size.X + 24), 260 - row * (size.Y + 24));
                    tiles.Add(tile);
                }
            });
            Tiles = tiles;
        }

        public TestGame Game { get; }

        public List<StageItemView> Tiles { get; }

        public static Chapter With(int count, bool locked = false, int chapterIdx = 0, int columns = 3) => new(count, locked, chapterIdx, columns);

        /// <summary>
        /// Puts a record into the tile at the index and draws it. Story flags and the links between
        /// part and whole are set before Refresh, so that it can draw from them, and the game steps
        /// once before the tile is returned.
        /// </summary>
        public StageItemView Fill(int index, PixelMapData picture, string file, bool story = false, bool main = false, StageItemView? mainTile = null)
        {
            var tile = Tiles[index];
            Game.Inside(() =>
            {
                tile.Item.SetData(GameHelper.currentChapterIdx, index, picture, Pictures.File(file));
                tile.Item.hasStory = story;
                tile.Item.isMainStoryItem = main;
                if (mainTile is not null)
                {
                    tile.Item.MainStoryItem = mainTile.Item;
                    mainTile.Item.storyItems.Add(tile.Item);
                }

                tile.Refresh();
            });
            Game.Step();
            return tile;
        }

        /// <summary>
        /// Adds a listener to the scene that gathers stage events. Attach it before the tap whose
        /// event is to be checked.
        /// </summary>
        public Heard<StageEvent> Listen() => Game.Inside(() => new SceneObject("Listener").Add(new Heard<StageEvent>()));

        /// <summary>
        /// Counts the starts of the choose clip that the mixer has recorded, so a test can tell one
        /// sound from none or two.
        /// </summary>
        public int ChooseSounds() => Game.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == SoundMgr.ChooseClip));

        public void Dispose() => Game.Dispose();
    }
}
