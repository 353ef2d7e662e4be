using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Layout;

/// <summary>What <see cref="PlayPanels.Build"/> made, for the scene to wire to the board and the layout.</summary>
public sealed record PlayPanelParts(
    UIPanel Portrait,
    UIPanel Landscape,
    ColorPaletteController PortraitPalette,
    ColorPaletteController LandscapePalette,
    Popup PaintDialog,
    Popup HintDialog);

/// <summary>
/// Builds the play screen's two interface panels: in portrait the palette strip along the bottom with the item
/// buttons above its right end; in landscape the strip at one side and the item buttons at the other.
/// </summary>
public static class PlayPanels
{
    /// <summary>Room between the panels' contents and the screen's edges.</summary>
    public const float Margin = 8f;

    /// <summary>The portrait strip sits this far above the bottom, the item buttons just above it.</summary>
    public const float StripBottom = 4f;

    /// <summary>The width the landscape palette takes from the board.</summary>
    public static float LandscapePaletteWidth => PaletteStrip.SizeFor(PaletteStripShape.Landscape).X + (2 * Margin);

    /// <summary>The width the landscape item buttons take from the board.</summary>
    public static float LandscapeItemsWidth => ItemButtons.SizeFor(vertical: true).X + (2 * Margin);

    /// <summary>
    /// Both panels under <paramref name="area"/> (the part of the canvas above the banner), the dialogs under
    /// <paramref name="canvas"/> so that they cover the whole screen.
    /// </summary>
    public static PlayPanelParts Build(SceneObject area, SceneObject canvas, ItemController items)
    {
        var (paintDialog, hintDialog) = ItemDialogs.Build(canvas, items);

        var portrait = new SceneObject("PortraitPanel", area);
        portrait.Rect.Place(new Vector2(0.5f, 0), Vector2.Zero, pivot: new Vector2(0.5f, 0));
        portrait.Rect.AnchorMin = Vector2.Zero;
        portrait.Rect.AnchorMax = new Vector2(1, 0);
        portrait.Rect.SizeDelta = new Vector2(0, CanvasOrientationController.PortraitResolution.Y * CanvasOrientationController.PortraitPaletteShare);
        var stripSize = PaletteStrip.SizeFor(PaletteStripShape.Portrait);
        var portraitStrip = new SceneObject("PortraitPalette", portrait);
        portraitStrip.Rect.Place(new Vector2(0.5f, 0), stripSize, new Vector2(0, StripBottom));
        var portraitPalette = PaletteStrip.Build(portraitStrip, PaletteStripShape.Portrait);
        var portraitItems = ItemButtons.Build(portrait, items, paintDialog, hintDialog, vertical: false);
        portraitItems.Rect.Place(new Vector2(1, 0), ItemButtons.SizeFor(vertical: false), new Vector2(-Margin - 10, StripBottom + stripSize.Y), pivot: new Vector2(1, 0));
        var portraitPanel = portrait.Add(new UIPanel());

        var landscape = new SceneObject("LandscapePanel", area);
        landscape.Rect.Stretch();
        var sideSize = PaletteStrip.SizeFor(PaletteStripShape.Landscape);
        var landscapeStrip = new SceneObject("LandscapePalette", landscape);
        landscapeStrip.Rect.Place(new Vector2(1, 0.5f), sideSize, pivot: new Vector2(0.5f, 0.5f));
        var landscapePalette = PaletteStrip.Build(landscapeStrip, PaletteStripShape.Landscape);
        var leftItems = ItemButtons.Build(landscape, items, paintDialog, hintDialog, vertical: true, name: "LeftItems");
        leftItems.Rect.Place(new Vector2(0, 0), ItemButtons.SizeFor(vertical: true), new Vector2(Margin, Margin + 20), pivot: Vector2.Zero);
        var rightItems = ItemButtons.Build(landscape, items, paintDialog, hintDialog, vertical: true, name: "RightItems");
        rightItems.Rect.Place(new Vector2(1, 0), ItemButtons.SizeFor(vertical: true), new Vector2(-Margin, Margin + 20), pivot: new Vector2(1, 0));
        var landscapePanel = landscape.Add(new UIPanel
        {
            leftIcon = leftItems,
            rightIcon = rightItems,
            paletteRt = landscapeStrip.Rect,
            paletteInset = (sideSize.X / 2) + Margin,
        });
        landscape.SetActive(false);

        return new PlayPanelParts(portraitPanel, landscapePanel, portraitPalette, landscapePalette, paintDialog, hintDialog);
    }
}
