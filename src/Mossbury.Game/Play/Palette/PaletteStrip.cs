/*
 * Assembles a palette strip's scene objects in code and wires them to the two controllers that run
 * it. Build makes the masked page view, the arrows and the marks' container, then hands the
 * controllers templates for pages, swatches and marks, so none of those exist until
 * ColorPaletteController.SetUp instantiates them. SizeFor and Build share the same paddings and
 * the same PaletteStripShape, and must change together or the parts overlap or leave the panel.
 * Nothing is kept here between calls; each strip gets its own objects.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Play.Palette;

/// <summary>
/// Builds a palette strip: a paper panel holding the pages of swatches, the arrows that turn them and the marks of
/// the pages. The scene places the strip; <see cref="ColorPaletteController.SetUp"/> fills it for a picture.
/// </summary>
public static class PaletteStrip
{
    /// <summary>
    /// The panel, ring and selected sprites go through Themed and so can have a dark variant; the
    /// swatch and tick are looked up once, by this name only.
    /// </summary>
    public const string PanelSprite = "panels/palette-strip";
    public const string SwatchSprite = "palette/swatch";
    public const string RingSprite = "palette/swatch-ring";
    public const string SelectedSprite = "palette/swatch-selected";
    public const string DoneSprite = "palette/swatch-done";

    /// <summary>Room between the panel's edge and what it holds.</summary>
    public const float Padding = 10f;

    public const float MarkSide = 9f;
    public const float MarkGap = 7f;
    /// <summary>
    /// Counts only with the arrows beside the pages; otherwise the marks share the arrows' row and
    /// take its height.
    /// </summary>
    public const float MarksHeight = 18f;

    // A soft dark edge keeps the white numbers legible on mid-tone chips.
    private const float LabelOutline = 1.2f;
    private const float LabelOutlineAlpha = 0.28f;

    // The drawn swatch is sixteen cells: its ring eighteen, the selected mark twenty-four, the tick twelve by eleven.
    private const float RingScale = 18f / 16f;
    /// <summary>
    /// Reaches a quarter of the side past each edge, which is PaletteStripShape.Overhang; change
    /// both together or the viewport's mask cuts the mark at the page's edge.
    /// </summary>
    private const float SelectedScale = 24f / 16f;
    private static readonly Vector2 DoneScale = new(12f / 16f, 11f / 16f);

    /// <summary>The strip's size for its shape: arrows beside the pages in portrait, below them in landscape.</summary>
    public static Vector2 SizeFor(PaletteStripShape shape)
    {
        // Portrait has a 434 by 154 page and comes to 542 by 192; landscape has a 256 by 336 page
        // and comes to 276 by 410. The third padding in landscape separates the pages from the
        // arrow row.
        var page = shape.PageSize;
        return shape.ArrowsBeside
            ? new Vector2(page.X + (2 * shape.Arrow) + (2 * Padding), page.Y + MarksHeight + (2 * Padding))
            : new Vector2(page.X + (2 * Padding), page.Y + shape.Arrow + (3 * Padding));
    }

    /// <summary>A strip filling <paramref name="parent"/>.</summary>
    public static ColorPaletteController Build(SceneObject parent, PaletteStripShape shape, string name = "PaletteStrip")
    {
        var strip = new SceneObject(name, parent);
        strip.Rect.Stretch();
        Themed(strip, PanelSprite, ImageType.Sliced);

        var page = shape.PageSize;
        var viewport = new SceneObject("Pages", strip);
        var arrow = shape.Arrow;
        // The pages move up from the centre to clear what lies beneath. In landscape the shift is
        // (44 + 10) / 2 = 27, leaving 10 above the page and 64 below it: padding, arrow, padding.
        var pagesOffset = shape.ArrowsBeside ? new Vector2(0, (MarksHeight / 2) - 2) : new Vector2(0, (arrow + Padding) / 2);
        viewport.Rect.Place(new Vector2(0.5f, 0.5f), page, pagesOffset);
        viewport.Add(new RectMask());
        // The viewport takes the pointer everywhere, so that a swipe between swatches still turns the page.
        viewport.Add(new Image { Color = Color.Clear });
        // SetUp puts the pages under this object, inside the mask, so only what falls within the
        // viewport is drawn.
        var content = new SceneObject("Content", viewport);
        var view = viewport.Add(new PageView { Content = content.Rect });

        var prev = Arrow(strip, "palette-prev", arrow, out var prevButton);
        var next = Arrow(strip, "palette-next", arrow, out var nextButton);
        var marks = new SceneObject("PageMarks", strip);
        marks.Add(new HorizontalLayoutGroup { Spacing = MarkGap, ChildAlignment = Alignment.MiddleCenter });
        if (shape.ArrowsBeside)
        {
            prev.Rect.Place(new Vector2(0, 0.5f), new Vector2(arrow), new Vector2(Padding, pagesOffset.Y));
            next.Rect.Place(new Vector2(1, 0.5f), new Vector2(arrow), new Vector2(-Padding, pagesOffset.Y));
            // The marks span 8 to 26 above the strip's bottom edge, ending just where the portrait
            // page begins.
            marks.Rect.Place(new Vector2(0.5f, 0), new Vector2(page.X, MarksHeight), new Vector2(0, Padding - 2));
        }
        else
        {
            prev.Rect.Place(new Vector2(0, 0), new Vector2(arrow), new Vector2(Padding, Padding));
            next.Rect.Place(new Vector2(1, 0), new Vector2(arrow), new Vector2(-Padding, Padding));
            // The marks fill the width left between the arrows: 256 - 88 = 168 in landscape.
            marks.Rect.Place(new Vector2(0.5f, 0), new Vector2(page.X - (2 * arrow), arrow), new Vector2(0, Padding));
        }

        // The view is set in the initializer because the controller's OnCreate subscribes to it
        // only if it is already there.
        var controller = strip.Add(new ColorPaletteController
        {
            scrollView = view,
            colorPalettePrefab = new Template("Swatch", holder => Swatch(holder!, shape)),
            palettePagePrefab = new Template("Page", holder => Page(holder!, shape)),
        });
        // No fullIcon is given, so ChangedPage moves nothing here; the view receives the marks'
        // container from SetUp instead.
        var pages = strip.Add(new PalettePageController
        {
            colorPaletteController = controller,
            panel = marks,
            pageMarkPrefab = new Template("Mark", Mark),
            prevButton = prevButton,
            nextButton = nextButton,
        });
        // The controllers refer to each other, so this link can only be made once both exist. It
        // must be in place before SetUp, which makes the marks and passes their container to the
        // view through it.
        controller.palettePageController = pages;
        return controller;
    }

    /// <summary>
    /// The padding equals the overhang, so twelve cells with their gaps fill shape.PageSize exactly
    /// and the selected mark of an edge swatch stays inside the mask.
    /// </summary>
    private static SceneObject Page(SceneObject content, PaletteStripShape shape)
    {
        var page = new SceneObject("Page", content);
        page.Add(new GridLayoutGroup
        {
            CellSize = new Vector2(shape.Swatch),
            Spacing = new Vector2(shape.Gap),
            Columns = shape.Columns,
            Padding = new Padding(shape.Overhang),
            // A page of a single row sits in the middle of the strip rather than leaving its lower half empty.
            ChildAlignment = Alignment.MiddleCenter,
        });
        return page;
    }

    /// <summary>
    /// The chip sits on the swatch's own node and is the button's graphic; the layers over it
    /// refuse the pointer so that a tap reaches it. Sizes all scale from the side: at 56 the ring
    /// is 63, the selected mark 84 and the number's font about 25.8.
    /// </summary>
    private static SceneObject Swatch(SceneObject page, PaletteStripShape shape)
    {
        var side = shape.Swatch;
        var node = new SceneObject("Swatch", page);
        node.Rect.SizeDelta = new Vector2(side);

        var ring = Layer(node, "Ring", side * RingScale);
        Themed(ring, RingSprite, ImageType.Simple, pointer: false);

        var chip = node.Add(new Image { Sprite = SpriteLibrary.Find(SwatchSprite) });
        if (chip.Sprite is null)
        {
            chip.CornerRadius = side / 4;
        }

        var label = Layer(node, "Number", side);
        var number = label.Add(new Text
        {
            Font = Kit.HeadingFont,
            FontSize = side * 0.46f,
            Alignment = Alignment.MiddleCenter,
            HorizontalOverflow = HorizontalOverflow.Overflow,
            VerticalOverflow = VerticalOverflow.Overflow,
            OutlineColor = Color.Black.WithAlpha(LabelOutlineAlpha),
            OutlineDistance = LabelOutline,
            PointerTarget = false,
        });

        // The tick is not square, so the layer's size is replaced at once: 42 by 38.5 for a side
        // of 56.
        var done = Layer(node, "Check", 0);
        done.Rect.SizeDelta = new Vector2(side) * DoneScale;
        done.Add(new Image { Sprite = SpriteLibrary.Find(DoneSprite), PointerTarget = false });
        done.SetActive(false);

        var selected = Layer(node, "Selected", side * SelectedScale);
        Themed(selected, SelectedSprite, ImageType.Simple, pointer: false);
        selected.SetActive(false);

        node.Add(new Button { TargetGraphic = chip });
        // SetUp looks for this component on the node and would otherwise add a bare one, without
        // the references given here.
        node.Add(new ColorPalette { chip = chip, colorNumberText = number, completeCheckMark = done, selectedIndicator = selected });
        return node;
    }

    /// <summary>
    /// Two dots of equal size lie on one another: a faint one at quarter strength, and a full one
    /// that the toggle controls as its mark. The toggle is not interactable, so a tap cannot flip
    /// it.
    /// </summary>
    private static SceneObject Mark(SceneObject? marks)
    {
        var node = new SceneObject("Mark", marks);
        node.Rect.SizeDelta = new Vector2(MarkSide);
        var dot = node.Add(new Image { CornerRadius = MarkSide / 2, PointerTarget = false });
        node.Add(new ColorChanger { graphic = dot, lightColor = Kit.PlumInk.WithAlpha(0.25f), darkColor = Kit.PaleInk.WithAlpha(0.25f) });
        var on = Layer(node, "On", MarkSide);
        var full = on.Add(new Image { CornerRadius = MarkSide / 2, PointerTarget = false });
        on.Add(new ColorChanger { graphic = full, lightColor = Kit.PlumInk, darkColor = Kit.PaleInk });
        node.Add(new Toggle { Mark = full, Interactable = false, Colors = ColorBlock.Default with { Disabled = Color.White } });
        return node;
    }

    /// <summary>
    /// The button comes without a parent and is attached here; Build then places it according to
    /// the shape. The button handed out goes to PalettePageController, which listens for its
    /// clicks.
    /// </summary>
    private static SceneObject Arrow(SceneObject strip, string icon, float side, out Button button)
    {
        var node = Items.ItemButtons.Raised(icon, out button, side);
        node.SetParent(strip);
        return node;
    }

    /// <summary>
    /// Centres a square child on its parent, so a layer larger than the swatch sticks out equally
    /// on all sides.
    /// </summary>
    private static SceneObject Layer(SceneObject parent, string name, float side)
    {
        var node = new SceneObject(name, parent);
        node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(side));
        return node;
    }

    /// <summary>
    /// Whether the sprite exists is settled once, at build time, and decides if the fallback
    /// colours are attached. ThemedSprite is added in both cases; its Recolor leaves the image
    /// alone when it finds no sprite.
    /// </summary>
    private static Image Themed(SceneObject node, string sprite, ImageType type, bool pointer = true)
    {
        var image = node.Add(new Image { Sprite = SpriteLibrary.Find(sprite), Type = type, PointerTarget = pointer });
        if (image.Sprite is null)
        {
            // Without the drawing, a plain rounded panel in the look's colours.
            image.CornerRadius = 12;
            node.Add(new ColorChanger { graphic = image, lightColor = Kit.Paper, darkColor = Kit.Dark });
        }

        node.Add(new ThemedSprite { image = image, sprite = sprite });
        return image;
    }
}
