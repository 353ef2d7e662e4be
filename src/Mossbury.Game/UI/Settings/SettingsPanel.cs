using System.Numerics;
using Mossbury.Engine.Scenes;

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

    /// <summary>Landscape puts the switches and the choices side by side, each column as wide as the portrait panel.</summary>
    public static readonly Vector2 LandscapeSize = new(2 * 536, 604);

    public const float PortraitChoicesTop = 584;
    public const float LandscapeChoicesTop = 180;

    public static SettingsLayer Place()
    {
        var canvas = Kit.Canvas("SettingsCanvas", SortOrder);
        var area = Kit.AboveBanner(Kit.SafeArea(canvas));
        var one = new MoveScreenOptionButton { type = MoveScreenOptionButton.Type.OneFinger };
        var two = new MoveScreenOptionButton { type = MoveScreenOptionButton.Type.TwoFinger };
        var left = new PalettePosOptionButton { type = PalettePosOptionButton.Type.Left };
        var right = new PalettePosOptionButton { type = PalettePosOptionButton.Type.Right };
        var switches = Column("Switches",
            Kit.SwitchRow("music", Labels.Music, out var music).Top(92),
            Kit.ChipRow(5, out var chips).Top(156),
            Kit.SwitchRow("sound", Labels.SoundEffects, out var effects).Top(214),
            Kit.SwitchRow("vibration", Labels.Vibration, out var haptic).Top(274),
            Kit.SwitchRow("dark-mode", Labels.DarkMode, out var darkMode).Top(334),
            Kit.SwitchRow("orientation", Labels.Landscape, out var landscape).Top(394),
            Kit.SwitchRow("minimap", Labels.Minimap, out var minimap).Top(454),
            Kit.SwitchRow("highlight", Labels.ColorHighlight, out var highlight).Top(514));
        var choices = Column("Choices",
            Kit.Caption(Labels.Drag).Top(0),
            Kit.Row(16, Kit.Choice(one, "one-finger", Labels.DragMoves), Kit.Choice(two, "brush", Labels.DragPaints)).Top(38),
            Kit.Body(Labels.DragNote, 72).Top(104),
            Kit.Caption(Labels.PaletteSide).Top(190),
            Kit.Row(16, Kit.Choice(left, "palette-left", Labels.Left), Kit.Choice(right, "palette-right", Labels.Right)).Top(228));
        var panel = Kit.Dialog("SettingsPanel", Size, Kit.Heading(Labels.Settings).Top(24), switches, choices, Kit.CloseButton(out var close));
        panel.SetParent(area);
        var note = choices.Find("Body")!.GetInChildren<Engine.Interface.Text>(includeInactive: true)!;
        note.FontSize = note.MaxSize = Kit.SmallSize;

        var holder = Kit.BoxOf(panel).Parent!;
        holder.Add(new SettingsColumns
        {
            holder = holder.Rect,
            switches = switches.Rect,
            choices = choices.Rect,
            portraitSize = Size,
            landscapeSize = LandscapeSize,
            portraitChoicesTop = PortraitChoicesTop,
            landscapeChoicesTop = LandscapeChoicesTop,
        });

        var layer = canvas.Add(new SettingsLayer
        {
            canvasScaler = canvas.Get<Engine.Interface.Canvas>(),
            panel = panel.Rect,
            bgImageRt = holder.Rect,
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

    /// <summary>A column of the panel; where it sits is left to the panel's layout for the screen.</summary>
    private static SceneObject Column(string name, params SceneObject[] rows)
    {
        var column = new SceneObject(name);
        column.Rect.Stretch();
        return column.Holding(rows);
    }
}
