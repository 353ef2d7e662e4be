/*
 * Drives the game from launch through the splash scene to the title scene and on to home, and
 * checks what the player sees and hears on the way. A test starts a whole game through TestGame,
 * moves its time with Wait or Step, and reads game state inside Inside callbacks. Times are
 * counted from the start of the splash, so the waits add up from one assertion to the next. The
 * fade test compares four opacities at once through the tolerant comparer at the end of the class.
 */
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Startup;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Screens.Startup;

public sealed class StartupTests
{
    /// <summary>The splash video paints itself in over this long.</summary>
    private const float VideoSeconds = 2.48f;

    [Fact]
    public void The_title_shows_once_the_splash_has_painted_itself_in()
    {
        using var game = TestGame.Started();
        game.Wait(0.5f);
        game.Screenshot("splash");

        // Brings the total to 2.38 s, a tenth of a second before the splash ends; the next wait
        // carries it to 2.58 s, a tenth after. The scene change is thus pinned to within 0.2 s.
        game.Wait(VideoSeconds - 0.5f - 0.1f);
        Assert.Equal(SplashScene.Name, game.Scene);

        game.Wait(0.2f);
        Assert.Equal(LaunchScene.Name, game.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_splash_video_that_is_missing_or_broken_is_skipped(bool missing)
    {
        // The test's resources carry no video; a broken one is written in.
        using var resources = new TestResources();
        if (!missing)
        {
            resources.Write(SplashScene.VideoFile, [1, 2, 3, 4]);
        }

        using var game = TestGame.Started(resources: resources.Root);
        // Three steps instead of a wait of VideoSeconds: a splash that sat out its usual length
        // would still be on screen here.
        game.Step(3);

        Assert.Equal(LaunchScene.Name, game.Scene);
    }

    [Fact]
    public void The_title_loads_the_records_and_fades_in_its_pictures_one_after_another()
    {
        using var game = TestGame.Started(language: "ja");
        // Steps singly until the title appears, so that the waits below count from its first frame
        // and not from the start of the splash.
        while (game.Scene != LaunchScene.Name)
        {
            game.Step();
        }
        var launch = game.Inside(() => SceneManager.Current.FindFirst<LaunchController>()!);

        Assert.Equal(GameHelper.GameScene.Launch, game.Inside(() => GameHelper.currentScene));
        Assert.NotNull(game.Inside(() => GameHelper.progressData));
        Assert.NotNull(game.Inside(() => GameHelper.gameData));
        Assert.NotNull(game.Inside(() => GameHelper.storyData));
        Assert.Equal(LanguageCode.Japanese, game.Inside(GameHelper.GetSystemLanguage));

        // Screen fade, then the name, the houses 1.5 s later and the tap cue 3 s later, each over 2 s, easing out:
        // half a second into a fade, 1 - 0.75³ of the way.
        var alphas = () => game.Inside(() => (launch.canvasGroup!.Alpha, launch.mossburyLogo!.Color.A, launch.pixelArtLogo!.Color.A, launch.tapLogo!.Color.A));
        game.Wait(0.75f);
        Assert.Equal((0.5f, 0f, 0f, 0f), alphas(), Tolerance(0.05f));
        // 3.5 s into the title. The name began at 1.5 s and has just finished, while the houses
        // began at 3 s and are 0.5 / 2 = 0.25 through, which eases to 1 - 0.75³ = 0.58.
        game.Wait(0.75f + 2f);
        Assert.Equal((1f, 1f, 0.58f, 0f), alphas(), Tolerance(0.03f));
        game.Wait(1.5f);
        Assert.Equal((1f, 1f, 1f, 0.58f), alphas(), Tolerance(0.03f));
        // 6.6 s in all. The tap cue began at 4.5 s and ends at 6.5 s, so everything is opaque and
        // the tolerance can be tight.
        game.Wait(1.6f);
        Assert.Equal((1f, 1f, 1f, 1f), alphas(), Tolerance(0.001f));
        game.Screenshot("title");
    }

    [Fact]
    public void A_tap_during_the_fades_goes_home_at_once()
    {
        // The home scene is replaced by an empty one, since only the change of scene matters here.
        using var game = TestGame.Started(standIns: (LaunchController.HomeScene, static () => { }));
        game.Wait(VideoSeconds + 1f);

        game.Tap(game.Find("Night"));

        Assert.Equal(LaunchController.HomeScene, game.Scene);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_title_plays_music_only_when_the_player_has_it_on(bool musicOn)
    {
        var data = Directory.CreateTempSubdirectory("mossbury-music-").FullName;
        try
        {
            // The first game only writes the setting to the shared data folder. It is disposed
            // before the second starts, so the second has to read the choice from disk.
            using (var first = TestGame.Showing(static () => { }, dataFolder: data))
            {
                first.Inside(() =>
                {
                    GameHelper.gameData!.Settings!.BgmPlay = musicOn;
                    GameHelper.SaveGameData();
                });
            }

            using var game = TestGame.Started(dataFolder: data);
            game.Wait(VideoSeconds + 0.5f);

            Assert.Equal(musicOn, game.Inside(() => SoundMgr.Instance!.bgmSource!.IsPlaying));
        }
        finally
        {
            // The second game is scoped to the try block, so it is disposed before its data folder
            // is deleted.
            Directory.Delete(data, recursive: true);
        }
    }

    private static TupleTolerance Tolerance(float within) => new(within);

    /// <summary>Compares four opacities, each within a tolerance.</summary>
    private sealed class TupleTolerance(float within) : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) x, (float, float, float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) <= within && Math.Abs(x.Item2 - y.Item2) <= within
            && Math.Abs(x.Item3 - y.Item3) <= within && Math.Abs(x.Item4 - y.Item4) <= within;

        /// <summary>
        /// Values within a tolerance of each other count as equal though their own hashes would
        /// differ, so one constant keeps equal values on equal hashes.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }
}
