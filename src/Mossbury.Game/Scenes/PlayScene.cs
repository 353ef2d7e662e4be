/*
 * Builds the colouring screen's node tree in one pass and joins its components through their
 * fields. Build makes the board with its layers, the bar and both palettes, then the controllers,
 * the item dialogs and the layout. PlayController, the input components, the mini-map and the
 * items refer to one another, so those made before PlayController get their link to it once it
 * exists. One BoardTheme collects graphics from Build and its helpers and is attached to the
 * canvas near the end. Fireworks gives back only a template, whose body runs later and reads the
 * picture selected at that time.
 */
using System.Numerics;
using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Play.Items;
using Mossbury.Game.Play.Layout;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;
using Mossbury.Game.UI.Settings;
using Mossbury.Game.UI.Theming;
using Mossbury.Game.UI.Tutorial;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The colouring screen: a bar with the back button, the hint and paint buttons, the settings or centre button and
/// the mini-map; the board, its picture drawn as stacked layers with the grid and the numbers over them; and the
/// palette, across the bottom in portrait and down one side in landscape.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    /// <summary>The box a picture is fitted into at the start, in the board's units.</summary>
    public static readonly Vector2 FitBox = new(576, 600);

    /// <summary>Behind the board: a shade deeper than the paper, so that the picture's white cells stand out.</summary>
    public static readonly Color DeskLight = Color.FromHex("#f3ead9");

    public static readonly Color DeskDark = Color.FromHex("#1e1d1e");

    private const float ButtonSide = 76f;
    private const float Margin = 16f;
    private const float MapMargin = 6f;
    private const float MapRadius = 8f;

    /// <summary>The drawn spark, white and grey, that each rocket's colour tints.</summary>
    private const string SparkSprite = "particles/spark";

    // The completion fireworks' sound, one for each rocket.
    private const string FireworkClip = "Firework";

    public static void Build()
    {
        var canvas = Kit.Canvas("PlayCanvas");
        // Made first because the steps and helpers below put graphics into it; it joins the canvas
        // only after the last of them has been added.
        var theme = new BoardTheme();
        var desk = Stretched("Backdrop", canvas).Add(new Image { PointerTarget = false });
        desk.Object.Add(new ColorChanger { graphic = desk, lightColor = DeskLight, darkColor = DeskDark });
        var area = Kit.AboveBanner(canvas);

        // The board and the bar above it.
        var boardArea = Stretched("Board", area);
        var scrollArea = Stretched("PictureScrollArea", boardArea);
        var viewport = new SceneObject("Viewport", scrollArea);
        viewport.Add(new BoardViewport());
        viewport.Add(new RectMask());
        var view = Stretched("View", viewport);
        var content = new SceneObject("Content", view);
        content.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var scroll = content.Add(new ScrollContent { size = FitBox });
        var picture = new SceneObject("Picture", content);
        // Content and Picture start as points of no size in the middle. The layers below stretch
        // over Picture, so they take whatever size it is given later and stay cell on cell.
        picture.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var pictureContent = picture.Add(new PictureContent());

        // Back to front: cells, preview, highlight, painting, then the grid and the numbers, so
        // the order here decides what covers what. The painting stays out of the theme and goes
        // only to PlayController.
        theme.cells = Layer(picture, "Mask");
        theme.preview = Layer(picture, "Preview");
        theme.highlight = Layer(picture, "Highlight");
        var painting = Layer(picture, "Painting");

        var gridObject = Stretched("Grid", picture);
        gridObject.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        theme.grid = gridObject.Add(new GridLines());
        var gridLines = gridObject.Add(new GridLineController { gridLines = theme.grid });

        var numbersObject = new SceneObject("Numbers", picture);
        theme.numbers = numbersObject.Add(new Text { Font = Font.SemiBold, PointerTarget = false, RichText = false });
        var numbers = numbersObject.Add(new MyColorNumbersText { text = theme.numbers });

        // The three components sit on View, which fills the viewport whatever the picture's size;
        // the zoom is given Content to work on, and the touches get Picture's rect.
        var zoom = view.Add(new ZoomController { _target = scroll, moveSpeed = 1f });
        var touch = view.Add(new TouchController { touchRt = view.Rect, _contentField = picture.Rect });
        var input = view.Add(new PlayInputController { touchController = touch, zoomController = zoom });

        var bar = new SceneObject("TopBar", boardArea);
        Rule(bar, theme);
        var back = Kit.IconButton("back", out _, ButtonSide).With(new CustomButton { actionType = ButtonEvent.Action.ClickBackButton });
        back.Name = "Back";
        back.SetParent(bar);
        back.Rect.Place(new Vector2(0, 0.5f), new Vector2(ButtonSide), new Vector2(Margin, 0));
        var itemsHome = new SceneObject("Items", bar);
        itemsHome.Rect.Place(new Vector2(0.5f, 0.5f), ItemButtons.SizeFor(vertical: false));
        var navigation = new SceneObject("Navigation", bar);
        navigation.Rect.Place(new Vector2(1, 0.5f), new Vector2(ButtonSide), new Vector2(-Margin, 0));
        var settings = Kit.IconButton("settings", out _, ButtonSide).With(new SettingsButton());
        settings.Name = "SettingsButton";
        settings.SetParent(navigation);
        settings.Rect.Stretch();
        // Takes the same place as the settings button's container: at the right edge, 16 units in,
        // 76 square. It therefore starts inactive, and the mini-map is handed both buttons and the
        // container.
        var center = Kit.IconButton("centre", out _, ButtonSide).With(new CustomButton { actionType = ButtonEvent.Action.ClickCenterButton });
        center.Name = "CenterButton";
        center.SetParent(bar);
        center.Rect.Place(new Vector2(1, 0.5f), new Vector2(ButtonSide), new Vector2(-Margin, 0));
        center.SetActive(false);
        var map = MiniMapIn(bar, theme);

        // The palettes' places, each holding its strip centred.
        var portraitHome = new SceneObject("PortraitPalette", area);
        // Both strips are built whatever the screen's shape; PlayController and
        // CanvasOrientationController each get the pair.
        var portraitPalette = Strip(portraitHome, PaletteStripShape.Portrait, "PortraitStrip");
        var landscapeHome = new SceneObject("LandscapePalette", area);
        var landscapePalette = Strip(landscapeHome, PaletteStripShape.Landscape, "LandscapeStrip");

        var controllers = new SceneObject("Controllers", area);
        // Not attached yet: it needs PlayController, which is made next. Its two fields are set
        // first, and only then does it join the Controllers node.
        var items = new ItemController();
        var play = controllers.Add(new PlayController
        {
            _maskImage = theme.cells,
            _grayscaleImage = theme.preview,
            _selectionImage = theme.highlight,
            _coloredImage = painting,
            playInputController = input,
            gridLineController = gridLines,
            pictureContent = pictureContent,
            portraitPaletteController = portraitPalette,
            landPaletteController = landscapePalette,
            myColorNumbersText = numbers,
            miniMap = map,
            zoomController = zoom,
            settingsButton = settings,
            fireworksParticle = Fireworks(),
        });
        controllers.Add(new ProgressAutosave());
        items.playController = play;
        items.zoomController = zoom;
        controllers.Add(items);
        // These were made before PlayController and could not be given it then. Another early
        // component that needs it must be linked here too.
        input.playController = play;
        input.itemController = items;
        touch.playController = play;
        map.playController = play;
        map.zoomController = zoom;
        map.pictureContent = picture.Rect;
        map.navigationContainer = navigation;
        map.settingsButton = settings;
        map.centerButton = center;

        // The dialogs are made first because the item buttons take them as arguments. The buttons
        // then stretch over Items, which already has the size for the horizontal row.
        var (paintDialog, hintDialog) = ItemDialogs.Build(canvas, items);
        ItemButtons.Build(itemsHome, items, paintDialog, hintDialog, vertical: false).Rect.Stretch();
        canvas.Add(theme);
        // The layout takes the finished bar, board, palettes and mini-map, and the orientation
        // controller after it takes the layout, so the two cannot change places.
        var layout = canvas.Add(new BoardLayout
        {
            canvas = canvas.Get<Canvas>(),
            playerControllerRt = boardArea.Rect,
            pictureScrollAreaRt = scrollArea.Rect,
            viewPortRt = viewport.Rect,
            topBar = bar.Rect,
            portraitPanel = portraitHome,
            landscapePanel = landscapeHome,
            miniMap = map,
            zoomController = zoom,
            playController = play,
        });
        controllers.Add(new CanvasOrientationController
        {
            portraitUIPanel = portraitHome.Add(new UIPanel()),
            landscapeUIPanel = landscapeHome.Add(new UIPanel()),
            portraitPaletteController = portraitPalette,
            landscapePaletteController = landscapePalette,
            boardLayout = layout,
        });
        SettingsPanel.Place();

        // The first picture ever opened teaches the game; the popup closes itself on every later one.
        PlayHowTo.Place();
    }

    private static SceneObject Stretched(string name, SceneObject parent)
    {
        var node = new SceneObject(name, parent);
        node.Rect.Stretch();
        return node;
    }

    /// <summary>One of the picture's layers: a texture over the whole picture, one texel a cell, letting touches through.</summary>
    private static RawImage Layer(SceneObject picture, string name) =>
        Stretched(name, picture).Add(new RawImage { PointerTarget = false });

    /// <summary>A hairline where the board meets the bar, so that cells passing under it are seen to be cut, not lost.</summary>
    private static void Rule(SceneObject bar, BoardTheme theme)
    {
        var rule = new SceneObject("Rule", bar);
        // The two anchors run along the bar's bottom edge, so the rule is as wide as the bar with
        // no width of its own. The pivot at the top makes its 1.5 units hang below that edge.
        rule.Rect.AnchorMin = Vector2.Zero;
        rule.Rect.AnchorMax = new Vector2(1, 0);
        rule.Rect.Pivot = new Vector2(0.5f, 1);
        rule.Rect.SizeDelta = new Vector2(0, 1.5f);
        theme.inked.Add(rule.Add(new Image { Color = Color.White.WithAlpha(0.18f), PointerTarget = false }));
    }

    /// <summary>
    /// One shape sets both the holder's size and the strip built in it, so the two agree.
    /// </summary>
    private static ColorPaletteController Strip(SceneObject home, PaletteStripShape shape, string name)
    {
        var holder = new SceneObject(name, home);
        holder.Rect.Place(new Vector2(0.5f, 0.5f), PaletteStrip.SizeFor(shape));
        return PaletteStrip.Build(holder, shape);
    }

    /// <summary>
    /// The mini-map, in the bar beside the corner button whose place it takes while the board is zoomed in: a card
    /// with the picture's preview and painting, and a frame round what the board shows, cut at the card's edge.
    /// </summary>
    private static MiniMap MiniMapIn(SceneObject bar, BoardTheme theme)
    {
        var mapObject = new SceneObject("MiniMap", bar);
        // The right edge stands 16 + 76 + 16 = 108 units in from the bar's end, past the corner
        // button with a margin on each side of it. With the pivot on that edge, the map grows to
        // the left from its size of zero.
        mapObject.Rect.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-Margin - ButtonSide - Margin, 0), new Vector2(1, 0.5f));
        var map = mapObject.Add(new MiniMap { portraitScale = 1f, landscapeScale = 0.85f });
        // What is seen hangs under this node, so it can be hidden as one while the node with the
        // MiniMap component stays active.
        var group = Stretched("Contents", mapObject);
        var card = Stretched("Card", group);
        // Negative insets reach outwards: for contents of 100 × 80 the card is 112 × 92 and the
        // clip below 106 × 86. The frame may thus run 3 units past the contents and is cut 3 units
        // inside the card's edge.
        card.Rect.Stretch(-MapMargin, -MapMargin, -MapMargin, -MapMargin);
        theme.panels.Add(card.Add(new Image { CornerRadius = MapRadius }));
        theme.inked.Add(Stretched("Edge", card).Add(new Image { CornerRadius = MapRadius, BorderWidth = 1.5f, Color = Color.White.WithAlpha(0.45f), PointerTarget = false }));
        var clip = Stretched("Clip", group);
        clip.Rect.Stretch(-MapMargin / 2, -MapMargin / 2, -MapMargin / 2, -MapMargin / 2);
        clip.Add(new RectMask());
        var holder = new SceneObject("Map", clip);
        holder.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var picture = new SceneObject("Picture", holder);
        picture.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var preview = Stretched("Preview", picture).Add(new RawImage { PointerTarget = false });
        theme.previews.Add(preview);
        var painting = Stretched("Painting", picture).Add(new RawImage { PointerTarget = false });
        var frame = new SceneObject("Frame", holder);
        frame.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var lines = new LayoutRect[4];
        // The mini-map is handed the rects by index, not by name, so top, bottom, right and left
        // must stay 0 to 3.
        string[] sides = ["Top", "Bottom", "Right", "Left"];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = new SceneObject(sides[i], frame);
            line.Rect.Place(new Vector2(0.5f), Vector2.Zero);
            theme.inked.Add(line.Add(new Image { PointerTarget = false }));
            lines[i] = line.Rect;
        }

        group.SetActive(false);
        map.contents = group;
        map.mapHolder = holder.Rect;
        map.pictureContents = picture.Rect;
        map.grayScaleMiniMap = preview;
        map.colorMiniMap = painting;
        map.grids = lines;
        map.gridHolder = frame.Rect;
        return map;
    }

    /// <summary>Rockets in the picture's own colours over the whole screen, above everything.</summary>
    private static Template Fireworks() => new("Fireworks", parent =>
    {
        var root = new SceneObject("Fireworks", parent);
        root.Add(new Canvas { SortOrder = 100 });
        var emitter = new SceneObject("Emitter", root);
        emitter.Rect.Place(new Vector2(0.5f, 0.55f), Vector2.Zero);
        var colours = new List<(Color Light, Color Dark)>();
        // Read when a node is made from the template, not while the screen is built. No selected
        // item, or one without a pixel map, leaves the list empty.
        if (GameHelper.selectedStageItem?.PixelMapData is { } finished)
        {
            foreach (var info in finished.ColorInfos.Values)
            {
                var colour = info.Color.ToColor();
                // The picture's colour is the dark one of the pair, and the light one lies 35 % of
                // the way to white: a channel of 0.4 becomes 0.4 + 0.35 × 0.6 = 0.61.
                colours.Add((Color.Lerp(colour, Color.White, 0.35f), colour));
            }
        }

        // Covers a missing picture and one without colours alike, so the rockets get at least one
        // pair.
        if (colours.Count == 0)
        {
            colours.Add((Kit.Paper, Kit.PlumInk));
        }

        var rockets = emitter.Add(new ParticleSystem()).Fireworks(new Vector2(520, 760), colours);
        // Without the drawn spark the system keeps the sprites it already has.
        if (SpriteLibrary.Find(SparkSprite) is { } spark)
        {
            rockets.Sprites = [spark];
        }

        // Each rocket's burst is heard as it opens.
        emitter.Add(new ParticleSoundEffect { efxName = FireworkClip });

        return root;
    });
}
