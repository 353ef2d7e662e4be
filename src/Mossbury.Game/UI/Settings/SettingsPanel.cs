using System.Numerics;

namespace Mossbury.Game.UI.Settings;

/// <summary>
/// The settings panel as a screen holds it: its own canvas above the screens, the switches, the track chips and the
/// two choices, with the panel component wired to them. The first scene that places it keeps it for the run; a later
/// copy removes itself.
/// </summary>
public static class SettingsPanel
{
    public const int SortOrder = 500;
    public static readonly Vector2 Size = new(536, 904);

    public static SettingsLayer Place()
    {
        var canvas = Kit.Canvas("SettingsCanvas", SortOrder);
        var area = Kit.AboveBanner(Kit.SafeArea(canvas));
        var one = new MoveScreenOptionButton { type = MoveScreenOptionButton.Type.OneFinger };
        var two = new MoveScreenOptionButton { type = MoveScreenOptionButton.Type.TwoFinger };
        var left = new PalettePosOptionButton { type = PalettePosOptionButton.Type.Left };
        var right = new PalettePosOptionButton { type = PalettePosOptionButton.Type.Right };
        var panel = Kit.Dialog("SettingsPanel", Size,
            Kit.Heading(Labels.Settings).Top(24),
            Kit.SwitchRow("music", Labels.Music, out var music).Top(92),
            Kit.ChipRow(5, out var chips).Top(156),
            Kit.SwitchRow("sound", Labels.SoundEffects, out var effects).Top(214),
            Kit.SwitchRow("vibration", Labels.Vibration, out var haptic).Top(274),
            Kit.SwitchRow("dark-mode", Labels.DarkMode, out var darkMode).Top(334),
            Kit.SwitchRow("orientation", Labels.Landscape, out var landscape).Top(394),
            Kit.SwitchRow("minimap", Labels.Minimap, out var minimap).Top(454),
            Kit.SwitchRow("highlight", Labels.ColorHighlight, out var highlight).Top(514),
            Kit.Caption(Labels.Drag).Top(584),
            Kit.Row(16, Kit.Choice(one, "one-finger", Labels.DragMoves), Kit.Choice(two, "two-fingers", Labels.DragPaints)).Top(622),
            Kit.Body(Labels.DragNote, 72).Top(688),
            Kit.Caption(Labels.PaletteSide).Top(774),
            Kit.Row(16, Kit.Choice(left, "palette-left", Labels.Left), Kit.Choice(right, "palette-right", Labels.Right)).Top(812),
            Kit.CloseButton(out var close));
        panel.SetParent(area);
        var note = Kit.BoxOf(panel).Find("Body")!.GetInChildren<Engine.Interface.Text>(includeInactive: true)!;
        note.FontSize = note.MaxSize = Kit.SmallSize;

        var layer = canvas.Add(new SettingsLayer
        {
            canvasScaler = canvas.Get<Engine.Interface.Canvas>(),
            panel = panel.Rect,
            bgImageRt = Kit.BoxOf(panel).Parent!.Rect,
            bgmOption = music,
            effectSoundOption = effects,
            hapticOption = haptic,
            navigationModeOption = minimap,
            landscapeModeOption = landscape,
            darkModeOption = darkMode,
            colorHighlightOption = highlight,
            bgmButton0 = chips[0],
            bgmButton1 = chips[1],
            bgmButton2 = chips[2],
            bgmButton3 = chips[3],
            bgmButton4 = chips[4],
            oneFingerMoveButton = one,
            twoFingerMoveButton = two,
            palettePosLeftButton = left,
            palettePosRightButton = right,
            closeButton = close,
        });
        panel.SetActive(false);
        return layer;
    }
}
