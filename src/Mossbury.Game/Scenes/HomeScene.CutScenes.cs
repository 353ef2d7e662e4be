/*
 * Makes two templates, each of which builds a full-screen canvas of stacked pictures, a text box
 * and three captions, and puts a controller on it. The helpers at the end add the child nodes, so
 * the order in which a template calls them is the order from back to front. Nothing is faded or
 * timed here: IntroController and EndingController are handed the parts for that. HomeScene.Place
 * gives both templates to HomeController, and each canvas leaves its template inactive.
 */
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Screens;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.UI;

namespace Mossbury.Game.Scenes;

// The prologue and the epilogue: full-screen views the home screen makes from these templates when they are due.
public static partial class HomeScene
{
    /// <summary>The cut-scenes draw over everything of the home screen.</summary>
    public const int CutSceneSortOrder = 30;

    /// <summary>A full-screen picture: a backdrop's size, so it covers every window shape, its middle 576 × 1024.</summary>
    public static readonly Vector2 PictureSize = new(768, 1368);

    private const float TextWidth = 520;
    private const float TextHeight = 48;
    private const float TextSize = 30;

    /// <summary>Where the three story lines stand, from the bottom of the screen: the first in the text box.</summary>
    private static readonly float[] LineHeights = [300, 208, 116];

    private static readonly Color CaptionInk = Color.White;
    private static readonly Color CaptionOutline = Color.FromHex("#1e191f");
    private static readonly Color TextBox = Color.FromHex("#241b28d0");
    private static readonly Color PrologueDark = Color.FromHex("#1e191f");

    /// <summary>
    /// The delegate runs when a canvas is made from the template, not when this field is set, so
    /// ScreenArt is asked for the drawings then. It ignores its parent argument: Kit.Canvas makes
    /// the root.
    /// </summary>
    public static readonly Template Prologue = new("Prologue", _ =>
    {
        var canvas = Kit.Canvas("Prologue", CutSceneSortOrder);
        var backdrop = Fill(canvas, "Backdrop", PrologueDark);
        // The controller gets these by position, so order and count matter: the window is listed
        // twice and fills both index 1 and index 2.
        var sprites = new[]
        {
            ScreenArt.Picture("prologue/desk", Color.FromHex("#3d3448")),
            ScreenArt.Picture("prologue/window", Color.FromHex("#4b5563")),
            ScreenArt.Picture("prologue/window", Color.FromHex("#4b5563")),
            ScreenArt.Picture("prologue/roof", Color.FromHex("#2f3a52")),
            ScreenArt.Picture("prologue/roof-empty", Color.FromHex("#34405a")),
        };
        var image = Picture(canvas, "Picture", sprites[0], alpha: 0);

        var cat = Animated(canvas, "Cat", "prologue/cat-run-", 8, Color.FromHex("#8d8a93"), new Vector2(128, 80), fps: 12, loop: true);
        cat.Object.Rect.AnchoredPosition = new Vector2(200, -150);
        cat.Object.SetActive(false);
        // Until the ladder is drawn, a pale strip stands where it rises into the clouds.
        var ladder = Animated(canvas, "Ladder", "prologue/ladder-", 6, Color.FromHex("#c9a46a"), ScreenArt.IsDrawn("prologue/ladder-1") ? PictureSize : new Vector2(56, 900), fps: 2, loop: false);
        // Animated takes no alpha, so the ladder is made transparent here. It needs both an active
        // object and a raised alpha to be seen.
        ladder.Object.Require<Image>().Color = Color.White.WithAlpha(0);
        ladder.Object.SetActive(false);

        // Made after the pictures and before the text box, so it can cover the scene and leave the
        // captions above it. It starts opaque, unlike the epilogue's.
        var mask = Fill(canvas, "Mask", PrologueDark);
        var box = TextBoxPanel(canvas);
        var (text, text2, text3) = Captions(canvas);
        // The graphics list leaves out the mask and the cat, which the controller gets through
        // fields of their own; the backdrop is handed over in this list alone.
        canvas.Add(new IntroController
        {
            sprites = sprites,
            image = image,
            blackMaskImage = mask,
            textBoxBg = box,
            text = text,
            text2 = text2,
            text3 = text3,
            catAnimation = cat,
            ladderAnimation = ladder,
            catRun = 420,
            graphics = [ladder.Object.Require<Image>(), backdrop, image, box, text, text2, text3],
        });
        canvas.SetActive(false);
        return canvas;
    })
    {
        Active = false,
    };

