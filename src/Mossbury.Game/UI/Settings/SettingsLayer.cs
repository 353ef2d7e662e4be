/*
 * Connects the controls of the settings panel to the saved game record. On start it registers on
 * the event bus, pushes the record's values into the controls, and a moment later subscribes to
 * them. From then on a switch arrives in OnToggle, and a chip, radio button or the close button in
 * OnButtonClick. Those two write the record before raising any event, so a receiver that reads the
 * record finds the new value, and they save afterwards. Showing and hiding only switch the panel's
 * object on and off, while this component goes on listening.
 */
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Services.Sound;
using GameSettings = Mossbury.Game.Data.Records.Settings;

namespace Mossbury.Game.UI.Settings;

/// <summary>
/// The settings panel: the one place the player changes the settings. Every change is written into the game record,
/// saved at once and, but for the track chips, announced on the bus with its new value. The panel lives for the whole
/// run once made, opened by the gear button's event and closed by its close button or the back key.
/// </summary>
public sealed class SettingsLayer : MonoSingleton<SettingsLayer>, IEventReceiver<ButtonEvent>
{
    public const float LANDSCAPE_SCALER = 0.85f;
    public const float LANDSCAPE_POSY = 75f;

    /// <summary>The controls take no notice for this long after the panel starts, so pushing the saved settings fires nothing.</summary>
    public const float BindDelaySeconds = 0.01f;

    public Canvas? canvasScaler;
    public LayoutRect? panel;
    public LayoutRect? bgImageRt;
    public SettingsOption? bgmOption;
    public SettingsOption? effectSoundOption;
    public SettingsOption? hapticOption;
    public SettingsOption? navigationModeOption;
    public SettingsOption? landscapeModeOption;
    public SettingsOption? darkModeOption;
    public SettingsOption? colorHighlightOption;
    public BgmOptionButton? bgmButton0;
    public BgmOptionButton? bgmButton1;
    public BgmOptionButton? bgmButton2;
    public BgmOptionButton? bgmButton3;
    public BgmOptionButton? bgmButton4;
    public MoveScreenOptionButton? oneFingerMoveButton;
    public MoveScreenOptionButton? twoFingerMoveButton;
    public PalettePosOptionButton? palettePosLeftButton;
    public PalettePosOptionButton? palettePosRightButton;
    public Button? closeButton;

    /// <summary>
    /// Carries a back-key press from OnEvent to the next OnLateUpdate, which clears it and hides
    /// the panel. Several presses before then still make one hide.
    /// </summary>
    private bool hideAfterBack;

    /// <summary>
    /// Fetched anew on each access, so a record that has been replaced is picked up by the next
    /// call. It throws when the record or its settings are null. OnStart reads it through UpdateUI,
    /// so the game record has to be loaded before the panel starts.
    /// </summary>
    private static GameSettings Settings => GameHelper.gameData?.Settings ?? throw new InvalidOperationException("The settings panel needs the game record loaded.");

    /// <summary>
    /// The position here is the index into the record's Bgm flags. OnButtonClick takes that index
    /// from the digits in the chip's name instead, so the two must agree: the chip in bgmButton3
    /// needs a name whose digits read 3.
    /// </summary>
    private BgmOptionButton?[] Chips => [bgmButton0, bgmButton1, bgmButton2, bgmButton3, bgmButton4];

    /// <summary>
    /// The switches that BindControls subscribes to. A new switch has to be added here to be heard,
    /// in PlainSwitches to be written and announced, and in UpdateUI to show its saved value.
    /// </summary>
    private SettingsOption?[] Switches => [bgmOption, effectSoundOption, hapticOption, navigationModeOption, landscapeModeOption, darkModeOption, colorHighlightOption];

    public void Show()
    {
        FramePacing.RenderInterval = 1;
        // Fitted before the panel is activated, so it appears already laid out for the present
        // orientation.
        UpdateScaler();
        panel?.Object.SetActive(true);
    }

    public void Hide() => panel?.Object.SetActive(false);

    public bool IsShow() => panel is { Object.ActiveSelf: true };

    /// <summary>Fits the panel to the orientation: by height in portrait, a blend lower down in landscape.</summary>
    public void UpdateScaler()
    {
        var portrait = ScreenHelper.IsPortrait();
        if (canvasScaler is not null)
        {
            canvasScaler.MatchWidthOrHeight = portrait ? 1f : LANDSCAPE_SCALER;
        }

        if (bgImageRt is not null)
        {
            bgImageRt.LocalPosition = new(0, portrait ? 0 : LANDSCAPE_POSY);
        }
    }

