/*
 * Tests the chapter screen: where tiles lead, how stories are laid out and unlocked, scrolling,
 * the story popup, the back key, saving and the order in which tiles are drawn. Chapter opens the
 * screen on fixtures and a data folder, with empty scenes registered as destinations, so a test
 * learns where it was led from the active scene's name. Progress is painted in the prepare step,
 * before the scene is built, because the screen reads it while opening. Much of the state checked
 * is shared through GameHelper.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Tiles;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Chapter;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.Screens.Chapter;

public class ChapterTests
{
    [Theory]
    // The picture's state, whether the landscape setting is on, and where its tile leads.
    [InlineData("new", false, "Play", ScreenOrientation.Portrait)]
    [InlineData("new", true, "Play", ScreenOrientation.LandscapeLeft)]
    [InlineData("finished", false, "Complete", null)]
    [InlineData("replay", true, "Play", ScreenOrientation.LandscapeLeft)]
    public void A_tile_opens_its_picture_to_paint_or_finished(string state, bool landscape, string scene, ScreenOrientation? turn)
    {
        using var chapter = Chapter(0, prepare: g =>
        {
            g.Settings!.IsLandscape = landscape;
            if (state != "new")
            {
                Painted.Finish(0, 2);
                // Index 1 is picture 1-2. Finishing the first two pictures creates its entry,
                // which can then be marked for replay; the mark makes a finished picture lead to
                // Play again.
                GameHelper.progressData!.ChapterProgress![0].GameProgress![1].IsReplay = state == "replay";
            }
        });
        var game = chapter.Game;

        game.Tap(Tile(game, "1-2"));
        game.Step();

        Assert.Equal(scene, game.Inside(() => SceneManager.Current.Active.Name));
        // A null turn means that no orientation may be requested at all, so the list of requests
        // must be empty.
        Assert.Equal(turn is null ? [] : [turn.Value], game.Host.OrientationRequests);
        var chosen = game.Inside(() => GameHelper.selectedStageItem!);
        Assert.Equal(1, chosen.GameIdx);
        Assert.Equal(1, game.Inside(() => GameHelper.currentGameIdx));
        // The chosen picture must have its progress loaded by the time the next scene opens.
        Assert.True(chosen.PixelMapData.HasProgress);
    }

    [Fact]
    public void A_story_lies_together_with_its_whole_picture_over_it_showing_and_taking_taps_only_once_its_parts_are_painted()
    {
        // Six pictures are 1-1 to 1-3 and three of the four parts of 1-4, which leaves only 1-4_4
        // to paint.
        using var unfinished = Chapter(0, prepare: _ => Painted.Finish(0, 6));
        var game = unfinished.Game;
        var parts = Enumerable.Range(1, 4).Select(n => game.Inside(() => Tile(game, $"1-4_{n}").Rect.WorldBounds)).ToArray();
        // The first part at the top left, the second top right, the third bottom right, the fourth bottom left.
        Assert.True(parts[0].X < parts[1].X && parts[0].Y > parts[3].Y);
        Assert.True(parts[2].X > parts[3].X && parts[2].Y < parts[1].Y);
        var whole = Tile(game, "1-4_full");
        // Parts 1 and 3 lie on opposite corners, so holding both centres means that the whole
        // picture spans all four.
        Assert.True(game.Inside(() => whole.Rect.WorldBounds.Contains(parts[0].Center) && whole.Rect.WorldBounds.Contains(parts[2].Center)));
        Assert.False(game.Inside(() => whole.Get<StoryCover>()!.IsShown));

        // Three parts are painted, the fourth is not: a tap on the fourth opens it to paint.
        game.Tap(parts[3].Center);
        game.Step();
        Assert.Equal("Play", game.Inside(() => SceneManager.Current.Active.Name));
        Assert.Equal("1-4_4", game.Inside(() => GameHelper.selectedStageItem!.OrgTextAsset.Name));

        using var finished = Chapter(0, prepare: _ => Painted.Finish(0, 7));
        game = finished.Game;
        whole = Tile(game, "1-4_full");
        Assert.True(game.Inside(() => whole.Get<StoryCover>()!.IsShown));
        game.Tap(whole);
        game.Step();
        Assert.Equal("Complete", game.Inside(() => SceneManager.Current.Active.Name));
        Assert.True(game.Inside(() => GameHelper.selectedStageItem!.isMainStoryItem));
    }

    [Fact]
    public void A_tile_tapped_before_its_turn_to_be_drawn_opens_ready_and_so_do_the_parts_of_its_story()
    {
        using var chapter = Chapter(0, prepare: _ => Painted.Finish(0, 5), steps: 0);
        var game = chapter.Game;
        // Far down the list: its turn to be drawn has not come in the first frame.
        var far = Tile(game, "1-24_2").Get<StageItemView>()!;
        // Makes sure the progress is still unloaded; otherwise the checks after the click would
        // prove nothing.
        Assert.False(game.Inside(() => far.Item.PixelMapData.HasProgress));

        // The event is raised directly because the tile is out of view and no tap could reach it.
        game.Inside(() => EventBus<StageEvent>.Raise(new StageEvent(StageEvent.Action.ClickStageItem, far.Item)));

        var item = game.Inside(() => GameHelper.selectedStageItem!);
        Assert.Same(far.Item, item);
        // The other parts must be ready too, although only this one was chosen.
        Assert.True(game.Inside(() => item.MainStoryItem!.storyItems.All(part => part.PixelMapData.HasProgress)));
        Assert.Equal(ChapterFixtures.Playable(0).IndexOf("1-24_2"), item.GameIdx);
    }

    [Fact]
    public void A_drag_across_the_tiles_scrolls_the_list_and_opens_nothing_and_the_wheel_scrolls_too()
    {
        using var chapter = Chapter(0);
        var game = chapter.Game;
        var list = game.Inside(() => game.Find("List").Get<ScrollView>()!);
        var start = game.Inside(() => Tile(game, "1-2").Rect.WorldBounds.Center);

        // The drag starts on a tile, so it would count as a tap if the list did not claim it.
        // Moving up by 300 pulls later tiles into view, and the position drops below 1.
        game.Host.Drag(start, start + new Vector2(0, 300), frames: 12);
        game.Wait(1);

        Assert.Equal(TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));
        Assert.Null(game.Inside(() => GameHelper.selectedStageItem));
        var afterDrag = game.Inside(() => list.VerticalNormalizedPosition);
        Assert.True(afterDrag < 1f, $"the list should have moved down, it stands at {afterDrag}");

        game.Host.Wheel(start, -3);
        game.Wait(1);
        Assert.True(game.Inside(() => list.VerticalNormalizedPosition) < afterDrag);
        // The position is also kept under the chapter's index, here 0, and must match where the
        // list really stands after the wheel.
        Assert.Equal(game.Inside(() => list.VerticalNormalizedPosition), game.Inside(() => GameHelper.ScrollVerticalNormalizedPosition[0]));
    }

    [Fact]
    public void A_finished_chapter_tells_its_ending_once_and_closing_it_leads_home_for_good()
    {
        using var chapter = Chapter(1, prepare: _ => Painted.Finish(1));
        var game = chapter.Game;
        var popup = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup);
        Assert.True(game.Inside(popup.IsShow));
        // The expected words come from the story data for chapter index 1, so the test follows the
        // text when it is rewritten.
        var ending = game.Inside(() => GameHelper.storyData!.Chapter![1]!.Ending![LanguageCode.English]!.Content!["sue"]);
        Assert.Equal(ending, game.Inside(() => popup.text.Value));
        Assert.True(game.Inside(() => popup.body.Rect.Height) >= StoryPopup.MinBodyHeight);

        game.Back();
        game.Step();

        Assert.Equal(StageSelectController.HomeScene, game.Inside(() => SceneManager.Current.Active.Name));
        // Checked in the saved data, since the second visit below starts from the same folder and
        // has only this to tell it that the ending was shown.
        Assert.Equal(2, game.Saved().IsShowChapterClearPopup![1]);

        // The second visit borrows the first one's folders and does not delete them. Being
        // declared later, it is disposed of first, before its owner removes the data.
        using var again = Chapter(1, dataFolder: chapter.Data, resources: chapter.Resources);
        game = again.Game;
        popup = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup);
        Assert.False(game.Inside(popup.IsShow));
        game.Tap(game.Find("Pim"));
        Assert.True(game.Inside(popup.IsShow));
        // This time closing the popup only closes it. The way home belongs to the ending's first
        // telling.
        game.Back();
        game.Step();
        Assert.False(game.Inside(popup.IsShow));
        Assert.Equal(TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));
    }

    [Fact]
    public void The_moon_never_tells_a_chapter_ending_and_its_parts_open_one_after_another_in_part_order()
    {
        using var chapter = Chapter(5, prepare: _ => Painted.Finish(5, 3));
        var game = chapter.Game;

        Assert.False(game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup.IsShow()));
        bool Open(int part) => game.Inside(() => Tile(game, $"6-1_{part}").Get<Button>()!.Enabled);
        // Three parts are painted, so those three and the next one are enabled: four true, then
        // five false.
        Assert.Equal([true, true, true, true, false, false, false, false, false], Enumerable.Range(1, 9).Select(Open));

        // Parts spiral in from the top left: 1 2 3 across the top, 4 down the right, 9 in the middle.
        Vector2 At(int part) => game.Inside(() => Tile(game, $"6-1_{part}").Rect.WorldBounds.Center);
        Assert.True(At(1).X < At(2).X && At(2).X < At(3).X && Math.Abs(At(1).Y - At(3).Y) < 1);
        Assert.True(At(4).Y < At(3).Y && Math.Abs(At(4).X - At(3).X) < 1);
        // The rows read 1 2 3, then 8 9 4, then 7 6 5. Part 5 is therefore opposite part 1, and
        // the middle of the two is where part 9 must lie.
        Assert.True(Vector2.Distance(At(9), (At(1) + At(5)) / 2) < 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_story_of_the_observatory_waits_for_the_rest_of_the_game(bool rest)
    {
        using var chapter = Chapter(4, prepare: _ =>
        {
            // Without the rest nothing is painted, and the tap must bring only the locked message.
            // With it, the earlier chapters and the first 38 pictures of this one are done, and
            // the tile opens.
            if (rest)
            {
                Painted.FinishBefore(4);
                Painted.Finish(4, 38);
            }
        });
        var game = chapter.Game;
        // A tap lands where the tile is on the screen, so the tile has to be brought into view
        // first.
        ScrollTo(game, Tile(game, "5-24_1"));

        game.Tap(Tile(game, "5-24_1"));
        game.Step();

        Assert.Equal(rest ? "Play" : TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));
        Assert.Equal(rest ? null : Localized.text[StageLastItem.LockedMessage][LanguageCode.English], game.Inside(() => Toast.Showing));
    }

    [Fact]
    public void The_observatorys_beginning_is_all_in_its_colour_with_pims_words_closer()
    {
        using var chapter = Chapter(4);
        var popup = chapter.Game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup);
        chapter.Game.Inside(popup.Show);
        chapter.Game.Wait(0.2f);

        Assert.Equal(StoryPopup.ObservatoryIntroY, chapter.Game.Inside(() => popup.remainText.Rect.AnchoredPosition.Y));
        Assert.Equal(chapter.Game.Inside(() => popup.remainText.Color), chapter.Game.Inside(() => popup.text.Color));
    }

    [Theory]
    // Where the player arrives from, and whether the progress store is written.
    [InlineData(GameHelper.GameScene.InPlay, true)]
    [InlineData(GameHelper.GameScene.Completed, true)]
    [InlineData(GameHelper.GameScene.Home, false)]
    public void Coming_back_from_painting_writes_the_progress_and_coming_from_home_does_not(GameHelper.GameScene from, bool written)
    {
        using var chapter = Chapter(0, prepare: _ =>
        {
            // Set before the scene is built, as the screen decides from it whether to write. The
            // painted picture is in memory only, so the store can hold it only if the screen wrote
            // it.
            GameHelper.currentScene = from;
            Painted.Finish(0, 1);
        });

        // Saving may still be running. Reading the store before it ends could miss the progress,
        // so the test waits up to ten seconds.
        chapter.Game.Inside(() => GameHelper.WaitForPendingSaves(TimeSpan.FromSeconds(10)));
        // A new store reads from storage, so the answer does not come from the progress in memory.
        var stored = chapter.Game.Inside(() => new RecordStore<ProgressData>(GameHelper.progressDataPath, RecordTypes.Progress, GameStorage.Current).Load().Record);
        Assert.Equal(written, stored.ChapterProgress![0].GameProgress!.ContainsKey(0));
    }

    [Fact]
    public void The_back_key_closes_the_settings_panel_then_the_story_then_leaves()
    {
        using var chapter = Chapter(0);
        var game = chapter.Game;
        game.Inside(() => SettingsPanel.Place().Object.KeepAcrossLoads());
        game.Step();
        var settings = game.Inside(() => SceneManager.Current.FindFirst<SettingsLayer>()!);
        var popup = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.storyPopup);
        game.Inside(() =>
        {
            // The story is shown last, yet the first back press must close the settings: the order
            // follows the layers and not which was opened last.
            settings.Show();
            popup.Show();
        });

        game.Back();
        Assert.False(game.Inside(settings.IsShow));
        Assert.True(game.Inside(popup.IsShow));
        game.Back();
        Assert.False(game.Inside(popup.IsShow));
        Assert.Equal(TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));
        game.Back();
        game.Step();
        Assert.Equal(StageSelectController.HomeScene, game.Inside(() => SceneManager.Current.Active.Name));
    }

    [Fact]
    public void Tiles_in_view_are_drawn_in_the_first_frame_and_the_rest_one_a_frame()
    {
        // With no extra steps the test sees the game as the first frame left it.
        using var chapter = Chapter(0, steps: 0);
        var game = chapter.Game;
        var controller = game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!);
        // Copies are taken, so drawing more tiles later cannot change which ones the test
        // compares.
        var first = game.Inside(() => controller.visibleStageItems.ToList());
        var rest = game.Inside(() => controller.inVisibleStageItems.ToList());

        Assert.InRange(first.Count, 4, 12);
        Assert.All(first, tile => Assert.NotNull(game.Inside(() => tile.grayScaleImage!.Texture)));
        // The last waiting tile is checked because it is the one drawn latest; it must still have
        // no picture.
        Assert.Null(game.Inside(() => rest[^1].grayScaleImage!.Texture));
        // One step for each waiting tile and one to spare: 40 tiles get 41 steps.
        game.Step(rest.Count + 1);
        Assert.All(rest, tile => Assert.NotNull(game.Inside(() => tile.grayScaleImage!.Texture)));
    }

    /// <summary>Scrolls the list until the tile is in the middle of the view, as far as the list goes.</summary>
    private static void ScrollTo(TestGame game, SceneObject tile)
    {
        game.Inside(() =>
        {
            var list = game.Find("List");
            // The gap is measured in world units and divided by the content's scale to become a
            // local move. With the view's centre at 500, the tile at -300 and a scale of 2, the
            // content moves up by 400.
            var offset = list.Rect.WorldBounds.Center.Y - tile.Rect.WorldBounds.Center.Y;
            var content = list.Get<ScrollView>()!.Content!;
            content.AnchoredPosition += new Vector2(0, offset / content.WorldScale.Y);
        });
        game.Wait(0.5f);
    }

    /// <summary>
    /// Searches the controller's tiles whether or not they are in view. Single makes a missing or
    /// doubled name fail here and not later in the test.
    /// </summary>
    private static SceneObject Tile(TestGame game, string name) =>
        game.Inside(() => SceneManager.Current.FindFirst<StageSelectController>()!.stageItems.Single(tile => tile.Object.Name == name).Object);

    /// <summary>
    /// Opens the chapter screen, by default on new fixtures and a new temporary folder. Passing the
    /// data folder and resources of an earlier visit makes a second visit that sees what the first
    /// one saved. Steps is the number of frames run after opening; 0 keeps the first frame for
    /// inspection.
    /// </summary>
    private static OpenChapter Chapter(int chapter, Action<GameData>? prepare = null, int steps = 1, string? dataFolder = null, string? resources = null)
    {
        var fixtures = resources is null ? ChapterFixtures.With(chapter) : null;
        var data = dataFolder ?? Directory.CreateTempSubdirectory("mossbury-chapter-").FullName;
        var game = TestGame.Showing(
            () =>
            {
                foreach (var name in new[] { "Play", "Complete", StageSelectController.HomeScene })
                {
                    SceneManager.Current.Register(name, () => { });
                }

                new SceneObject("App").Add(new ApplicationManager());
                ChapterScene.Place(chapter);
            },
            resources: resources ?? fixtures!.Root,
            dataFolder: data,
            prepare: g =>
            {
                // Set before the caller's own preparation, so that it can rely on the chapter or
                // change it.
                GameHelper.currentChapterIdx = chapter;
                prepare?.Invoke(g);
            });
        game.Host.DrawFrames = false;
        game.Step(steps);
        return new OpenChapter(game, fixtures, data, resources ?? fixtures!.Root, ownsData: dataFolder is null);
    }

    /// <summary>A chapter screen open on its own data and resources, which outlive it when a second visit shares them.</summary>
    private sealed class OpenChapter(TestGame game, TestResources? fixtures, string data, string resources, bool ownsData) : IDisposable
    {
        public TestGame Game => game;

        public string Data => data;

        public string Resources => resources;

        public void Dispose()
        {
            // The game ends before its folder is deleted, so that it is no longer working there.
            game.Dispose();
            // A visit that was lent its data folder leaves both folders to the visit that made
            // them.
            if (ownsData)
            {
                fixtures?.Dispose();
                try
                {
                    Directory.Delete(data, recursive: true);
                }
                catch (IOException)
                {
                    // A write still closing; the temporary folder is the system's to clean.
                }
            }
        }
    }
}
