using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.UI;

// Buttons: primary and secondary ones with an icon and a label, round icon buttons, and a dialog's close button.
public static partial class Kit
{
    public static readonly Vector2 ButtonSize = new(232, 72);
    public const float IconButtonSide = 76f;
    public const float CloseButtonSide = 60f;

    /// <summary>Drawn icons are 14 cells a side: at four units a cell, this is their own size.</summary>
    public const float IconSide = 56f;

    public const int ButtonRadiusCells = 5;

    public const string IconFolder = "icons/";

    /// <summary>
    /// A button with a label and, when given, a drawn icon before it. A primary button is filled with the accent; a
    /// secondary one is a quiet surface with an ink edge.
    /// </summary>
    public static SceneObject Button(string label, out Button button, string? icon = null, bool primary = true, Vector2? size = null)
    {
        var node = new SceneObject($"Button {label}");
        node.Rect.Place(new Vector2(0.5f, 0.5f), size ?? ButtonSize);
        var fill = Drawn(node, primary ? "buttons/primary" : "buttons/secondary")
            ?? (primary ? Surface(node, ButtonRadiusCells, Accent, Accent) : Surface(node, ButtonRadiusCells, Shade, DarkShade));
        if (!primary && fill.Sprite?.Name != "buttons/secondary")
        {
            Edge(node, ButtonRadiusCells, PlumInk.WithAlpha(0.45f), PaleInk.WithAlpha(0.35f));
        }

        var content = new SceneObject("Content", node);
        content.Rect.Stretch(left: 16, right: 16);
        content.Add(new HorizontalLayoutGroup { Spacing = 10, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true });
        if (Icon(icon, IconSide * 0.75f) is { } drawn)
        {
            drawn.SetParent(content);
        }

        var text = new SceneObject("Label", content);
        text.Rect.SizeDelta = new Vector2(0, 40);
        // On the accent the ink stays plum in both themes: the accent is light.
        InkText(text, label, LabelFont, LabelSize, Alignment.MiddleCenter, light: PlumInk, dark: primary ? PlumInk : PaleInk);
        button = node.Add(new Button { TargetGraphic = fill });
        return node;
    }

    /// <summary>A round button showing one drawn icon.</summary>
    public static SceneObject IconButton(string icon, out Button button, float side = IconButtonSide)
    {
        var node = new SceneObject($"IconButton {icon}");
        node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(side));
        var radius = (int)MathF.Floor(side / 8f);
        var fill = Drawn(node, "buttons/secondary");
        if (fill is null)
        {
            fill = Surface(node, radius, Shade, DarkShade);
            Edge(node, radius, PlumInk.WithAlpha(0.45f), PaleInk.WithAlpha(0.35f));
        }

        if (Icon(icon, MathF.Min(IconSide, side * 0.7f)) is { } drawn)
        {
            drawn.SetParent(node);
        }

        button = node.Add(new Button { TargetGraphic = fill });
        return node;
    }

    /// <summary>A dialog's close button in its top-right corner; it plays the close sound, the caller binds what it closes.</summary>
    public static SceneObject CloseButton(out Button button)
    {
        var node = IconButton("close", out button, CloseButtonSide).Right(14).Top(14);
        node.Name = "CloseButton";
        node.Add(new PopUpCloseButton());
        return node;
    }

    /// <summary>A drawn icon by name (under "icons/"), at a side in units; null when the resources lack it.</summary>
    public static SceneObject? Icon(string? name, float side = IconSide)
    {
        if (name is null || SpriteLibrary.Find(IconFolder + name) is not { } sprite)
        {
            return null;
        }

        var node = new SceneObject($"Icon {name}");
        node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(side));
        node.Add(new Image { Sprite = sprite, PreserveAspect = true, PointerTarget = false });
        return node;
    }
}
