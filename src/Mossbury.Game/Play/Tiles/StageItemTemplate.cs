using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Play.Tiles;

/// <summary>Whether a tile has a lock gate, and how it starts: the first of the epilogue's chain starts open.</summary>
public enum EpilogueGate
{
    None,
    Open,
    Closed,
}

/// <summary>
/// Builds a picture tile: a paper card with the thumbnail in a square at its top, the star row on the thumbnail's
/// lower edge and the title under it, the finished mark in the top corner and, in the epilogue, a lock over it all.
/// </summary>
public static class StageItemTemplate
{
    /// <summary>A tile as chapter screens lay them out, in units.</summary>
    public static readonly Vector2 TileSize = new(168, 232);

    /// <summary>Space between the card's edge and the thumbnail.</summary>
    public const float Inset = 12f;

    public const float StarSide = 24f;
    public const float StarSpacing = 25f;
    /// <summary>Room for a title of two lines: a long one wraps, and shrinks a little if it must.</summary>
    public const float TitleHeight = 44f;
    public const float TitleLineSpacing = 0.9f;
    public const float FinishedMarkSide = 44f;
    public const float LockSide = 72f;

    /// <summary>A band at the foot of the thumbnail's square, where a single picture's stars sit clear of it.</summary>
    public const float StarBand = 20f;

    /// <summary>Room under the thumbnail for a story part's lower title and the card's edge.</summary>
    public const float CaptionDepth = 88f;

    /// <summary>Builds the tile under <paramref name="parent"/>, with the epilogue's lock gate when one is asked for.</summary>
    public static StageItemView Build(SceneObject parent, Vector2? size = null, EpilogueGate gate = EpilogueGate.None)
    {
        var tileSize = size ?? TileSize;
        var tile = new SceneObject("StageItem", parent);
        tile.Rect.Place(new Vector2(0.5f, 0.5f), tileSize);

        var background = new SceneObject("Background", tile);
        background.Rect.Stretch();
        var card = Sprite(background, "tiles/tile", Kit.PanelRadiusCells);

        // The thumbnail's square; the greyscale preview is scaled inside it to the picture's shape.
        var side = MathF.Min(tileSize.X - 2 * Inset, tileSize.Y - Inset - CaptionDepth);
        var frame = new SceneObject("Thumbnail", tile);
        frame.Rect.Place(new Vector2(0.5f, 1), new Vector2(side), new Vector2(0, -Inset));
        var gray = new SceneObject("Grayscale", frame);
        var shown = side - StarBand;
        gray.Rect.Place(new Vector2(0.5f, 1), new Vector2(shown), new Vector2(0, -shown / 2), new Vector2(0.5f, 0.5f));
        var grayImage = gray.Add(new RawImage { PointerTarget = false });
        var painted = new SceneObject("Painting", gray);
        painted.Rect.Stretch();
        var paintedImage = painted.Add(new RawImage { PointerTarget = false });

        // Stars and title hang from the thumbnail's lower edge.
        var caption = new SceneObject("Caption", tile);
        caption.Rect.Place(new Vector2(0.5f, 1), new Vector2(tileSize.X, 0), new Vector2(0, -Inset - side));
        var stars = StarRow.Build(caption, StarSide, StarSpacing);
        var title = new SceneObject("Title", caption);
        title.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(tileSize.X - (2 * Inset), TitleHeight));
        var titleText = Kit.InkText(title, "", Kit.LabelFont, Kit.SmallSize, Alignment.MiddleCenter, wrap: true);
        // A title too long even for two lines loses its last line rather than run over the card's foot.
        titleText.VerticalOverflow = VerticalOverflow.Truncate;
        titleText.LineSpacing = TitleLineSpacing;

        var mark = Kit.Icon("check", FinishedMarkSide) ?? new SceneObject("Icon check");
        mark.SetParent(tile);
        mark.Right(-Inset / 2).Top(-Inset / 2);
        mark.SetActive(false);

        var resume = Kit.Icon("play", FinishedMarkSide) ?? new SceneObject("Icon play");
        resume.SetParent(tile);
        resume.Right(-Inset / 2).Top(-Inset / 2);
        resume.SetActive(false);

        var button = tile.Add(new Button { TargetGraphic = card });
        var view = tile.Add(new StageItemView
        {
            bgImage = background,
            grayScaleImage = grayImage,
            coloredImage = paintedImage,
            completedIcon = mark,
            continueIcon = resume,
            titleText = titleText,
            stageLevel = stars,
            button = button,
        });

        if (gate != EpilogueGate.None)
        {
            // A closed tile takes no tap until the tile before it is finished, whenever the chapter refreshes it.
            view.epilogueItem = tile.Add(new EpilogueItem { lockImagePanel = gate == EpilogueGate.Closed ? Lock(tile) : null, button = button });
            button.Enabled = gate == EpilogueGate.Open;
        }

        return view;
    }

    /// <summary>The closed look over a tile: the locked card and the lock on it; it takes the touch, as the card would.</summary>
    private static SceneObject Lock(SceneObject tile)
    {
        var panel = new SceneObject("Lock", tile);
        panel.Rect.Stretch();
        Sprite(panel, "tiles/tile-locked", Kit.PanelRadiusCells);
        var padlock = new SceneObject("Padlock", panel);
        padlock.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(LockSide, LockSide * 26 / 24f));
        padlock.Add(new Image { Sprite = SpriteLibrary.Find("tiles/lock"), PreserveAspect = true, PointerTarget = false });
        return panel;
    }

    /// <summary>A sliced sprite with its dark look, or a plain rounded paper panel where the art is missing.</summary>
    private static Image Sprite(SceneObject node, string name, int radiusCells)
    {
        if (SpriteLibrary.Find(name) is { } light)
        {
            var image = node.Add(new Image { Sprite = light, Type = ImageType.Sliced });
            node.Add(new ThemeSprite { image = image, lightSprite = light, darkSprite = SpriteLibrary.Find(name + "-dark") });
            return image;
        }

        var plain = node.Add(new Image { CornerRadius = radiusCells * 4, Color = Kit.Paper });
        node.Add(new ColorChanger { graphic = plain, lightColor = Kit.Paper, darkColor = Kit.Dark });
        return plain;
    }
}
