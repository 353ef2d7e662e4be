/*
 * Checks the settings panel from tap to result: the live record, the saved file, the event
 * announced and the sound or music that follows. Most tests go through Open, which builds a scene
 * with the panel and a listener and then opens the panel by raising a button event. The back key
 * and scene load tests use a miniature home screen instead, whose controller counts what it did
 * with the key. The panel is reached through one shared instance that outlives its scene, so
 * frames must pass after a scene is built before it is read.
 */
using Mossbury.Engine.Audio;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.Tests.Support;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Tests.UI.Settings;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Pairs the field of a switch with the event it raises. The field goes in as a string because
    /// Switch looks it up by reflection, and nameof makes a renamed field show up when compiling.
    /// </summary>
    public static TheoryData<string, SettingsEvent.Action> Switches => new()
    {
        { nameof(SettingsLayer.effectSoundOption), SettingsEvent.Action.ToggleEffectSound },
        { nameof(SettingsLayer.hapticOption), SettingsEvent.Action.ToggleHaptic },
        { nameof(SettingsLayer.landscapeModeOption), SettingsEvent.Action.ToggleLandscapeMode },
        { nameof(SettingsLayer.navigationModeOption), SettingsEvent.Action.ToggleNavigationMode },
        { nameof(SettingsLayer.darkModeOption), SettingsEvent.Action.ToggleDarkMode },
        { nameof(SettingsLayer.colorHighlightOption), SettingsEvent.Action.ToggleColorHighlighted },
        { nameof(SettingsLayer.bgmOption), SettingsEvent.Action.ToggleBgmPlay },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_changes_its_setting_saves_it_at_once_and_announces_it(string control, SettingsEvent.Action action)
    {
        using var game = Open(out var panel, out var heard);
        var option = Switch(panel, control);
        // The starting value is read, not assumed, so the test holds for switches that begin on
        // and for those that begin off.
        var before = Read(game.Settings, action);

        game.Tap(option);

        Assert.Equal(!before, Read(game.Settings, action));
        // The saved record is checked apart from the live one: the save must be done by the time
        // the tap returns.
        Assert.Equal(!before, Read(game.Saved().Settings!, action));
        Assert.Equal([new SettingsEvent(action, !before)], heard.Events);

        // A second tap must bring the old value back, so a switch that could only be set one way
        // would fail here.
        game.Tap(option);
        Assert.Equal(before, Read(game.Saved().Settings!, action));
        Assert.Equal(new SettingsEvent(action, before), heard.Events[^1]);
    }

    [Fact]
    public void Track_chips_save_their_flag_restart_the_playlist_and_announce_nothing()
    {
        using var game = Open(out var panel, out var heard);
        var music = game.Inside(() => SoundMgr.Instance!);
        game.Inside(() => music.OnUseBgmChanged(true));
        Assert.Equal("track-1", game.Inside(() => music.GetPlayingBgmName()));

        game.Tap(panel.bgmButton0!);

        // The first chip clears the first flag; the playlist then starts again at the next track
        // whose flag is still set, here track-2.
        Assert.Equal([false, true, true, true, true], game.Saved().Settings!.Bgm!);
        Assert.Equal("track-2", game.Inside(() => music.GetPlayingBgmName()));
        Assert.Empty(heard.Events);

        // Turning off the other four leaves no track to play. Playback stops, yet the music
        // setting itself stays on.
        foreach (var chip in new[] { panel.bgmButton1!, panel.bgmButton2!, panel.bgmButton3!, panel.bgmButton4! })
        {
            game.Tap(chip);
        }

        Assert.True(game.Settings.BgmPlay);
        Assert.False(game.Inside(() => music.IsPlayBgm()));
    }

    [Fact]
    public void Tapping_the_chosen_moving_mode_again_keeps_it_and_still_announces_and_saves_it()
    {
        using var game = Open(out var panel, out var heard, prepare: data => data.Settings!.OneFingerMove = true);
        Assert.True(game.Inside(() => panel.oneFingerMoveButton!.Selected));

        // The two modes are a choice of one: a tap on the chosen one cannot clear it, but still
        // raises the event with true.
        game.Tap(panel.oneFingerMoveButton!);

        Assert.True(game.Inside(() => panel.oneFingerMoveButton!.Selected));
        Assert.False(game.Inside(() => panel.twoFingerMoveButton!.Selected));
        Assert.Equal([new SettingsEvent(SettingsEvent.Action.ToggleOneFingerMode, true)], heard.Events);

        game.Tap(panel.palettePosLeftButton!);
        Assert.True(game.Saved().Settings!.IsPaletteLeft);
        Assert.False(game.Inside(() => panel.palettePosRightButton!.Selected));
        Assert.Equal(new SettingsEvent(SettingsEvent.Action.TogglePaletteLeftMode, true), heard.Events[^1]);
    }

    [Fact]
    public void Switching_effects_off_is_heard_and_switching_them_on_is_not()
    {
        using var game = Open(out var panel, out _);
        var starts = () => game.Inside(() => Mixer.Current.Starts.Count(start => start.Clip == SoundMgr.SelectionClip));

        // Effects are on at the start, so this tap turns them off and is still heard. The next one
        // turns them on in silence, which leaves the count at 1.
        game.Tap(panel.effectSoundOption!);
        Assert.Equal(1, starts());

        game.Tap(panel.effectSoundOption!);
        Assert.Equal(1, starts());
    }

    [Fact]
    public void Music_off_stops_the_playlist_and_the_home_ambience_and_music_on_starts_both()
    {
        using var game = Open(out var panel, out _);
        var music = game.Inside(() => SoundMgr.Instance!);
        game.Inside(() => music.PlayHomeBgm());

        game.Tap(panel.bgmOption!);
        Assert.False(game.Inside(() => music.IsPlayBgm() || music.homeBgmSource!.IsPlaying));

        game.Tap(panel.bgmOption!);
        Assert.True(game.Inside(() => music.homeBgmSource!.IsPlaying));
        Assert.Equal("track-1", game.Inside(() => music.GetPlayingBgmName()));
        Assert.True(game.Inside(() => music.IsPlayBgm()));
    }

    [Fact]
    public void A_record_replaced_from_elsewhere_runs_only_the_handlers_of_the_settings_that_changed()
    {
        using var game = Open(out var panel, out var heard);
        // Changes the record without touching the panel, so its controls are out of step until
        // UpdateUI compares them.
        game.Inside(() => GameHelper.gameData!.Settings!.IsDarkMode = true);
        var selections = game.Inside(() => Mixer.Current.Starts.Count);

        game.Inside(panel.UpdateUI);

        Assert.Equal([new SettingsEvent(SettingsEvent.Action.ToggleDarkMode, true)], heard.Events);
        Assert.True(game.Saved().Settings!.IsDarkMode);
        Assert.Equal(selections + 1, game.Inside(() => Mixer.Current.Starts.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_with_the_panel_open_only_closes_the_panel_whichever_registered_first(bool controllerFirst)
    {
        using var game = TestGame.Showing(() => HomeLike(controllerFirst));
        // These frames let OnStart run, which gives the controller its panel.
        game.Step(2);
        var home = game.Inside(() => SceneManager.Current.FindFirst<HomeLikeController>()!);
        game.Tap(game.Find("Gear"));
        Assert.True(game.Inside(() => home.panel!.IsShow()));

        game.Back();

        Assert.False(game.Inside(() => home.panel!.IsShow()));
        // Had the panel hidden itself before the controller was told, the controller would have
        // counted a quit. No quit and one close show that it still saw the panel open.
        Assert.Equal(0, home.QuitToggles);
        Assert.Equal(1, home.PanelCloses);

        game.Back();
        Assert.Equal(1, home.QuitToggles);
    }

    [Fact]
    public void The_panel_outlives_scene_loads_and_still_opens_from_the_gear()
    {
        using var game = TestGame.Showing(() => HomeLike(controllerFirst: false));
        // The next scene places a panel too, so the load shows that the first is kept and no
        // second one stays beside it.
        game.Inside(() => SceneManager.Current.Register("Next", () => HomeLike(controllerFirst: false)));
        game.Step(2);
        var first = game.Inside(() => SettingsLayer.Instance!);

        game.Inside(() => SceneManager.Current.Load("Next"));
        game.Step(3);

        Assert.Same(first, game.Inside(() => SettingsLayer.Instance));
        Assert.Single(game.Inside(() => SceneManager.Current.Persistent.RootObjects.Where(root => root.Get<SettingsLayer>() is not null).ToList()));
        game.Tap(game.Find("Gear"));
        Assert.True(game.Inside(() => first.IsShow()));
    }

    [Fact]
    public void Turning_the_screen_with_the_panel_open_refits_it()
    {
        using var game = Open(out var panel, out _, withOrientation: true);
        Assert.Equal(1f, game.Inside(() => panel.canvasScaler!.MatchWidthOrHeight));

        game.Inside(() => GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.LandscapeLeft));
        // The refit is read only after 1.1 seconds, which leaves time for the turn and for the
        // panel to follow it.
        game.Wait(1.1f);

        Assert.Equal(SettingsLayer.LANDSCAPE_SCALER, game.Inside(() => panel.canvasScaler!.MatchWidthOrHeight));
        Assert.Equal(SettingsLayer.LANDSCAPE_POSY, game.Inside(() => panel.bgImageRt!.LocalPosition.Y));

        game.Inside(() => GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait));
        game.Wait(1.1f);
        Assert.Equal(1f, game.Inside(() => panel.canvasScaler!.MatchWidthOrHeight));
        Assert.Equal(0f, game.Inside(() => panel.bgImageRt!.LocalPosition.Y));
    }

    /// <summary>The smallest a label may be drawn, in pixels, before it gets hard to read.</summary>
    private const float ReadableLabelPixels = 14f;

    [Theory]
    [InlineData("en", false, 576, 1024)]
    [InlineData("en", true, 1024, 576)]
    [InlineData("ko", false, 1024, 576)]
    [InlineData("ja", true, 576, 1024)]
    [InlineData("en", false, 922, 518)]
    [InlineData("ko", true, 922, 518)]
    [InlineData("ja", false, 922, 518)]
    public void Every_control_of_the_panel_is_on_the_screen_and_its_labels_readable(string language, bool dark, int width, int height)
    {
        using var game = Open(out var panel, out _, language, prepare: data => data.Settings!.IsDarkMode = dark, width: width, height: height);
        game.Wait(0.5f);
        game.Screenshot($"settings-{language}-{(dark ? "dark" : "light")}-{width}x{height}");

        var screen = game.Inside(() => new Engine.Drawing.Rect(0, 0, Screen.Width, Screen.Height));
        Component[] controls = [panel.bgmOption!, panel.effectSoundOption!, panel.colorHighlightOption!, panel.bgmButton4!, panel.oneFingerMoveButton!, panel.palettePosRightButton!, panel.closeButton!];
        foreach (var control in controls)
        {
            var bounds = game.Inside(() => control.Rect.WorldBounds);
            Assert.True(bounds.X >= screen.X && bounds.XMax <= screen.XMax && bounds.Y >= screen.Y && bounds.YMax <= screen.YMax, $"{control} is off the screen at {bounds}");
        }

        // A switch's height on the screen gives the panel's scale, and with it the size its labels are drawn at.
        var labelPixels = Kit.LabelSize * game.Inside(() => panel.bgmOption!.Rect.WorldBounds.Height) / Kit.SwitchSize.Y;
        // A switch drawn at half its design height means labels at half LabelSize; the result must
        // be no less than 14 pixels.
        Assert.True(labelPixels >= ReadableLabelPixels, $"labels are drawn {labelPixels:0.0} px tall in a {width} × {height} window");
    }

    /// <summary>
    /// Builds a scene with the panel, opens it and hands back the running game, which the caller
    /// must dispose. The listener takes settings events only, so the button event that opens the
    /// panel is not among those heard.
    /// </summary>
    private static TestGame Open(out SettingsLayer panel, out Heard<SettingsEvent> heard, string language = "en", Action<GameData>? prepare = null, int width = 576, int height = 1024, bool withOrientation = false)
    {
        var game = TestGame.Showing(
            () =>
            {
                if (withOrientation)
                {
                    // Needed by the test that turns the screen, and added before the panel is
                    // placed.
                    new SceneObject("Orientation").Add(new OrientationManager());
                }

                SettingsPanel.Place();
                new SceneObject("Listener").Add(new Heard<SettingsEvent>());
            },
            language,
            width,
            height,
            prepare);
        game.Step(2);
        panel = game.Inside(() => SettingsLayer.Instance!);
        heard = game.Inside(() => SceneManager.Current.FindFirst<Heard<SettingsEvent>>()!);
        // Raises the settings button's event directly, as this scene has no gear to tap.
        game.Inside(() => EventBus<ButtonEvent>.Raise(new ButtonEvent(ButtonEvent.Action.ClickSettingsButton)));
        game.Wait(0.4f);
        return game;
    }

    /// <summary>
    /// GetField without flags finds public fields only, so a switch made private would give null
    /// here and fail.
    /// </summary>
    private static SettingsOption Switch(SettingsLayer panel, string field) =>
        (SettingsOption)typeof(SettingsLayer).GetField(field)!.GetValue(panel)!;

    /// <summary>
    /// Maps the action of a switch to the flag it changes. Other actions, such as
    /// ToggleOneFingerMode, throw, so a missing row is not mistaken for a setting that is off.
    /// </summary>
    private static bool Read(Mossbury.Game.Data.Records.Settings settings, SettingsEvent.Action action) => action switch
    {
        SettingsEvent.Action.ToggleBgmPlay => settings.BgmPlay,
        SettingsEvent.Action.ToggleEffectSound => settings.EffectSound,
        SettingsEvent.Action.ToggleHaptic => settings.Haptic,
        SettingsEvent.Action.ToggleLandscapeMode => settings.IsLandscape,
        SettingsEvent.Action.ToggleNavigationMode => settings.NavigationMode,
        SettingsEvent.Action.ToggleDarkMode => settings.IsDarkMode,
        SettingsEvent.Action.ToggleColorHighlighted => settings.IsColorHighlighted,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    };

    /// <summary>A home screen in miniature: a gear, the back key, the panel, and a controller that tests the panel first.</summary>
    private static void HomeLike(bool controllerFirst)
    {
        var lifecycle = new SceneObject("App");
        lifecycle.Add(new ApplicationManager());
        // The order of creation decides which of the two registers for events first:
        // controllerFirst puts the controller ahead of the panel.
        if (controllerFirst)
        {
            new SceneObject("Home").Add(new HomeLikeController());
        }

        var layer = SettingsPanel.Place();
        if (!controllerFirst)
        {
            new SceneObject("Home").Add(new HomeLikeController());
        }

        var canvas = Kit.Canvas("HomeCanvas");
        Kit.IconButton("settings", out _).Right(24).Top(24).With(new SettingsButton()).SetParent(canvas);
        canvas.Find("IconButton settings")!.Name = "Gear";
    }

    private sealed class HomeLikeController : Component, IEventReceiver<ButtonEvent>
    {
        public SettingsLayer? panel;

        public int QuitToggles { get; private set; }

        public int PanelCloses { get; private set; }

        public void OnEvent(ButtonEvent e)
        {
            if (e.action != ButtonEvent.Action.ClickHardwareBackButton)
            {
                return;
            }

            // The panel is tested first and the branch returns, so one press either hides the
            // panel or counts as a quit, never both.
            if (panel!.IsShow())
            {
                panel.Hide();
                PanelCloses++;
                return;
            }

            QuitToggles++;
        }

        protected override void OnActivate() => EventBus.Register(this);

        /// <summary>
        /// Undoes the registration made in OnActivate, so a controller whose scene has gone is no
        /// longer told of the key.
        /// </summary>
        protected override void OnDeactivate() => EventBus.UnRegister(this);

        /// <summary>
        /// Fetched at start, not on activation, because with controllerFirst the panel is placed
        /// after this controller.
        /// </summary>
        protected override void OnStart() => panel = SettingsLayer.Instance;
    }
}
