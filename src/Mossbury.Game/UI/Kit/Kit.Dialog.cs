using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI.Popups;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.UI;

// Dialogs: a dimmed screen with a paper box in the middle that holds the dialog's elements.
public static partial class Kit
{
    public const string BoxName = "Box";

    /// <summary>Corner radius of panels, in cells (four units each).</summary>
    public const int PanelRadiusCells = 6;

    public const string PanelSprite = "panels/paper";

    /// <summary>
    /// A dialog over the whole screen: a backdrop that takes every touch, and a box of <paramref name="size"/> in the
    /// middle holding <paramref name="children"/>. The box is the child named <see cref="BoxName"/>.
    /// </summary>
    public static SceneObject Dialog(string name, Vector2 size, params SceneObject[] children)
    {
        var dialog = new SceneObject(name);
        dialog.Rect.Stretch();
        var backdrop = new SceneObject("Backdrop", dialog);
        backdrop.Rect.Stretch();
        backdrop.Add(new Image { Color = Backdrop });

        var box = Panel(BoxName, size);
        box.SetParent(dialog);
        box.Holding(children);
        return dialog;
    }

    /// <summary>
    /// A dialog on the popup base: <paramref name="popup"/> sits on an always-active holder, the dialog under it starts
    /// closed (hidden, its box at scale 0) and opens with the box scaling in.
    /// </summary>
    public static SceneObject Popup<T>(T popup, string name, Vector2 size, params SceneObject[] children)
        where T : Popup
    {
        var holder = new SceneObject(name);
        holder.Rect.Stretch();
        var contents = Dialog("Contents", size, children);
        contents.SetParent(holder);
        var box = contents.Find(BoxName)!;
        box.Rect.Scale = Vector2.Zero;
        contents.SetActive(false);
        popup.popupContents = contents;
        popup.innerContentRT = box.Rect;
        holder.Add(popup);
        return holder;
    }

    /// <summary>The box of a dialog made by <see cref="Dialog"/> or <see cref="Popup"/>.</summary>
    public static SceneObject BoxOf(SceneObject dialog) =>
        dialog.Find(BoxName) ?? dialog.Find($"Contents/{BoxName}") ?? throw new ArgumentException($"{dialog.Name} is not a dialog of the kit.");

    /// <summary>A paper panel with soft corners and an ink edge, dark with a pale edge in dark mode.</summary>
    public static SceneObject Panel(string name, Vector2 size)
    {
        var panel = new SceneObject(name);
        panel.Rect.Place(new Vector2(0.5f, 0.5f), size);
        if (SpriteLibrary.Find(PanelSprite) is { } drawn)
        {
            var image = panel.Add(new Image { Sprite = drawn, Type = ImageType.Sliced });
            panel.Add(new ThemeImage { image = image });
            return panel;
        }

        Surface(panel, PanelRadiusCells, Paper, Dark);
        Edge(panel, PanelRadiusCells, PlumInk.WithAlpha(0.35f), PaleInk.WithAlpha(0.25f));
        return panel;
    }

    /// <summary>A rounded fill over the whole of an element, in its light or dark colour.</summary>
    internal static Image Surface(SceneObject node, int radiusCells, Color light, Color dark)
    {
        var image = node.Add(new Image { Sprite = ShapeSprites.Filled(radiusCells), Type = ImageType.Sliced });
        node.Add(new ColorChanger { graphic = image, lightColor = light, darkColor = dark });
        return image;
    }

    /// <summary>A one-cell rounded edge drawn over an element's fill, letting touches through.</summary>
    internal static Image Edge(SceneObject node, int radiusCells, Color light, Color dark)
    {
        var edge = new SceneObject("Edge", node);
        edge.Rect.Stretch();
        var image = edge.Add(new Image { Sprite = ShapeSprites.Edge(radiusCells), Type = ImageType.Sliced, PointerTarget = false });
        edge.Add(new ColorChanger { graphic = image, lightColor = light, darkColor = dark });
        return image;
    }
}
