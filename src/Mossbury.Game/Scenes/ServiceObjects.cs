/*
 * Builds the advertising objects in code and connects them to their services. Place is the entry
 * point: it hands AdHelper a HouseAds layer with two factories, Card and Banner, which share one
 * HousePictures, so their object trees are made when that layer asks for them. Each factory builds
 * a root canvas, hangs the visible parts under it, passes the parts that change to a HouseCard or
 * HouseBanner component, and returns it with the root kept across loads and inactive. Line and
 * Centre only style text for those two.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Ads.House;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Services.Review;
using Mossbury.Game.UI;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The device services that outlive every scene: the advertising front with its house cards and banner, the banner
/// spacer, the start of advertising, the connectivity check and the store page. Placed once, at the start of a run.
/// </summary>
public static class ServiceObjects
{
    /// <summary>Cards cover every screen and dialog; toasts still show above them.</summary>
    public const int CardSortOrder = 5000;

    /// <summary>
    /// Below CardSortOrder, so a card covers the banner.
    /// </summary>
    public const int BannerSortOrder = 4000;

    public static readonly Vector2 CardSize = new(480, 610);
    /// <summary>
    /// The extra 170 units of height hold the countdown and the skip button, which only a rewarded
    /// card has.
    /// </summary>
    public static readonly Vector2 RewardedCardSize = new(480, 780);
    public static readonly Vector2 PictureFrame = new(360, 360);
    /// <summary>
    /// Side of the square the picture must fit; inside the 360 frame it leaves a 20-unit margin all
    /// round.
    /// </summary>
    public const float PictureBox = 320f;

    private static readonly Color CardBackdrop = Color.FromHex("#1e191fe0");

    public static void Place()
    {
        // Passed as a function, so the label is read when the store page asks for it and not fixed
        // at this moment.
        StorePage.Install(() => Labels.ThanksForRating);
        var pictures = new HousePictures(GameStorage.Current.Resources);
        AdHelper.Instance.Layer = new HouseAds(pictures, Card, (_, _) => Banner(pictures));
        // The values are discarded: these two reads are here only to run the Instance getters at
        // the start of the run.
        _ = NetworkUtils.Instance;
        _ = LifecycleManager.Instance;
        Spacer();
    }

    /// <summary>The banner spacer: an empty strip along the bottom, as tall as the banner while it shows.</summary>
    private static void Spacer()
    {
        // BottomBanner sits on the canvas and not on the spacer, so the object it lives on stays
        // active while the spacer itself is switched off. The spacer is anchored to the full
        // bottom edge with its pivot there, so any height given to it grows upwards from zero.
        var canvas = Kit.Canvas("BannerSpace");
        var spacer = new SceneObject("Spacer", canvas);
        spacer.Rect.AnchorMin = Vector2.Zero;
        spacer.Rect.AnchorMax = new Vector2(1, 0);
        spacer.Rect.Pivot = new Vector2(0.5f, 0);
        spacer.Rect.SizeDelta = Vector2.Zero;
        spacer.SetActive(false);
        canvas.Add(new BottomBanner { rt = spacer.Rect });
    }

    /// <summary>
    /// Builds one card for the kind asked for. Every kind other than Interstitial gets the rewarded
    /// layout, so a new kind would too unless this test changes.
    /// </summary>
    private static HouseCard Card(HouseCardKind kind)
    {
        var rewarded = kind != HouseCardKind.Interstitial;
        var root = Kit.Canvas($"HouseCard {kind}", CardSortOrder);
        var group = root.Add(new CanvasGroup());
        var backdrop = new SceneObject("Backdrop", root);
        backdrop.Rect.Stretch();
        backdrop.Add(new Image { Color = CardBackdrop });

        // Made without a parent, like the labels below; Holding gathers them into the panel once
        // its size is known.
        var frame = new SceneObject("PictureFrame");
        frame.Rect.Place(new Vector2(0.5f, 0.5f), PictureFrame);
        frame.Top(84);
        Kit.Surface(frame, Kit.PanelRadiusCells, Kit.Shade, Kit.DarkShade);
        var picture = new SceneObject("Picture", frame);
        picture.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(PictureBox));
        var image = picture.Add(new RawImage { PointerTarget = false });

        var size = rewarded ? RewardedCardSize : CardSize;
        var tag = Kit.Label(Labels.HouseTag, size.X - (2 * Kit.TextInset), 32).Top(34);
        Centre(tag, Kit.SoftInk, Kit.SoftPaleInk, Kit.SmallSize);
        // The rewarded card's progress line sits between the picture and the title.
        var titleTop = rewarded ? 490 : 470;
        var title = Kit.Heading("", 48).Top(titleTop);
        var note = Kit.Body("", 40).Top(titleTop + 52);
        var panel = Kit.Panel("Card", size).Holding(tag, frame, title, note);
        panel.SetParent(root);

        // Holds what both layouts share. The branch below adds the rest, so progress, countdown
        // and skip stay unset on an interstitial card, and closeButton stays unset on a rewarded
        // one.
        var card = new HouseCard
        {
            rewarded = rewarded,
            group = group,
            panel = panel.Rect,
            picture = image,
            pictureBox = PictureBox,
            title = title.Get<Text>()!,
            note = note.Get<Text>(),
            townTitle = Labels.HouseTownTitle,
            waitingIn = Labels.HouseWaitingIn,
        };

        if (rewarded)
        {
            var track = new SceneObject("Progress", panel);
            // Hangs from the panel's top centre at -84 - 360 - 14 = -458, which is 14 units under
            // the picture frame and just as wide. Moving the frame's Top(84) means changing the 84
            // here as well.
            track.Rect.Place(new Vector2(0.5f, 1), new Vector2(PictureFrame.X, 8), new Vector2(0, -84 - PictureFrame.Y - 14), new Vector2(0.5f, 1));
            Kit.Surface(track, 1, Kit.Shade, Kit.DarkShade);
            var fill = new SceneObject("Fill", track);
            fill.Rect.Stretch();
            card.progress = fill.Add(new Image { Sprite = ShapeSprites.Filled(1, Kit.Accent), Type = ImageType.Filled, FillMethod = FillMethod.Horizontal, FillOrigin = FillOrigin.Left, PointerTarget = false });

            // The skip button below takes 34 to 98 from the bottom edge, so 122 leaves 24 units
            // between the two.
            var countdown = Kit.Label("", size.X - (2 * Kit.TextInset), 40).Bottom(122);
            Centre(countdown, Kit.PlumInk, Kit.PaleInk, Kit.BodySize);
            var skip = Kit.Button(Labels.HouseSkip, out var skipButton, primary: false, size: new Vector2(320, 64)).Bottom(34);
            skip.SetParent(panel);
            countdown.SetParent(panel);
            card.countdown = countdown.Get<Text>();
            card.skipButton = skipButton;
            // The card needs the button's own text because one button carries both wordings,
            // skipText and collectText.
            card.skipLabel = skip.GetInChildren<Text>();
            card.countdownFormat = Labels.HouseRewardIn;
            card.earnedText = Labels.HouseRewardEarned;
            card.skipText = Labels.HouseSkip;
            card.collectText = Labels.HouseCollect;
        }
        else
        {
            Kit.CloseButton(out var close).SetParent(panel);
            card.closeButton = close;
        }

        root.KeepAcrossLoads();
        // Switched off before the HouseCard is added, so the component joins an inactive root and
        // nothing shows until that root is activated.
        root.SetActive(false);
        return root.Add(card);
    }

    /// <summary>
    /// Builds the banner on a constant-pixel canvas, so its measures do not scale with the screen
    /// as a scaled canvas would. Bar and Content get no size or place here; their rects are handed
    /// to HouseBanner.
    /// </summary>
    private static HouseBanner Banner(HousePictures pictures)
    {
        var root = new SceneObject("HouseBanner");
        root.Add(new Canvas { SortOrder = BannerSortOrder, Scaling = CanvasScaling.ConstantPixelSize });
        var bar = new SceneObject("Bar", root);
        Kit.Surface(bar, 0, Kit.Paper, Kit.Dark);
        var content = new SceneObject("Content", bar);

        var edge = new SceneObject("Edge", content);
        edge.Rect.AnchorMin = new Vector2(0, 1);
        edge.Rect.AnchorMax = Vector2.One;
        edge.Rect.Pivot = new Vector2(0.5f, 1);
        edge.Rect.SizeDelta = new Vector2(0, 2);
        edge.Add(new Image { Color = Kit.PlumInk.WithAlpha(0.18f), PointerTarget = false });

        var thumbFrame = new SceneObject("Thumb", content);
        // The picture spans 14 to 62 from the left edge; the text in Line starts at 76, leaving
        // the same 14-unit gap.
        thumbFrame.Rect.Place(new Vector2(0, 0.5f), new Vector2(48), new Vector2(14, 0), new Vector2(0, 0.5f));
        var thumb = new SceneObject("Picture", thumbFrame);
        thumb.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(48));
        var image = thumb.Add(new RawImage { PointerTarget = false });

        var title = Line(content, "Title", Kit.LabelFont, Kit.SmallSize, 10, Kit.PlumInk, Kit.PaleInk);
        var note = Line(content, "Note", Kit.BodyFont, 15, -12, Kit.SoftInk, Kit.SoftPaleInk);

        root.KeepAcrossLoads();
        root.SetActive(false);
        return root.Add(new HouseBanner
        {
            bar = bar.Rect,
            content = content.Rect,
            thumb = image,
            title = title,
            note = note,
            pictures = pictures,
            townTitle = Labels.HouseTownTitle,
            waitingIn = Labels.HouseWaitingIn,
        });
    }

    /// <summary>One line of the banner's text, right of the picture, its middle <paramref name="rise"/> units above the bar's.</summary>
    private static Text Line(SceneObject content, string name, Font font, float size, float rise, Color light, Color dark)
    {
        var node = new SceneObject(name, content);
        node.Rect.AnchorMin = new Vector2(0, 0.5f);
        node.Rect.AnchorMax = new Vector2(1, 0.5f);
        node.Rect.Pivot = new Vector2(0, 0.5f);
        // The anchors span the whole width, so the line is 90 units narrower than the bar.
        // Starting at 76, it ends 14 units before the right edge.
        node.Rect.SizeDelta = new Vector2(-90, size + 6);
        node.Rect.AnchoredPosition = new Vector2(76, rise);
        var text = Kit.InkText(node, "", font, size, Alignment.MiddleLeft, light: light, dark: dark);
        return text;
    }

    /// <summary>
    /// Restyles a finished Kit label. The label must carry both a Text and a ColorChanger, or this
    /// throws.
    /// </summary>
    private static void Centre(SceneObject label, Color light, Color dark, float size)
    {
        var text = label.Get<Text>()!;
        text.Alignment = Alignment.MiddleCenter;
        text.FontSize = text.MaxSize = size;
        // Lets long text shrink to about 70% of its size: 20 would give a minimum of 14.
        text.MinSize = MathF.Round(size * 0.7f);
        // Both colours go to the changer and not to the Text, since it holds the pair for the
        // light and dark themes.
        var changer = label.Get<UI.Theming.ColorChanger>()!;
        changer.lightColor = light;
        changer.darkColor = dark;
    }
}
