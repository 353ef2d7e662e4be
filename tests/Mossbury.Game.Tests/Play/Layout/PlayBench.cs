/*
 * Builds a play scene for tests from a picture made in code, with a small board in place of the
 * real one. Stripes and Picture make the picture; Build stores it in a stage tile, lays out the
 * canvas and joins items, palettes, board and layout. The board takes its picture from
 * GameHelper.selectedStageItem when it starts, so that shared field must be set first. The
 * properties are null until Build has run.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.UI;

namespace Mossbury.Game.Tests.Play.Layout;

/// <summary>
/// The play screen's palette, items and layout around a stand-in board, as the play scene puts them together, with
/// a picture of the test's own.
/// </summary>
internal sealed class PlayBench
{
    public StandInBoard Board { get; private set; } = null!;

    public ItemController Items { get; private set; } = null!;

    public PlayPanelParts Panels { get; private set; } = null!;

    public CanvasOrientationController Layout { get; private set; } = null!;

    /// <summary>A picture <paramref name="width"/> cells wide, in stripes of <paramref name="colors"/> colours, row by row.</summary>
    public static PixelMapData Stripes(int colors, int width = 8, int height = 8)
    {
        var map = new int[height][];
        for (var y = 0; y < height; y++)
        {
            map[y] = new int[width];
            for (var x = 0; x < width; x++)
            {
                // Multiplying before dividing keeps the integer result in 0 to colors - 1. With 3
                // colours on 8 by 8 cells, cell 21 gives 63 / 64 = 0 and cell 22 gives 66 / 64 =
                // 1, so the stripes hold 22, 21 and 21 cells and may change in the middle of a
                // row.
                map[y][x] = ((y * width) + x) * colors / (width * height);
            }
        }

        return Picture(map, colors);
    }

    /// <summary>A picture of the given colour numbers, row 0 at the bottom; -1 is a cell without colour.</summary>
    public static PixelMapData Picture(int[][] map, int colors)
    {
        var palette = new Dictionary<int, string>();
        for (var i = 0; i < colors; i++)
        {
            // Hues round the wheel, light and dark by turns, so neighbours differ.
            var hsv = HueColor(i / (float)colors, i % 2 == 0 ? 0.85f : 0.55f);
            palette[i] = "#" + Game.Foundation.Utilities.ColorHelper.GetColorHex(hsv);
        }

        // The width comes from the first row, so the map needs at least one row and rows of equal
        // length.
        return new PixelMapData
        {
            Id = "bench",
            Map = map,
            Palette = palette,
            Size = new Int2(map[0].Length, map.Length),
        };
    }

    public StandInBoardLayout BoardLayout { get; private set; } = null!;

    /// <summary>Builds the scene: canvas, the board under its bar, the places for both palettes, the layout and the pacer.</summary>
    public void Build(PixelMapData picture)
    {
        picture.ParseInfo();
        var tile = new StageItem();
        tile.SetData(0, 0, picture, new TextResource("1-1", "Chapters/Chapter_1/1-1", "{}"));
        // The board's OnStart reads the picture from here, so the tile has to be in place before
        // the board starts.
        GameHelper.selectedStageItem = tile;
        GameHelper.currentScene = GameHelper.GameScene.InPlay;

        var canvas = Kit.Canvas("PlayCanvas");
        var background = Stretched("Background", canvas);
        var paper = background.Add(new Image { PointerTarget = false });
        background.Add(new Game.UI.Theming.ColorChanger { graphic = paper, lightColor = Color.FromHex("#f3ead9"), darkColor = Color.FromHex("#1e1d1e") });

        var area = Stretched("AboveBanner", canvas);
        area.Add(new BannerSpace());

        var boardArea = Stretched("Board", area);
        var view = Stretched("View", boardArea);
        view.Add(new RectMask());
        // The picture must sit directly under the view, because the board measures its parent to
        // find the cell size. The size of 100 lasts only until OnStart sets the real one.
        var content = new SceneObject("Picture", view);
        content.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100));
        content.Add(new Image { Color = Color.White, PointerTarget = false });
        // Stretched over the picture, the painted layer follows its size, zoom and movement.
        var colored = Stretched("Colored", content).Add(new RawImage { PointerTarget = false });
        var bar = new SceneObject("TopBar", boardArea);
        var itemsHome = new SceneObject("Items", bar);
        // Sized before the panels are built, since the item buttons take their side from this
        // rectangle.
        itemsHome.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 76));

        var portraitHome = new SceneObject("PortraitPalette", area);
        portraitHome.Rect.AnchorMin = Vector2.Zero;
        portraitHome.Rect.AnchorMax = new Vector2(1, StandInBoardLayout.PortraitPaletteShare);
        // With no extra size the strip's height is exactly the anchored share of the area.
        portraitHome.Rect.SizeDelta = Vector2.Zero;
        var landscapeHome = new SceneObject("LandscapePalette", area);

        // The items come first because the panels' buttons and dialogs need them, and the panels
        // come before the board, which takes both palettes.
        Items = new SceneObject("Controllers", area).Add(new ItemController());
        Panels = PlayPanels.Build(portraitHome, landscapeHome, itemsHome, canvas, Items);
        Board = boardArea.Add(new StandInBoard
        {
            portraitPaletteController = Panels.PortraitPalette,
            landPaletteController = Panels.LandscapePalette,
            content = content.Rect,
            colored = colored,
        });
        // Items and board depend on each other, so this link is closed once both exist. One board
        // serves as both the painting and the zooming side.
        Items.playController = Board;
        Items.zoomController = Board;

        BoardLayout = canvas.Add(new StandInBoardLayout
        {
            canvas = canvas.Get<Canvas>()!,
            board = boardArea.Rect,
            view = view.Rect,
            bar = bar.Rect,
            portraitHome = portraitHome,
            landscapeHome = landscapeHome,
        });
        // Made after the board layout, which it is handed along with both panels and both
        // palettes.
        Layout = canvas.Add(new CanvasOrientationController
        {
            portraitUIPanel = Panels.Portrait,
            landscapeUIPanel = Panels.Landscape,
            portraitPaletteController = Panels.PortraitPalette,
            landscapePaletteController = Panels.LandscapePalette,
            boardLayout = BoardLayout,
        });
        new SceneObject("FrameRate").Add(new OldFrameRateManager());
    }

    /// <summary>
    /// Makes a child that fills its parent, so it keeps fitting when the screen changes shape.
    /// </summary>
    private static SceneObject Stretched(string name, SceneObject parent)
    {
        var node = new SceneObject(name, parent);
        node.Rect.Stretch();
        return node;
    }

    private static Color HueColor(float hue, float value) => Hsv(hue, 0.55f, value);

    private static Color Hsv(float h, float s, float v)
    {
        // The wheel has six sectors, and the remainder brings a hue of 1 back to sector 0. The
        // second of two colours has hue 0.5 and value 0.55: sector 3, f = 0, p = 0.2475 and q =
        // 0.55, which gives (0.2475, 0.55, 0.55).
        var i = (int)MathF.Floor(h * 6) % 6;
        var f = (h * 6) - MathF.Floor(h * 6);
        var (p, q, t) = (v * (1 - s), v * (1 - (f * s)), v * (1 - ((1 - f) * s)));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
