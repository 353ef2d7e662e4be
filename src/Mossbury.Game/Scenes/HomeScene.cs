using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Screens;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Buttons;
using Mossbury.Game.UI.Popups;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Scenes;

/// <summary>
/// "Home": the hill of five houses under the sky, bottom to top the Glasshouse, the Tea Room, the Toy Theatre, the
/// Boathouse and the Observatory, each with its six lanterns; stars, clouds and fog; the moon; the speech bubble
/// by Pim; the buttons for quitting, the cloud saves, the settings and the book; and the quit dialog.
/// </summary>
public static partial class HomeScene
{
    public const string Name = "Home";

    /// <summary>The map of the hill, in units; it is moved up on taller screens.</summary>
    public static readonly Vector2 MapSize = new(768, 1160);

    /// <summary>A house's drawing, 40 × 34 cells.</summary>
    public static readonly Vector2 HouseSize = new(160, 136);

    /// <summary>Where each house stands on the map, from the map's middle: zig-zagging up the hill.</summary>
    public static readonly Vector2[] HousePlaces = [new(-130, -300), new(125, -150), new(-130, 0), new(125, 150), new(10, 300)];

    public const int LanternsPerHouse = 6;
    public static readonly Vector2 LanternSize = new(16, 24);
    private const float LanternGap = 28f;

    public const int StarCount = 40;

    private static readonly ColorBlock HouseTints = new(Color.White, new Color(0.97f, 0.97f, 0.97f), new Color(0.85f, 0.85f, 0.85f), Color.White);

    /// <summary>The houses' colours while their drawings are on their way: grey asleep, their chapter's colour lit.</summary>
    private static readonly Color AsleepGrey = Color.FromHex("#8d8996");

    private static readonly Color[] SkyStandIns =
    [
        Color.FromHex("#9aa0ab"), Color.FromHex("#8f9bb0"), Color.FromHex("#7c8cae"),
        Color.FromHex("#5f6f9a"), Color.FromHex("#3f4a78"), Color.FromHex("#262b52"),
    ];

    public static void Build() => Place();

    /// <summary>Builds the screen into the scene being built and gives back its controller.</summary>
    public static HomeController Place()
    {
        var canvas = Kit.Canvas("Home");
        var skies = Enumerable.Range(1, 6).Select(i => ScreenArt.Picture($"home/sky-{i}", SkyStandIns[i - 1])).ToArray();
        var sky = new SceneObject("Sky", canvas);
        sky.Rect.Place(new Vector2(0.5f, 0.5f), PictureSize);
        var bg = sky.Add(new Image { Sprite = skies[0], PointerTarget = false });

        Stars(canvas);
        var moon = Moon(canvas);
        Clouds(canvas);

        var map = new SceneObject("Map", canvas);
        map.Rect.Place(new Vector2(0.5f, 0), MapSize, new Vector2(0, 602), new Vector2(0.5f, 0.5f));
        if (ScreenArt.IsDrawn("home/hill"))
        {
            map.Add(new Image { Sprite = ScreenArt.Picture("home/hill", Kit.Paper), PointerTarget = false });
        }

        for (var i = 0; i < HousePlaces.Length; i++)
        {
            House(map, i);
        }

        Fog(map);
        var hand = new SceneObject("Hand", map);
        hand.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(56, 56), HousePlaces[0] + new Vector2(70, -40));
        hand.Add(new Image { Sprite = ScreenArt.Picture("home/hand", Kit.Paper), PointerTarget = false });

