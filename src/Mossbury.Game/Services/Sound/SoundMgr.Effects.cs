/*
 * Plays the screens' effects by handing a clip name and a volume to Named, which passes them on to
 * PlayEfx. That method checks the effects setting, takes a source from the pool, sets its volume
 * and plays the clip. Pool and clip table are filled in OnCreate, so a call before then makes no
 * sound.
 */
namespace Mossbury.Game.Services.Sound;

// The effects the screens play by name, each at its own volume and without fade.
public sealed partial class SoundMgr
{
    /// <summary>
    /// Names are matched ordinally against efxDictionary, so case and spaces count; a name without
    /// a clip plays nothing.
    /// </summary>
    public const string SelectionClip = "Selection_2";
    public const string PaintClip = "play_normal_click";
    public const string ButtonClip = "Menu_7";
    public const string PopUpCloseClip = "Wrong_12";
    public const string ChooseClip = "Choose_1";
    public const string SelectPaletteClip = "Button_5";
    public const string PuzzleClearClip = "Fairy Complete";
    public const string ShowStarClip = "Completed Successfully";
    public const string GreetingClip = "greeting_music_box_tone";
    public const string PageTurnClip = "Page_turn_1";
    public const string PaletteCompletedClip = "Conformation";

    /// <summary>The settings panel's close button.</summary>
    public const string SettingButtonClip = "SettingButton";

    public void PlaySelectionEfx() => Named(SelectionClip, 0.75f);

    public void PlayPaintEfx() => Named(PaintClip, 0.4f);

    public void PlayButtonEfx() => Named(ButtonClip, 0.9f);

    public void PlayPopUpCloseButtonEfx() => Named(PopUpCloseClip, 1f);

    public void PlayChooseEfx() => Named(ChooseClip, 0.75f);

    public void PlaySelectPaletteEfx() => Named(SelectPaletteClip, 0.75f);

    public void PlayPuzzleClearEfx() => Named(PuzzleClearClip, 0.75f);

    public void PlayShowStarEfx() => Named(ShowStarClip, 0.45f);

    public void PlayGreetingMusicBoxToneEfx() => Named(GreetingClip, 0.75f);

    public void PlayPageTurnEfx() => Named(PageTurnClip, 0.75f);

    public void PlayPaletteCompleted() => Named(PaletteCompletedClip, 0.75f);

    /// <summary>
    /// With fadeIn false, Start sets the volume at once and never reads duration, so the 1f does
    /// not affect the sound.
    /// </summary>
    private void Named(string clip, float volume) => PlayEfx(clip, volume, fadeIn: false, duration: 1f);
}
