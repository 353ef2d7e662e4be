using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI.Settings;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.UI;

// Rows: elements side by side, the settings panel's switch rows, its track chips and its two-way choices.
public static partial class Kit
{
    public const float SwitchRowHeight = 60f;
    /// <summary>The drawn track is 20 × 10 cells and its knob 10 × 10, moving 10 cells: 40 units, the switch's offsets.</summary>
    public static readonly Vector2 SwitchSize = new(80, 40);
    public const float KnobSide = 40f;
    public static readonly Vector2 ChipSize = new(72, 48);

    /// <summary>Track chips are named with this and their index, which is how the panel tells them apart.</summary>
    public const string ChipPrefix = "bgm";

    /// <summary>The face of a switched-off switch and an unchosen chip: a quiet mauve that reads on paper and on dark.</summary>
    public static readonly Color OffFace = Color.FromHex("#e6dcd6");

    /// <summary>An unchosen track chip in dark mode.</summary>
    public static readonly Color ChipOffDark = Color.FromHex("#4a4446");

    /// <summary>Elements side by side, centred, with a gap between them; as tall as the tallest.</summary>
    public static SceneObject Row(float gap, params SceneObject[] items)
    {
        var row = new SceneObject("Row");
        var height = items.Length == 0 ? 0 : items.Max(item => item.Rect.SizeDelta.Y);
        row.Rect.AnchorMin = new Vector2(0, 0.5f);
        row.Rect.AnchorMax = new Vector2(1, 0.5f);
        row.Rect.SizeDelta = new Vector2(0, height);
        row.Add(new HorizontalLayoutGroup { Spacing = gap, ChildAlignment = Alignment.MiddleCenter });
        return row.Holding(items);
    }

    /// <summary>A settings row: a drawn icon, a label, and a switch at the right end.</summary>
    public static SceneObject SwitchRow(string icon, string label, out SettingsOption option)
    {
        var row = LabelledRow(icon, label, SwitchSize.X + 16);
        var control = Switch(out option);
        control.SetParent(row);
        control.Right(0);
        return row;
    }

    /// <summary>A switch: a pill that turns the accent when on, with a round knob that slides across it.</summary>
    public static SceneObject Switch(out SettingsOption option)
    {
        var node = new SceneObject("Switch");
        node.Rect.Place(new Vector2(0.5f, 0.5f), SwitchSize);
        var radius = (int)(SwitchSize.Y / 8);
        var on = SpriteLibrary.Find("toggle/track-on") ?? ShapeSprites.Filled(radius, Accent);
        var off = SpriteLibrary.Find("toggle/track-off") ?? ShapeSprites.Filled(radius, OffFace);
        var offDark = SpriteLibrary.Find("toggle/track-off" + DarkSuffix) ?? off;
        var face = node.Add(new Image { Sprite = off, Type = ImageType.Sliced });

        // Mirrored, so that the knob's "on" side, the left of its offsets, shows on the right as players expect.
        var track = new SceneObject("Track", node);
        track.Rect.Stretch();
        track.Rect.Scale = new Vector2(-1, 1);
        var knob = new SceneObject("Knob", track);
        knob.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(KnobSide), new Vector2(SettingsOption.KnobOffset, 0));
        if (SpriteLibrary.Find("toggle/knob") is { } drawnKnob)
        {
            knob.Add(new Image { Sprite = drawnKnob, PointerTarget = false });
        }
        else
        {
            var knobRadius = (int)(KnobSide / 8);
            knob.Add(new Image { Sprite = ShapeSprites.Filled(knobRadius, Paper), Type = ImageType.Sliced, PointerTarget = false });
            Edge(knob, knobRadius, PlumInk.WithAlpha(0.5f), PlumInk.WithAlpha(0.5f));
        }