    public void OnChangedOrientation(ScreenOrientation orientation) => UpdateScaler();

    /// <summary>Pushes the saved settings into every control.</summary>
    public void UpdateUI()
    {
        var settings = Settings;
        bgmOption?.Set(settings.BgmPlay, sendCallback: true);
        var flags = settings.Bgm ?? [];
        var chips = Chips;
        for (var i = 0; i < chips.Length; i++)
        {
            if (chips[i] is { } chip)
            {
                // A missing flag counts as off: with three flags saved, chips 3 and 4 are shown
                // unselected, and with no array at all every chip is. Setting Selected only
                // redraws the chip and raises no click, so nothing is written back.
                chip.Selected = i < flags.Length && flags[i];
            }
        }

        effectSoundOption?.Set(settings.EffectSound, sendCallback: true);
        hapticOption?.Set(settings.Haptic, sendCallback: true);
        navigationModeOption?.Set(settings.NavigationMode, sendCallback: true);
        landscapeModeOption?.Set(settings.IsLandscape, sendCallback: true);
        darkModeOption?.Set(settings.IsDarkMode, sendCallback: true);
        colorHighlightOption?.Set(settings.IsColorHighlighted, sendCallback: true);
        if (oneFingerMoveButton is not null)
        {
            // The two buttons of a pair get opposite values from one setting. Whichever is set to
            // true also unselects the one selected before, so the pair ends with one selected
            // whichever of them is set first.
            oneFingerMoveButton.Selected = settings.OneFingerMove;
        }

        if (twoFingerMoveButton is not null)
        {
            twoFingerMoveButton.Selected = !settings.OneFingerMove;
        }

        if (palettePosLeftButton is not null)
        {
            palettePosLeftButton.Selected = settings.IsPaletteLeft;
        }

        if (palettePosRightButton is not null)
        {
            palettePosRightButton.Selected = !settings.IsPaletteLeft;
        }
    }

    /// <summary>A switch changed: write it, announce it, save.</summary>
    public void OnToggle(SettingsOption? sender)
    {
        var settings = Settings;
        // May be null; each sound call is then skipped, and the setting is still written,
        // announced and saved.
        var sound = SoundMgr.Instance;
        // Played before the change, so switching effects off is still heard.
        if (sender is not null)
        {
            sound?.PlaySelectionEfx();
        }

        if (sender is not null && sender == bgmOption)
        {
            // Music is handled apart from the plain switches because it also has to start or stop
            // playback, besides being written and announced.
            settings.BgmPlay = sender.isOn;
            if (settings.BgmPlay)
            {
                sound?.PlayBgm();
                sound?.PlayHomeBgm();
            }
            else
            {
                sound?.StopHomeBgm();
                sound?.StopBgm();
            }

            Announce(SettingsEvent.Action.ToggleBgmPlay, settings.BgmPlay);
            sound?.OnUseBgmChanged(settings.BgmPlay);
        }
        else if (sender is not null && Array.Find(PlainSwitches, entry => entry.Option == sender) is { Option: not null } plain)
        {
            // Array.Find returns an empty tuple when no entry matches, and the Option test keeps
            // its null Write from being called. For the dark mode switch turned on, this sets
            // IsDarkMode to true and then raises ToggleDarkMode with true.
            plain.Write(settings, sender.isOn);
            Announce(plain.Action, sender.isOn);
        }

        GameHelper.SaveGameData();
    }

