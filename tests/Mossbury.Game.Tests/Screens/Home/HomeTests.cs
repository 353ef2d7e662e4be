/*
 * Checks how home reacts to saved progress: the cut scenes, houses, sky, stars, back key, review
 * prompt and layout. Progress is set up in the prepare callback, ahead of the scene, because home
 * takes its starting state from it. The Home helper builds the usual case, while tests that must
 * change the controller right after placing it call TestGame.Showing themselves. Input goes
 * through taps or Press, which raises a ButtonEvent, and results are read from the controller
 * inside the game.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.Screens.Home;

public class HomeTests
{
    [Fact]
    public void A_first_visit_plays_the_prologue_and_then_the_bubble_speaks_and_home_music_plays()
    {
        using var game = Home();
        game.Host.DrawFrames = false;
        var home = Controller(game);

        Assert.NotNull(game.Inside(() => home.introController));
        Assert.False(game.Inside(() => home.speechBubble.Object.ActiveSelf));
        Assert.False(game.Inside(() => SoundMgr.Instance!.homeBgmSource!.IsPlaying));
        // The back key is not held back by the prologue.
        Press(game, ButtonEvent.Action.ClickHardwareBackButton);
        Assert.True(game.Inside(() => home.quitLayer!.IsShow()));
        // A second press closes the quit dialog again, leaving the prologue to play on without it.
        Press(game, ButtonEvent.Action.ClickHardwareBackButton);
        Assert.False(game.Inside(() => home.quitLayer!.IsShow()));

        // By 45 s the prologue has ended, been removed from the scene and handed over to the
        // bubble and the music.
        game.Wait(45);

        Assert.Null(game.Inside(() => home.introController));
        Assert.Null(game.Inside(() => SceneManager.Current.FindFirst<IntroController>()));
        Assert.True(game.Inside(() => home.speechBubble.Object.ActiveSelf));
        Assert.True(game.Inside(() => SoundMgr.Instance!.homeBgmSource!.IsPlaying));
        Assert.Equal(GameHelper.GameScene.Home, game.Inside(() => GameHelper.currentScene));
        // This reads the saved data, not the live copy, so the prologue counts as seen on the next
        // start as well.
        Assert.True(game.Saved().IsShowPrologue);
    }

    [Fact]
    public void With_music_off_no_home_music_follows_the_prologue()
    {
        using var game = Home(prepare: g => g.Settings!.BgmPlay = false);
        game.Host.DrawFrames = false;
        game.Wait(45);

        Assert.True(game.Inside(() => Controller(game).speechBubble.Object.ActiveSelf));
        Assert.False(game.Inside(() => SoundMgr.Instance!.homeBgmSource!.IsPlaying));
    }

    [Theory]
    // Chapters finished before the house, the house's chapter index, whether it opens.
    [InlineData(3, 3, true)]
    [InlineData(2, 3, false)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    public void A_house_opens_its_chapter_once_the_houses_below_are_painted(int finished, int house, bool opens)
    {
        using var game = Home(seen: true, progress: () => Painted.FinishBefore(finished));
        // An empty scene under the chapter's name lets the tap load something without building the
        // real chapter.
        game.Inside(() => SceneManager.Current.Register(HomeStage.ChapterSceneName(house), () => { }));

        game.Tap(House(game, house));
        game.Step();

        Assert.Equal(opens ? HomeStage.ChapterSceneName(house) : TestGame.SceneName, game.Inside(() => SceneManager.Current.Active.Name));
        // A closed house must leave the chapter index at 0 as well as staying in the same scene.
        Assert.Equal(opens ? house : 0, game.Inside(() => GameHelper.currentChapterIdx));
    }

    [Theory]
    [InlineData(41, 5, false)]
    [InlineData(42, 6, true)]
    [InlineData(6, 0, false)]
    [InlineData(7, 1, false)]
    public void A_house_lights_a_lantern_for_every_seven_pictures_and_wakes_when_its_chapter_is_painted(int pictures, int lanterns, bool lit)
    {
        using var game = Home(seen: true, progress: () => Painted.Finish(1, pictures));
        var house = House(game, 1);

        Assert.Equal(lanterns, game.Inside(() => house.stepImages.Count(lantern => lantern.ActiveSelf)));
        Assert.Equal(lit ? house.clearedSp : house.defaultSp, game.Inside(() => house.image.Sprite));
    }

    [Theory]
    // Chapters painted in order, then the sky shown, the fog, the share of stars out.
    [InlineData(0, 0, false, 0)]
    [InlineData(3, 3, true, 126)]
    [InlineData(6, 5, true, 775)]
    public void The_sky_clears_the_fog_rolls_in_and_stars_come_out_as_the_player_paints(int chapters, int sky, bool fog, int difficulty)
    {
        using var game = Home(seen: true, progress: () =>
        {
            Painted.FinishBefore(chapters);
            // Entry 8 of chapter index 5 takes whatever difficulty is still missing. The
            // subtraction counts one for each picture already finished, and eight for the last
            // chapter because its entry 8 is replaced here. With three chapters finished and a
            // target of 126, it holds 126 less the sizes of chapters 0 to 2. It is marked
            // completed only in the six-chapter case, so that replacing it does not undo that
            // chapter.
            var entries = GameHelper.progressData!.ChapterProgress![5].GameProgress!;
            // The stars follow the difficulty of what has been started: put it all in one entry of the last chapter.
            entries[8] = new PixelMapSaveData { difficulity = difficulty - Enumerable.Range(0, chapters).Sum(c => c == 5 ? 8 : GameHelper.GetChapterSize(c)), IsCompleted = chapters == 6 };
        });
        var home = Controller(game);
        var stars = game.Inside(() => home.Object.GetInChildren<StarController>()!);

        // The sky does not simply follow the chapter count: six chapters show image 5.
        Assert.Equal(game.Inside(() => home.skyImages[sky]), game.Inside(() => home.bg.Sprite));
        Assert.Equal(fog, game.Inside(() => home.Object.Find("Map/Fog")!.ActiveSelf));
        // A lit star is recognised by the prefix of its object's name.
        var lit = game.Inside(() => stars.star.Count(star => star.Object.Name.StartsWith(StarController.LitPrefix, StringComparison.Ordinal)));
        Assert.Equal(difficulty * HomeScene.StarCount / GameHelper.TOTAL_DIFFICULTY, lit);
        // After three more seconds the unlit stars must still have no width, so no animation may
        // have grown them.
        game.Wait(3);
        Assert.All(stars.star.Where(star => !star.Object.Name.StartsWith(StarController.LitPrefix, StringComparison.Ordinal)), star => Assert.Equal(0, game.Inside(() => star.Rect.SizeDelta.X)));
    }

    [Theory]
    // What is open when the back key comes, and what is open after it.
    [InlineData("settings", "")]
    [InlineData("cloud", "")]
    [InlineData("review", "")]
    [InlineData("", "quit")]
    [InlineData("quit", "")]
    [InlineData("settings quit", "quit")]
    public void The_back_key_closes_the_topmost_panel_or_else_toggles_the_quit_dialog(string open, string after)
    {
        using var game = Home(seen: true);
        var home = Controller(game);
        var cloud = false;
        var review = false;
        game.Inside(() =>
        {
            // The cloud and review panels are replaced by callbacks over two local flags (show, is
            // shown, hide), so the test can open them and read them back without the real ones.
            var settings = SettingsPanel.Place();
            settings.Object.KeepAcrossLoads();
            home.cloudLayer = new HomePanel(() => cloud = true, () => cloud, () => cloud = false);
            home.reviewHelper = new HomeReview(() => review = true, () => review, () => review = false);
        });
        game.Step();
        game.Inside(() =>
        {
            var panel = SceneManager.Current.FindFirst<SettingsLayer>()!;
            // Empty entries are dropped, so an empty string opens nothing and leaves the back key
            // to bring up the quit dialog.
            foreach (var name in open.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                switch (name)
                {
                    case "settings": panel.Show(); break;
                    case "cloud": cloud = true; break;
                    case "review": review = true; break;
                    case "quit": home.quitLayer!.Show(); break;
                }
            }
        });

        Press(game, ButtonEvent.Action.ClickHardwareBackButton);

        var shown = game.Inside(() => new[]
        {
            ("settings", SceneManager.Current.FindFirst<SettingsLayer>()!.IsShow()),
            ("cloud", cloud),
            ("review", review),
            ("quit", home.quitLayer!.IsShow()),
        });
        // Names are joined in the fixed order of the list above, and nothing shown gives an empty
        // string. For "settings quit" one press closes only the settings, so "quit" remains.
        Assert.Equal(after, string.Join(' ', shown.Where(panel => panel.Item2).Select(panel => panel.Item1)));
    }

    [Theory]
    // Where the player came from, the stored time of the next prompt (in days from now), whether it is offered.
    [InlineData(GameHelper.GameScene.Floor, "past", true)]
    [InlineData(GameHelper.GameScene.Floor, "future", false)]
    [InlineData(GameHelper.GameScene.Floor, "not a number", true)]
    [InlineData(GameHelper.GameScene.Floor, "99999999999999999999", true)]
    [InlineData(GameHelper.GameScene.Floor, null, true)]
    [InlineData(GameHelper.GameScene.Launch, "past", false)]
    public void The_review_is_offered_on_the_way_back_from_a_chapter_once_its_time_has_come(GameHelper.GameScene from, string? stored, bool offered)
    {
        var requests = 0;
        using var game = TestGame.Showing(
            () =>
            {
                var home = HomeScene.Place();
                // The previous scene, the stored time and the review callbacks are set straight
                // after Place, because home makes its decision before Showing returns.
                GameHelper.currentScene = from;
                var now = GameLoopNow();
                var text = stored switch
                {
                    "past" => now.AddDays(-1).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "future" => now.AddDays(1).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    _ => stored,
                };
                if (text is not null)
                {
                    GameStorage.Current.Preferences.SetString(HomeController.ReviewTimeKey, text);
                }

                home.reviewHelper = new HomeReview(() => requests++, () => false, () => { });
            },
            prepare: g =>
            {
                g.IsShowPrologue = true;
                Painted.Finish(0);
            });

        // Counting the requests, rather than setting a flag, also catches a prompt offered twice.
        Assert.Equal(offered ? 1 : 0, requests);
    }

    [Fact]
    public void The_epilogue_plays_once_the_five_houses_are_painted_then_the_moon_rises_and_the_review_is_offered()
    {
        var requests = 0;
        using var game = TestGame.Showing(
            () =>
            {
                var home = HomeScene.Place();
                GameHelper.currentScene = GameHelper.GameScene.Floor;
                home.reviewHelper = new HomeReview(() => requests++, () => false, () => { });
            },
            prepare: g =>
            {
                g.IsShowPrologue = true;
                // This finishes chapters 0 to 4, which leaves the one behind the moon unpainted.
                Painted.FinishBefore(5);
            });
        game.Host.DrawFrames = false;
        var home = Controller(game);

        Assert.NotNull(game.Inside(() => home.endingController));
        // The review has to wait while the epilogue plays, although the player comes from a
        // chapter.
        Assert.Equal(0, requests);
        // Unlike the prologue, the epilogue holds the back key back, so no quit dialog appears.
        Press(game, ButtonEvent.Action.ClickHardwareBackButton);
        Assert.False(game.Inside(() => home.quitLayer!.IsShow()));

        // The wait ends between the epilogue's two events, at 54.85 and 55.85 s. By then the moon
        // is up but the review has not been asked for; the next second takes the clock past the
        // end.
        game.Wait(55.2f);
        Assert.True(game.Inside(() => home.moonButton.Object.ActiveSelf));
        Assert.Equal(0, requests);
        game.Wait(1);

        Assert.Equal(1, requests);
        Assert.Null(game.Inside(() => home.endingController));
        Assert.True(game.Saved().IsShowLastEpilogue);
        // Scene names count from one and chapter indexes from zero, so the moon's Floor_6 goes
        // with index 5.
        game.Inside(() => SceneManager.Current.Register("Floor_6", () => { }));
        game.Tap(home.moonButton.Object);
        game.Step();
        Assert.Equal("Floor_6", game.Inside(() => SceneManager.Current.Active.Name));
        Assert.Equal(5, game.Inside(() => GameHelper.currentChapterIdx));
    }

    [Theory]
    [InlineData(1024, 5926.6f, 602)]
    [InlineData(1344, 5758.2f, 697)]
    public void The_chapter_screens_height_and_the_map_follow_the_screen_height(int height, float content, float mapY)
    {
        using var game = Home(seen: true, height: height);

        Assert.All(game.Inside(() => GameHelper.floorContentSizes.ToArray()), size => Assert.Equal(content, size, 0.2f));
        Assert.Equal(mapY, game.Inside(() => Controller(game).panel.AnchoredPosition.Y), 0.5f);
    }

    [Fact]
    public void A_cloud_that_sails_off_the_left_comes_back_on_the_right()
    {
        using var game = Home(seen: true);
        var cloud = game.Inside(() => Controller(game).Object.GetInChildren<LoopingCloud>()!);
        game.Inside(() =>
        {
            // At 60 steps a second this speed moves the cloud 2 units per step, so one step takes
            // it from -519 to about -521, past the left limit. It must then sit exactly on Edge,
            // with no overshoot carried over.
            cloud.moveSpeed = 2 * 60;
            cloud.rt.AnchoredPosition = cloud.rt.AnchoredPosition with { X = -519 };
        });

        game.Step();

        Assert.Equal(LoopingCloud.Edge, game.Inside(() => cloud.rt.AnchoredPosition.X));
    }

    /// <summary>
    /// The order matters: the prologue flag is set first, then progress, then prepare, so a test's
    /// own prepare can override the other two.
    /// </summary>
    private static TestGame Home(bool seen = false, Action? progress = null, int height = 1024, Action<GameData>? prepare = null) =>
        TestGame.Showing(HomeScene.Build, height: height, prepare: g =>
        {
            g.IsShowPrologue = seen;
            progress?.Invoke();
            prepare?.Invoke(g);
        });

    private static HomeController Controller(TestGame game) => game.Inside(() => SceneManager.Current.FindFirst<HomeController>()!);

    /// <summary>
    /// Single throws unless exactly one house has this index, so a missing or doubled house fails
    /// here and not in a later assert.
    /// </summary>
    private static HomeStage House(TestGame game, int index) =>
        game.Inside(() => Controller(game).Object.GetAllInChildren<HomeStage>().Single(house => house.stageIdx == index));

    /// <summary>
    /// The step after raising the event gives home a frame to react before the caller checks the
    /// result.
    /// </summary>
    private static void Press(TestGame game, ButtonEvent.Action action)
    {
        game.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(action)));
        game.Step();
    }

    private static DateTime GameLoopNow() => Time.LocalNow;
}