        var switchOption = node.Add(new SettingsOption { toggleImg = face, toggleImgTransform = knob.Rect, onImage = on, offImage = off, TargetGraphic = face });
        node.Add(new ThemeHook
        {
            apply = dark =>
            {
                switchOption.offImage = dark ? offDark : off;
                if (!switchOption.isOn)
                {
                    face.Sprite = switchOption.offImage;
                }
            },
        });
        option = switchOption;
        return node;
    }

    /// <summary>The row of track chips "1" to "n", named "bgm0", "bgm1", …</summary>
    public static SceneObject ChipRow(int count, out BgmOptionButton[] chips, float gap = 12)
    {
        chips = new BgmOptionButton[count];
        var items = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            var chip = new SceneObject($"{ChipPrefix}{i}");
            chip.Rect.Place(new Vector2(0.5f, 0.5f), ChipSize);
            var background = chip.Add(new Image { Sprite = SpriteLibrary.Find("buttons/chip") ?? ShapeSprites.Filled((int)(ChipSize.Y / 8)), Type = ImageType.Sliced });
            var label = new SceneObject("Label", chip);
            label.Rect.Stretch();
            var text = label.Add(new Text
            {
                Value = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                Font = LabelFont,
                FontSize = LabelSize,
                Alignment = Alignment.MiddleCenter,
                PointerTarget = false,
            });
            var button = chip.Add(new BgmOptionButton
            {
                image = background,
                text = text,
                selectedBgColor = Accent,
                selectedTextColor = PlumInk,
                TargetGraphic = background,
            });
            chip.Add(new ThemeHook
            {
                apply = dark =>
                {
                    button.defaultBgColor = dark ? ChipOffDark : OffFace;
                    button.defaultTextColor = dark ? SoftPaleInk : SoftInk;
                    button.UpdateLayout();
                },
            });
            chips[i] = button;
            items[i] = chip;
        }

        return Row(gap, items);
    }

    /// <summary>One side of a two-way choice: an icon and a short label on a chip that turns the accent when chosen.</summary>
    public static SceneObject Choice<T>(T button, string icon, string label, float width = 200)
        where T : OptionButton<T>
    {
        var node = new SceneObject($"Choice {label}");
        node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 60));
        var radius = ButtonRadiusCells - 1;
        var plain = SpriteLibrary.Find("buttons/option") ?? ShapeSprites.Filled(radius, OffFace);
        var chosen = SpriteLibrary.Find("buttons/option-selected") ?? ShapeSprites.Filled(radius, Accent);
        var plainDark = SpriteLibrary.Find("buttons/option" + DarkSuffix) ?? plain;
        var chosenDark = SpriteLibrary.Find("buttons/option-selected" + DarkSuffix) ?? chosen;
        var face = node.Add(new Image { Sprite = plain, Type = ImageType.Sliced });
        button.defaultImage = plain;
        button.selectedImage = chosen;
        button.image = face;
        button.TargetGraphic = face;
        node.Add(new ThemeHook
        {
            apply = dark =>
            {
                button.defaultImage = dark ? plainDark : plain;
                button.selectedImage = dark ? chosenDark : chosen;
                button.UpdateLayout();
            },
        });

        var content = new SceneObject("Content", node);
        content.Rect.Stretch(left: 10, right: 10);
        content.Add(new HorizontalLayoutGroup { Spacing = 8, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true });
        Icon(icon, 42)?.SetParent(content);
        var text = new SceneObject("Label", content);
        text.Rect.SizeDelta = new Vector2(0, 36);
        InkText(text, label, LabelFont, SmallSize + 2, Alignment.MiddleCenter);
        node.Add(button);
        return node;
    }

    /// <summary>A row with a drawn icon at the left and a label after it, leaving <paramref name="reserve"/> units at the right.</summary>
    public static SceneObject LabelledRow(string icon, string label, float reserve)
    {
        var row = new SceneObject($"Row {label}");
        row.Rect.AnchorMin = new Vector2(0, 0.5f);
        row.Rect.AnchorMax = new Vector2(1, 0.5f);
        row.Rect.SizeDelta = new Vector2(-2 * TextInset, SwitchRowHeight);
        const float iconSide = 42f;
        const float gap = 14f;
        if (Icon(icon, iconSide) is { } drawn)
        {
            drawn.SetParent(row);
            drawn.Left(0);
        }

        var text = new SceneObject("Label", row);
        text.Rect.AnchorMin = new Vector2(0, 0.5f);
        text.Rect.AnchorMax = new Vector2(1, 0.5f);
        text.Rect.Pivot = new Vector2(0, 0.5f);
        text.Rect.SizeDelta = new Vector2(-(iconSide + gap + reserve), 44);
        text.Rect.AnchoredPosition = new Vector2(iconSide + gap, 0);
        InkText(text, label, LabelFont, LabelSize, Alignment.MiddleLeft);
        return row;
    }
}