    /// <summary>A chip, a radio button or the close button was clicked.</summary>
    public void OnButtonClick(Component sender)
    {
        var settings = Settings;
        var sound = SoundMgr.Instance;
        if (sender is BgmOptionButton chip && sender.Name.Contains("bgm", StringComparison.Ordinal))
        {
            sound?.PlaySelectionEfx();
            // Joins all the digits in the name: "bgm3" gives 3, but "bgm3_2" would give 32. A name
            // with no digit makes the parse throw.
            var index = int.Parse(new string(sender.Name.Where(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);
            if (settings.Bgm is { } flags && index < flags.Length)
            {
                // The chip has already flipped its state by now, since a click runs Choose before
                // Press, so the value is copied and not inverted. An index past the end of the
                // flags is not written, though the save and the sound call below still run.
                flags[index] = chip.selected;
            }

            GameHelper.SaveGameData();
            sound?.OnUseBgmChanged(settings.BgmPlay);
        }

        if (sender is MoveScreenOptionButton move)
        {
            sound?.PlaySelectionEfx();
            // Taken from which button was tapped, not from its selected state. A tap on the button
            // already selected also arrives here, and writes, announces and saves the same value
            // again.
            settings.OneFingerMove = move.type == MoveScreenOptionButton.Type.OneFinger;
            Announce(SettingsEvent.Action.ToggleOneFingerMode, settings.OneFingerMove);
            GameHelper.SaveGameData();
        }
        else if (sender is PalettePosOptionButton side)
        {
            sound?.PlaySelectionEfx();
            settings.IsPaletteLeft = side.type == PalettePosOptionButton.Type.Left;
            Announce(SettingsEvent.Action.TogglePaletteLeftMode, settings.IsPaletteLeft);
            GameHelper.SaveGameData();
        }
        else if (closeButton is not null && sender == closeButton)
        {
            sound?.PlayEfx(SoundMgr.SettingButtonClip, 0.75f, fadeIn: false, duration: 1f);
            Hide();
        }
    }

    public void OnEvent(ButtonEvent e)
    {
        switch (e.action)
        {
            case ButtonEvent.Action.ClickSettingsButton:
                Show();
                break;
            case ButtonEvent.Action.ClickHardwareBackButton:
                // The screen's controller hears the key in the same raise and must still find the panel open, whether
                // it stands before or after the panel on the bus: so the panel closes once the frame's updates are done.
                hideAfterBack = true;
                break;
        }
    }

    protected override void OnCreate() => InstanceCheck();

    protected override void OnStart()
    {
        EventBus.Register(this);
        // Subscribing is put off so that the values UpdateUI pushes next, with their callbacks
        // requested, don't come back through OnToggle as if the player had changed them, with a
        // sound and a save for each.
        Invoke(BindControls, BindDelaySeconds);
        UpdateUI();
        OrientationManager.orientationChangedEvent += OnChangedOrientation;
    }

    protected override void OnLateUpdate()
    {
        if (hideAfterBack)
        {
            hideAfterBack = false;
            Hide();
        }
    }

    /// <summary>
    /// Has to run just once: a second run would subscribe every handler again, and each click would
    /// then be handled, heard and saved twice.
    /// </summary>
    private void BindControls()
    {
        foreach (var option in Switches)
        {
            if (option is not null)
            {
                // Drops the value the event passes, because OnToggle reads isOn from the switch
                // itself.
                option.onValueChanged += _ => OnToggle(option);
            }
        }

        foreach (var chip in Chips)
        {
            if (chip is not null)
            {
                chip.m_OnClick += () => OnButtonClick(chip);
            }
        }

        Bind(oneFingerMoveButton);
        Bind(twoFingerMoveButton);
        Bind(palettePosLeftButton);
        Bind(palettePosRightButton);
        if (closeButton is not null)
        {
            closeButton.OnClick += () => OnButtonClick(closeButton);
        }
    }

    /// <summary>
    /// Generic so that one method takes both the moving-mode and the palette-side buttons, which
    /// derive from different closed types of OptionButton.
    /// </summary>
    private void Bind<T>(OptionButton<T>? button)
        where T : OptionButton<T>
    {
        if (button is not null)
        {
            button.m_OnClick += () => OnButtonClick(button);
        }
    }

    /// <summary>Each plain switch with the event it raises and the setting it writes.</summary>
    private (SettingsOption? Option, SettingsEvent.Action Action, Action<GameSettings, bool> Write)[] PlainSwitches =>
    [
        (effectSoundOption, SettingsEvent.Action.ToggleEffectSound, (settings, on) => settings.EffectSound = on),
        (hapticOption, SettingsEvent.Action.ToggleHaptic, (settings, on) => settings.Haptic = on),
        (landscapeModeOption, SettingsEvent.Action.ToggleLandscapeMode, (settings, on) => settings.IsLandscape = on),
        (navigationModeOption, SettingsEvent.Action.ToggleNavigationMode, (settings, on) => settings.NavigationMode = on),
        (darkModeOption, SettingsEvent.Action.ToggleDarkMode, (settings, on) => settings.IsDarkMode = on),
        (colorHighlightOption, SettingsEvent.Action.ToggleColorHighlighted, (settings, on) => settings.IsColorHighlighted = on),
    ];

    private static void Announce(SettingsEvent.Action action, bool value) => EventBus<SettingsEvent>.Raise(new SettingsEvent(action, value));
}
