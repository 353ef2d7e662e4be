/*
 * Arranges a canvas, board, bar and palette panels for either screen orientation, so tests have a
 * layout without the play scene. A caller sets the public fields first, because Apply uses them
 * straight away and they start as null. Apply then does everything in one pass and can be called
 * again after a turn of the screen, since it sets each anchor and size afresh. Applied counts
 * those calls.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Layout;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>
/// The board's shape in each layout, as the play scene gives it: portrait with the palette across the bottom quarter,
/// landscape with the palette down one side, the bar over the board in both.
/// </summary>
internal sealed class StandInBoardLayout : Component, IBoardLayout
{
    public static readonly Vector2 PortraitReference = new(576, 1024);
    public static readonly Vector2 LandscapeReference = new(1024, 576);
    public const float PortraitPaletteShare = 0.25f;
    public const float SidePanelWidth = 320f;
    public const float BarHeight = 100f;

    public Canvas canvas = null!;
    public LayoutRect board = null!;
    public LayoutRect view = null!;
    public LayoutRect bar = null!;
    public SceneObject portraitHome = null!;
    public SceneObject landscapeHome = null!;

    public int Applied { get; private set; }

    public void Apply(bool landscape, bool paletteLeft)
    {
        Applied++;
        canvas.ReferenceResolution = landscape ? LandscapeReference : PortraitReference;
        // The reference resolution is set before Fit, and the height is read after it, so the
        // palette share is taken from the newly fitted canvas. A height of 1024 gives the palette
        // 256.
        canvas.Fit();
        var height = canvas.Rect.Size.Y;
        if (landscape)
        {
            board.Stretch(left: paletteLeft ? SidePanelWidth : 0, right: paletteLeft ? 0 : SidePanelWidth);
        }
        else
        {
            board.Stretch(bottom: height * PortraitPaletteShare);
        }

        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, BarHeight);
        bar.AnchoredPosition = Vector2.Zero;
        view.Stretch(16, 16, 16, BarHeight);

        portraitHome.SetActive(!landscape);
        landscapeHome.SetActive(landscape);
        var side = landscapeHome.Rect;
        // One x value serves as both anchors and the pivot, which pins the panel to its edge: 0
        // keeps it at the left, 1 at the right, growing inwards by SidePanelWidth.
        var x = paletteLeft ? 0f : 1f;
        side.AnchorMin = new Vector2(x, 0);
        side.AnchorMax = new Vector2(x, 1);
        side.Pivot = new Vector2(x, 0.5f);
        side.SizeDelta = new Vector2(SidePanelWidth, 0);
        side.AnchoredPosition = Vector2.Zero;
    }
}