    public static readonly Template Epilogue = new("Epilogue", _ =>
    {
        var canvas = Kit.Canvas("Epilogue", CutSceneSortOrder);
        var sprites = new[]
        {
            ScreenArt.Picture("epilogue/last-lamp", Color.FromHex("#3a3552")),
            ScreenArt.Picture("epilogue/doors", Color.FromHex("#514a6a")),
            ScreenArt.Picture("epilogue/looking-up", Color.FromHex("#5d5a7e")),
            ScreenArt.Picture("epilogue/roofs", Color.FromHex("#4d5f80")),
            ScreenArt.Picture("epilogue/great-picture", Color.FromHex("#7a6a8e")),
            ScreenArt.Picture("epilogue/moon-face", Color.FromHex("#d8d0b4")),
            ScreenArt.Picture("epilogue/town-colour", Color.FromHex("#9a7ea8")),
        };
        var image = Picture(canvas, "Picture", sprites[0], alpha: 1);
        // Hidden by being inactive, not by its alpha: the image is opaque, so switching it on
        // shows the picture at once.
        image.Object.SetActive(false);
        var climb = Animated(canvas, "Climb", "epilogue/climb-", 4, Color.FromHex("#6a7aa0"), PictureSize, fps: 6, loop: true);
        climb.Object.SetActive(false);
        var last = Picture(canvas, "Last", ScreenArt.Picture("epilogue/town-night", Color.FromHex("#2c2f4e")), alpha: 0);
        // The moon's light is a glow laid over the town: its stand-in lets the town show through.
        var light = Picture(canvas, "Light", ScreenArt.Picture("epilogue/moonlight", Color.FromHex("#f4e7b060")), alpha: 0);
        // Transparent at first, yet the one graphic here not marked PointerTarget = false, so it
        // is what takes the touches during the epilogue.
        var mask = Fill(canvas, "Mask", Color.Black.WithAlpha(0));
        var box = TextBoxPanel(canvas);
        var (text, text2, text3) = Captions(canvas);
        // The climb goes in as its Image, not as its FrameAnimation. lastSequence is the town at
        // night and lastImage the moonlight over it.
        canvas.Add(new EndingController
        {
            sprites = sprites,
            image = image,
            blackMaskImage = mask,
            animationImage = climb.Object.Require<Image>(),
            lastSequence = last,
            lastImage = light,
            textBoxBg = box,
            text = text,
            text2 = text2,
            text3 = text3,
            graphics = [image, last, mask, light, box, text, text2, text3, climb.Object.Require<Image>()],
        });
        canvas.SetActive(false);
        return canvas;
    })
    {
        Active = false,
    };

    private static Image Fill(SceneObject canvas, string name, Color color)
    {
        var node = new SceneObject(name, canvas);
        node.Rect.Stretch();
        // A cut-scene takes every touch: nothing behind it may be pressed while it plays.
        return node.Add(new Image { Color = color });
    }

    /// <summary>
    /// Centred at a fixed size, not stretched, so the drawing keeps its shape: around the middle
    /// 576 × 1024 it has 96 units to spare on each side and 172 above and below. The white tint
    /// leaves the sprite's colours alone.
    /// </summary>
    private static Image Picture(SceneObject canvas, string name, Sprite sprite, float alpha)
    {
        var node = new SceneObject(name, canvas);
        node.Rect.Place(new Vector2(0.5f, 0.5f), PictureSize);
        return node.Add(new Image { Sprite = sprite, Color = Color.White.WithAlpha(alpha), PointerTarget = false });
    }

    /// <summary>A frame animation of the sprites "{prefix}1" onwards; until they are drawn, one plain frame.</summary>
    private static FrameAnimation Animated(SceneObject canvas, string name, string prefix, int frames, Color standIn, Vector2 size, float fps, bool loop)
    {
        var node = new SceneObject(name, canvas);
        node.Rect.Place(new Vector2(0.5f, 0.5f), size);
        // Frames not yet drawn are dropped, not replaced, so gaps close up: with three of the
        // climb's four at 6 frames a second, a round takes 0.5 seconds instead of 0.67.
        var drawn = Enumerable.Range(1, frames).Select(i => $"{prefix}{i}").Where(ScreenArt.IsDrawn).Select(n => ScreenArt.Picture(n, standIn)).ToList();
        var sprites = drawn.Count > 0 ? drawn : [ScreenArt.PlainSprite(standIn)];
        node.Add(new Image { Sprite = sprites[0], PointerTarget = false });
        return node.Add(new FrameAnimation { Frames = sprites, FrameRate = fps, Loop = loop });
    }

    private static Image TextBoxPanel(SceneObject canvas)
    {
        var node = new SceneObject("TextBox", canvas);
        // Centred on the first line's height, 300, the box is 88 high and spans 256 to 344 from
        // the bottom. The second line, centred on 208, reaches up only to 232 and so stands clear
        // below it.
        node.Rect.Place(new Vector2(0.5f, 0), new Vector2(TextWidth + 40, TextHeight + 40), new Vector2(0, LineHeights[0]), new Vector2(0.5f, 0.5f));
        return node.Add(new Image { Color = TextBox.WithAlpha(0), CornerRadius = 24, PointerTarget = false, });
    }

    private static (Text, Text, Text) Captions(SceneObject canvas)
    {
        // ToArray runs the selection once. Left lazy, it would build a new set of nodes each time
        // a line was read.
        var lines = LineHeights.Select((height, i) =>
        {
            var node = new SceneObject($"Line {i + 1}", canvas);
            node.Rect.Place(new Vector2(0.5f, 0), new Vector2(TextWidth, TextHeight), new Vector2(0, height), new Vector2(0.5f, 0.5f));
            return node.Add(new Text
            {
                Font = Kit.LabelFont,
                FontSize = TextSize,
                BestFit = true,
                MaxSize = TextSize,
                MinSize = 20,
                Alignment = Alignment.MiddleCenter,
                HorizontalOverflow = HorizontalOverflow.Wrap,
                VerticalOverflow = VerticalOverflow.Overflow,
                Color = CaptionInk.WithAlpha(0),
                OutlineColor = CaptionOutline,
                OutlineDistance = 2,
                Language = GameHelper.Language,
                PointerTarget = false,
            });
        }).ToArray();
        // Needs at least three heights: with fewer the index fails, and a fourth would make a line
        // that is not handed back.
        return (lines[0], lines[1], lines[2]);
    }
}
