using System.Numerics;
using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Play.Board;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The colouring screen: a bar with the back, settings and centre buttons and the mini-map; the board, its picture
/// drawn as stacked layers with the grid and the numbers over them; and the palette, across the bottom in portrait
/// and down one side in landscape.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    /// <summary>The box a picture is fitted into at the start, in the board's units.</summary>
    public static readonly Vector2 FitBox = new(576, 600);

    private const float ButtonSide = 76f;
    private const float ButtonRadius = 20f;
    private const float Margin = 16f;
    private const float IconSide = 56f;
    private const float MapMargin = 6f;
    private const float HighlightStrength = 0.55f;

    public static void Build()
    {
        var canvas = new SceneObject("PlayCanvas");
        canvas.Add(new Canvas());
        var theme = new BoardTheme();
        var layout = new BoardLayout { canvas = canvas.Get<Canvas>() };

        var backdrop = Stretched("Backdrop", canvas);
        theme.backdrops.Add(backdrop.Add(new Image { PointerTarget = false }));

        // The board and the bar above it.
        var boardArea = Stretched("Board", canvas);
        var scrollArea = Stretched("PictureScrollArea", boardArea);
        var viewport = new SceneObject("Viewport", scrollArea);
        viewport.Add(new BoardViewport());
        viewport.Add(new RectMask());
        var view = Stretched("View", viewport);
        var content = new SceneObject("Content", view);
        content.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var scroll = content.Add(new ScrollContent { size = FitBox });
        var picture = new SceneObject("Picture", content);
        picture.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var pictureContent = picture.Add(new PictureContent());

        var mask = Layer(picture, "Mask");
        var preview = Layer(picture, "Preview");
        var highlight = Layer(picture, "Highlight");
        var painting = Layer(picture, "Painting");
        theme.cells = mask;
        theme.preview = preview;
        theme.highlight = highlight;

        var gridObject = Stretched("Grid", picture);
        gridObject.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        var grid = gridObject.Add(new GridLines());
        var gridLines = gridObject.Add(new GridLineController { gridLines = grid });
        theme.grid = grid;

        var numbersObject = new SceneObject("Numbers", picture);
        var numbersText = numbersObject.Add(new Text { Font = Font.SemiBold, PointerTarget = false, RichText = false });
        var numbers = numbersObject.Add(new MyColorNumbersText { text = numbersText });
        theme.numbers = numbersText;

        var zoom = view.Add(new ZoomController { _target = scroll, moveSpeed = 1f });
        var touch = view.Add(new TouchController { touchRt = view.Rect, _contentField = picture.Rect });
        var input = view.Add(new PlayInputController { touchController = touch, zoomController = zoom });

        var bar = new SceneObject("TopBar", boardArea);
        // A hairline where the board meets the bar, so cells that pass under it are seen to be cut, not lost.
        var rule = new SceneObject("Rule", bar);
        rule.Rect.AnchorMin = Vector2.Zero;
        rule.Rect.AnchorMax = new Vector2(1, 0);
        rule.Rect.Pivot = new Vector2(0.5f, 1);
        rule.Rect.SizeDelta = new Vector2(0, 1.5f);
        theme.inked.Add(rule.Add(new Image { Color = Color.White.WithAlpha(0.18f), PointerTarget = false }));
        var back = IconButton(bar, "Back", "icons/back", ButtonEvent.Action.ClickBackButton, theme);
        back.Rect.Place(new Vector2(0, 0.5f), new Vector2(ButtonSide), new Vector2(Margin, 0));
        var items = new SceneObject("Items", bar);
        items.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(200, ButtonSide));
        var navigation = new SceneObject("Navigation", bar);
        navigation.Rect.Place(new Vector2(1, 0.5f), new Vector2(ButtonSide), new Vector2(-Margin, 0));
        var settings = IconButton(navigation, "SettingsButton", "icons/settings", ButtonEvent.Action.ClickSettingsButton, theme);
        settings.Rect.Stretch();
        var center = IconButton(bar, "CenterButton", "icons/centre", ButtonEvent.Action.ClickCenterButton, theme);
        center.Rect.Place(new Vector2(1, 0.5f), new Vector2(ButtonSide), new Vector2(-Margin, 0));
        center.SetActive(false);

        // The mini-map takes the settings button's corner while the board is zoomed in.
        var mapObject = new SceneObject("MiniMap", bar);
        mapObject.Rect.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(-Margin - ButtonSide - Margin, 0), new Vector2(1, 0.5f));
        var map = mapObject.Add(new MiniMap { portraitScale = 1f, landscapeScale = 0.85f });
        var mapContents = Stretched("Contents", mapObject);
        var card = Stretched("Card", mapContents);
        card.Rect.Stretch(-MapMargin, -MapMargin, -MapMargin, -MapMargin);
        theme.panels.Add(card.Add(new Image { CornerRadius = 8 }));
        var cardEdge = Stretched("Edge", card);
        theme.inked.Add(cardEdge.Add(new Image { CornerRadius = 8, BorderWidth = 1.5f, Color = Color.White.WithAlpha(0.45f), PointerTarget = false }));
        // The frame may reach past the picture when the whole of it shows; the map's edge cuts it there.
        var clip = Stretched("Clip", mapContents);
        clip.Rect.Stretch(-MapMargin / 2, -MapMargin / 2, -MapMargin / 2, -MapMargin / 2);
        clip.Add(new RectMask());
        var mapHolder = new SceneObject("Map", clip);
        mapHolder.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var mapPicture = new SceneObject("Picture", mapHolder);
        mapPicture.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var mapPreview = Stretched("Preview", mapPicture).Add(new RawImage { PointerTarget = false });
        var mapPainting = Stretched("Painting", mapPicture).Add(new RawImage { PointerTarget = false });
        theme.previews.Add(mapPreview);
        var frame = new SceneObject("Frame", mapHolder);
        frame.Rect.Place(new Vector2(0.5f), Vector2.Zero);
        var frameLines = new LayoutRect[4];
        string[] sides = ["Top", "Bottom", "Right", "Left"];
        for (var i = 0; i < frameLines.Length; i++)
        {
            var line = new SceneObject(sides[i], frame);
            line.Rect.Place(new Vector2(0.5f), Vector2.Zero);
            theme.inked.Add(line.Add(new Image { PointerTarget = false }));
            frameLines[i] = line.Rect;
        }

        mapContents.SetActive(false);

        // The palettes' homes: the strips are built into these panels.
        var portraitPanel = new SceneObject("PortraitPalette", canvas);
        portraitPanel.Rect.AnchorMin = Vector2.Zero;
        portraitPanel.Rect.AnchorMax = new Vector2(1, BoardLayout.PortraitPaletteShare);
        portraitPanel.Rect.SizeDelta = Vector2.Zero;
        Tray(portraitPanel, theme);
        var landscapePanel = new SceneObject("LandscapePalette", canvas);
        Tray(landscapePanel, theme);

        var controllers = new SceneObject("Controllers", canvas);
        var play = controllers.Add(new PlayController
        {
            _maskImage = mask,
            _grayscaleImage = preview,
            _selectionImage = highlight,
            _coloredImage = painting,
            playInputController = input,
            gridLineController = gridLines,
            pictureContent = pictureContent,
            myColorNumbersText = numbers,
            miniMap = map,
            zoomController = zoom,
            settingsButton = settings,
            fireworksParticle = Fireworks(),
        });
        controllers.Add(new ProgressAutosave());
        input.playController = play;
        touch.playController = play;

        map.contents = mapContents;
        map.mapHolder = mapHolder.Rect;
        map.pictureContents = mapPicture.Rect;
        map.grayScaleMiniMap = mapPreview;
        map.colorMiniMap = mapPainting;
        map.playController = play;
        map.zoomController = zoom;
        map.grids = frameLines;
        map.gridHolder = frame.Rect;
        map.pictureContent = picture.Rect;
        map.navigationContainer = navigation;
        map.settingsButton = settings;
        map.centerButton = center;

        layout.playerControllerRt = boardArea.Rect;
        layout.pictureScrollAreaRt = scrollArea.Rect;
        layout.viewPortRt = viewport.Rect;
        layout.topBar = bar.Rect;
        layout.portraitPanel = portraitPanel;
        layout.landscapePanel = landscapePanel;
        layout.miniMap = map;
        layout.zoomController = zoom;
        layout.playController = play;

        highlight.Color = Color.White.WithAlpha(HighlightStrength);
        canvas.Add(theme);
        canvas.Add(layout);
        var settingsRecord = GameHelper.gameData?.Settings;
        layout.Apply(!ScreenHelper.IsPortrait(), settingsRecord?.IsPaletteLeft ?? false);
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

    /// <summary>A rounded paper button with a drawn icon that raises its action on the bus.</summary>
    private static SceneObject IconButton(SceneObject parent, string name, string icon, ButtonEvent.Action action, BoardTheme theme)
    {
        var node = new SceneObject(name, parent);
        var fill = node.Add(new Image { CornerRadius = ButtonRadius });
        theme.panels.Add(fill);
        var edge = Stretched("Edge", node);
        theme.inked.Add(edge.Add(new Image { CornerRadius = ButtonRadius, BorderWidth = 2, Color = Color.White.WithAlpha(0.45f), PointerTarget = false }));
        if (SpriteFile.Load(icon) is { } sprite)
        {
            var glyph = new SceneObject("Icon", node);
            glyph.Rect.Place(new Vector2(0.5f), new Vector2(IconSide));
            glyph.Add(new Image { Sprite = sprite, PreserveAspect = true, PointerTarget = false });
        }

        var button = node.Add(new Button { TargetGraphic = fill });
        button.OnClick += () => EventBus<ButtonEvent>.Raise(new ButtonEvent(action));
        return node;
    }

    /// <summary>A palette's tray: a panel that takes the pointer, so a press between swatches never reaches the board.</summary>
    private static void Tray(SceneObject panel, BoardTheme theme)
    {
        var tray = Stretched("Tray", panel);
        theme.panels.Add(tray.Add(new Image { CornerRadius = 18 }));
        var edge = Stretched("Edge", tray);
        theme.inked.Add(edge.Add(new Image { CornerRadius = 18, BorderWidth = 2, Color = Color.White.WithAlpha(0.3f), PointerTarget = false }));
    }

    /// <summary>Rockets in the picture's own colours over the whole screen, above everything.</summary>
    private static Template Fireworks() => new("Fireworks", parent =>
    {
        var root = new SceneObject("Fireworks", parent);
        root.Add(new Canvas { SortOrder = 100 });
        var emitter = new SceneObject("Emitter", root);
        emitter.Rect.Place(new Vector2(0.5f, 0.55f), Vector2.Zero);
        var colours = new List<(Color Light, Color Dark)>();
        if (GameHelper.selectedStageItem?.PixelMapData is { } picture)
        {
            foreach (var info in picture.ColorInfos.Values)
            {
                var colour = info.Color.ToColor();
                colours.Add((Color.Lerp(colour, Color.White, 0.35f), colour));
            }
        }

        if (colours.Count == 0)
        {
            colours.Add((BoardTheme.Paper, BoardTheme.PlumInk));
        }

        emitter.Add(new ParticleSystem()).Fireworks(new Vector2(520, 760), colours);
        return root;
    });
}
