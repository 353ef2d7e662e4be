using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>What <see cref="PlayPanels.Build"/> made, for the scene to wire to the board and the layout.</summary>
internal sealed record PlayPanelParts(
    UIPanel Portrait,
    UIPanel Landscape,
    ColorPaletteController PortraitPalette,
    ColorPaletteController LandscapePalette,
    SceneObject Items,
    Popup PaintDialog,
    Popup HintDialog);

/// <summary>
/// Fills the bench's places for the palette and the items as the play scene fills its own: a strip along the bottom
/// for portrait, one down the side for landscape, the hint and paint buttons in the bar, and their two dialogs.
/// </summary>
internal static class PlayPanels
{
    /// <summary>
    /// Builds into the scene's places: <paramref name="portraitHome"/> and <paramref name="landscapeHome"/> hold the
    /// two strips, centred; <paramref name="itemsHome"/> the item buttons side by side; the dialogs go under
    /// <paramref name="dialogCanvas"/>, so that they cover the whole screen.
    /// </summary>
    public static PlayPanelParts Build(SceneObject portraitHome, SceneObject landscapeHome, SceneObject itemsHome, SceneObject dialogCanvas, ItemController items)
    {
        var (paintDialog, hintDialog) = ItemDialogs.Build(dialogCanvas, items);
        var portraitPalette = Strip(portraitHome, PaletteStripShape.Portrait, "PortraitStrip");
        var landscapePalette = Strip(landscapeHome, PaletteStripShape.Landscape, "LandscapeStrip");
        var buttons = ItemButtons.Build(itemsHome, items, paintDialog, hintDialog, vertical: false, side: ItemButtons.SideToFit(itemsHome.Rect.Size));
        var portrait = portraitHome.Get<UIPanel>() ?? portraitHome.Add(new UIPanel());
        var landscape = landscapeHome.Get<UIPanel>() ?? landscapeHome.Add(new UIPanel());
        return new PlayPanelParts(portrait, landscape, portraitPalette, landscapePalette, buttons, paintDialog, hintDialog);
    }

    private static ColorPaletteController Strip(SceneObject home, PaletteStripShape shape, string name)
    {
        var holder = new SceneObject(name, home);
        holder.Rect.Place(new Vector2(0.5f, 0.5f), PaletteStrip.SizeFor(shape));
        return PaletteStrip.Build(holder, shape);
    }
}
