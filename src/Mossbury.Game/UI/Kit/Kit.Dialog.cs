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
    public const string FitName = "Fit";

    /// <summary>The dark look of a drawn sprite has its name with this after it.</summary>
    public const string DarkSuffix = "-dark";

    /// <summary>Corner radius of panels, in cells (four units each).</summary>
    public const int PanelRadiusCells = 6;

    public const string PanelSprite = "panels/dialog";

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

        // The box scales in and out; the holder around it shrinks the whole on a window too small for it.
        var fit = new SceneObject(FitName, dialog);
        fit.Rect.Place(new Vector2(0.5f, 0.5f), size);
        fit.Add(new FitInside());
        var box = Panel(BoxName, size);
        box.SetParent(fit);
        box.Rect.Stretch();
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
        var box = BoxOf(contents);
        box.Rect.Scale = Vector2.Zero;
        contents.SetActive(false);
        popup.popupContents = contents;
        popup.innerContentRT = box.Rect;
        holder.Add(popup);
        return holder;
    }

    /// <summary>The box of a dialog made by <see cref="Dialog"/> or <see cref="Popup"/>; move the dialog by its parent.</summary>
    public static SceneObject BoxOf(SceneObject dialog) =>
        dialog.Find($"{FitName}/{BoxName}") ?? dialog.Find($"Contents/{FitName}/{BoxName}") ?? throw new ArgumentException($"{dialog.Name} is not a dialog of the kit.");

    /// <summary>A paper panel with soft corners and an ink edge, dark with a pale edge in dark mode.</summary>
    public static SceneObject Panel(string name, Vector2 size)
    {
        var panel = new SceneObject(name);
        panel.Rect.Place(new Vector2(0.5f, 0.5f), size);
        if (Drawn(panel, PanelSprite) is not null)
        {
            return panel;
        }

        Surface(panel, PanelRadiusCells, Paper, Dark);
        Edge(panel, PanelRadiusCells, PlumInk.WithAlpha(0.35f), PaleInk.WithAlpha(0.25f));
        return panel;
    }

    /// <summary>
    /// A drawn, sliced sprite over the whole of an element, in its light look or its "-dark" one as the theme says;
    /// null, and nothing added, when the resources lack it.
    /// </summary>
    internal static Image? Drawn(SceneObject node, string sprite)
    {
        if (SpriteLibrary.Find(sprite) is not { } light)
        {
            return null;
        }

        var image = node.Add(new Image { Sprite = light, Type = ImageType.Sliced });
        node.Add(new ThemeSprite { image = image, lightSprite = light, darkSprite = SpriteLibrary.Find(sprite + DarkSuffix) });
        return image;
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