        var area = Kit.SafeArea(canvas);
        var foot = AboveBanner(area);
        var bubble = Bubble(foot);
        Kit.IconButton("quit", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickBackButton }).Left(20).Top(20).SetParent(area);
        Kit.IconButton("cloud-upload", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickCloudButton }).Right(112).Top(20).SetParent(area);
        Kit.IconButton("settings", out _).With(new SettingsButton()).Right(20).Top(20).SetParent(area);
        Kit.IconButton("book", out _).With(new CustomButton { actionType = ButtonEvent.Action.ClickBookButton }).Left(20).Bottom(24).SetParent(foot);

        var quit = QuitDialog();
        quit.SetParent(canvas);
        CloudPanel(out var cloud);
        ReviewPrompt(out var review);

        return canvas.Add(new HomeController
        {
            panel = map.Rect,
            bg = bg,
            skyImages = skies,
            handCursor = hand,
            moonButton = moon,
            introTemplate = Prologue,
            endingTemplate = Epilogue,
            quitLayer = quit.Get<QuitLayer>(),
            cloudLayer = new HomePanel(cloud.Show, cloud.IsShow, cloud.Hide),
            reviewHelper = new HomeReview(review.RequestReview, review.IsShowReviewLayer, review.HideReviewLayer),
            speechBubble = bubble,
        });
    }

    /// <summary>A layer over the safe area whose foot stays above the banner, when one shows.</summary>
    public static SceneObject AboveBanner(SceneObject area)
    {
        var foot = new SceneObject("AboveBanner", area);
        foot.Rect.Stretch();
        foot.Add(new KeepAboveBanner());
        return foot;
    }

    private static SceneObject QuitDialog() =>
        Kit.Dialog("Quit", size: new(440, 300),
            Kit.Heading(Labels.QuitQuestion).Top(56),
            Kit.Row(24,
                Kit.Button(Labels.Rate, out var rate, icon: "star", primary: false, size: new(180, 72)),
                Kit.Button(Labels.Quit, out var end, icon: "quit", size: new(180, 72))).Bottom(48),
            Kit.CloseButton(out var close))
        .With(new QuitLayer { rateButton = rate, endButton = end, closeButton = close })
        .Hidden();

    /// <summary>One house with its lanterns: asleep and grey, lit in its chapter's colour once the chapter is painted.</summary>
    private static void House(SceneObject map, int index)
    {
        var number = index + 1;
        var house = new SceneObject($"House {number}", map);
        house.Rect.Place(new Vector2(0.5f, 0.5f), HouseSize, HousePlaces[index]);
        var asleep = ScreenArt.Picture($"home/house-{number}-asleep", AsleepGrey);
        var lit = ScreenArt.Picture($"home/house-{number}-lit", Kit.ChapterAccent(index));
        var image = house.Add(new Image { Sprite = asleep });
        // Asleep is the drawing's business: a locked house is not dimmed.
        var button = house.Add(new Button { Colors = HouseTints });

        var lanterns = new SceneObject[LanternsPerHouse];
        var off = ScreenArt.Picture("home/lantern-off", Color.FromHex("#5d5866"));
        var on = ScreenArt.Picture("home/lantern-on", Color.FromHex("#f2c66b"));
        for (var i = 0; i < LanternsPerHouse; i++)
        {
            var x = (i - ((LanternsPerHouse - 1) / 2f)) * LanternGap;
            var hook = new SceneObject($"Lantern {i + 1}", house);
            hook.Rect.Place(new Vector2(0.5f, 0), LanternSize, new Vector2(x, -LanternSize.Y - 4), new Vector2(0.5f, 0));
            hook.Add(new Image { Sprite = off, PointerTarget = false });
            var light = new SceneObject("Lit", hook);
            light.Rect.Stretch();
            light.Add(new Image { Sprite = on, PointerTarget = false });
            light.SetActive(false);
            lanterns[i] = light;
        }

        house.Add(new HomeStage
        {
            stageIdx = index,
            button = button,
            image = image,
            defaultSp = asleep,
            clearedSp = lit,
            stepImages = lanterns,
        });
    }

    /// <summary>Stars in the sky's upper part, at places fixed for the game; which of them shine is the record's business.</summary>
    private static void Stars(SceneObject canvas)
    {
        var field = new SceneObject("Stars", canvas);
        field.Rect.Stretch();
        var places = new Random(1968);
        var sizes = new[] { 12f, 20f, 28f };
        var stars = new HomeStar[StarCount];
        for (var i = 0; i < StarCount; i++)
        {
            var kind = places.Next(sizes.Length);
            var node = new SceneObject($"Star {i + 1}", field);
            var at = new Vector2(places.Next(-360, 361), -places.Next(24, 520));
            node.Rect.Place(new Vector2(0.5f, 1), new Vector2(sizes[kind]), at, new Vector2(0.5f, 0.5f));
            node.Add(new Image { Sprite = ScreenArt.Picture($"home/star-{kind + 1}", Color.FromHex("#fff1c2")), PointerTarget = false, PreserveAspect = true });
            stars[i] = node.Add(new HomeStar());
        }

        field.Add(new StarController { star = stars, isPlayAtStart = true });
    }

    private static Button Moon(SceneObject canvas)
    {
        var moon = new SceneObject("Moon", canvas);
        moon.Rect.Place(new Vector2(0.5f, 1), new Vector2(104, 104), new Vector2(-128, -94), new Vector2(0.5f, 0.5f));
        var face = moon.Add(new Image { Sprite = ScreenArt.Picture("home/moon", Color.FromHex("#f3ecd2")), AlphaHitThreshold = 0.1f, CornerRadius = ScreenArt.IsDrawn("home/moon") ? 0 : 52 });
        var button = moon.Add(new Button { TargetGraphic = face });
        moon.SetActive(false);
        return button;
    }

    private static void Clouds(SceneObject canvas)
    {
        var sky = new SceneObject("Clouds", canvas);
        sky.Rect.Stretch();
        var places = new[] { new Vector2(-180, -250), new Vector2(170, -380), new Vector2(-40, -520) };
        for (var i = 0; i < places.Length; i++)
        {
            var cloud = new SceneObject($"Cloud {i + 1}", sky);
            cloud.Rect.Place(new Vector2(0.5f, 1), new Vector2(176, 56), places[i], new Vector2(0.5f, 0.5f));
            cloud.Add(new Image { Sprite = ScreenArt.Picture($"home/cloud-{i + 1}", Color.FromHex("#eef0f4")), Color = Color.White.WithAlpha(0), PointerTarget = false, CornerRadius = 28 });
            cloud.Add(new Cloud());
        }

        var drifting = new SceneObject("Passing cloud", sky);
        drifting.Rect.Place(new Vector2(0.5f, 1), new Vector2(240, 64), new Vector2(300, -190), new Vector2(0.5f, 0.5f));
        drifting.Add(new Image { Sprite = ScreenArt.Picture("home/cloud-4", Color.FromHex("#e7eaf0cc")), PointerTarget = false, CornerRadius = 32 });
        drifting.Add(new LoopingCloud { moveSpeed = 14 });
    }

    /// <summary>Two bands of fog low over the hill, which roll in from the fourth house on.</summary>
    private static void Fog(SceneObject map)
    {
        var fog = new SceneObject("Fog", map);
        fog.Rect.Stretch();
        var bands = new[] { -360f, -110f };
        var fogs = new HomeFog[bands.Length];
        for (var i = 0; i < bands.Length; i++)
        {
            var band = new SceneObject($"Fog {i + 1}", fog);
            band.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(768, 160), new Vector2(0, bands[i]));
            band.Add(new Image { Sprite = ScreenArt.Picture($"home/fog-{i + 1}", Color.FromHex("#dfe3ea55")), Color = Color.White.WithAlpha(0), PointerTarget = false, CornerRadius = 80 });
            fogs[i] = band.Add(new HomeFog());
        }

        fog.Add(new FogController { fogs = fogs });
    }

    /// <summary>Pim at the foot of the hill, and his speech bubble, hidden until the home screen has him speak.</summary>
    private static SpeechBubble Bubble(SceneObject area)
    {
        var pim = new SceneObject("Pim", area);
        pim.Rect.Place(new Vector2(1, 0), new Vector2(72, 108), new Vector2(-20, 20), new Vector2(1, 0));
        pim.Add(new Image { Sprite = ScreenArt.Picture("home/pim", Color.FromHex("#c9a46a")), PointerTarget = false, PreserveAspect = true });

        var bubble = new SceneObject("SpeechBubble", area);
        bubble.Rect.Place(new Vector2(1, 0), new Vector2(330, 116), new Vector2(-120, 24), new Vector2(1, 0));
        var panel = bubble.Add(new Image
        {
            Sprite = ScreenArt.Find("home/bubble") ?? SpriteLibrary.Find("panels/bubble") ?? ScreenArt.PlainSprite(Kit.Paper),
            Type = ImageType.Sliced,
            Color = Color.White.WithAlpha(0),
            PointerTarget = false,
        });
        var tail = new SceneObject("Tail", bubble);
        // The tail points right, at Pim.
        tail.Rect.Place(new Vector2(1, 0.5f), new Vector2(24, 32), new Vector2(20, -10), new Vector2(1, 0.5f));
        tail.Rect.Rotation = 90;
        tail.Add(new Image { Sprite = ScreenArt.Find("home/bubble-tail") ?? SpriteLibrary.Find("panels/bubble-tail") ?? ScreenArt.PlainSprite(Kit.Paper), PointerTarget = false });
        var words = new SceneObject("Line", bubble);
        words.Rect.Stretch(24, 14, 24, 14);
        // The bubble is paper in both themes, so its words keep the plum ink in dark mode too.
        var text = Kit.InkText(words, "", Kit.BodyFont, Kit.BodySize, Alignment.MiddleCenter, wrap: true, dark: Kit.PlumInk);
        text.RichText = true;
        bubble.SetActive(false);
        return bubble.Add(new SpeechBubble { speechBubble = panel, speechText = text });
    }
}
