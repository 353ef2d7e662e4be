/*
 * Builds two overlays for the home screen, the cloud panel and the review prompt, each on its own
 * canvas. Both methods follow one pattern: make a dialog whose buttons come back through out
 * variables, attach it to the canvas, switch it off, and put a controlling component on the
 * canvas. The canvas is returned for placing and the component through the out parameter for
 * showing the overlay later.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Services.Review;
using Mossbury.Game.UI;

namespace Mossbury.Game.Scenes;

// The home screen's cloud panel and review prompt, each on a canvas of its own above the map.
public static partial class HomeScene
{
    /// <summary>
    /// The review prompt has the higher order, so it is drawn over the cloud panel if both are
    /// open.
    /// </summary>
    public const int CloudSortOrder = 40;
    public const int ReviewSortOrder = 41;

    /// <summary>
    /// The dots' count, the distance of their centres from the middle, and their width; Busy
    /// derives the disc and ring sizes from these.
    /// </summary>
    private const int BusyDotCount = 8;
    private const float BusyRadius = 34f;
    private const float BusyDotSide = 14f;

    /// <summary>The cloud panel, hidden until the home screen shows it, with its busy overlay.</summary>
    public static SceneObject CloudPanel(out CloudLayer layer)
    {
        var canvas = Kit.Canvas("CloudLayer", CloudSortOrder);
        // A missing icon is replaced by an empty object, so the dialog always receives a real
        // child in that position.
        var panel = Kit.Dialog("Panel", new Vector2(436, 500),
            Kit.Icon("cloud-upload", 56)?.Top(34) ?? new SceneObject("NoIcon"),
            Kit.Heading(Labels.CloudTitle).Top(96),
            Kit.Body(Labels.CloudText, 96).Top(156),
            Kit.Row(16,
                Kit.Button(Labels.CloudUpload, out var upload, icon: "cloud-upload", size: new Vector2(190, 72)),
                Kit.Button(Labels.CloudDownload, out var download, icon: "cloud-download", primary: false, size: new Vector2(190, 72))).Bottom(104),
            Kit.Body(Labels.CloudNote, 48).Bottom(40),
            Kit.CloseButton(out var close));
        panel.SetParent(canvas);
        panel.SetActive(false);
        // The main text and the note are both children named "Body", and the note is passed later,
        // so the last match is the note. Adding another body after it would shrink the wrong text.
        var note = Kit.BoxOf(panel).Children.Last(child => child.Name == "Body");
        Small(note, Kit.SmallSize);

        // Attached after the panel, so its veil lies over the panel and the buttons there.
        var busy = Busy();
        busy.SetParent(canvas);
        // The component sits on the canvas, which stays active, and not on the panel, which starts
        // switched off.
        layer = canvas.Add(new CloudLayer
        {
            canvasScaler = canvas.Get<Canvas>(),
            panel = panel,
            bgImageRt = Kit.BoxOf(panel).Rect,
            loadingLayer = busy,
            uploadButton = upload,
            downloadButton = download,
            closeButton = close,
        });
        return canvas;
    }

    /// <summary>The review prompt, hidden until the home screen asks for a rating.</summary>
    public static SceneObject ReviewPrompt(out ReviewHelper helper)
    {
        var canvas = Kit.Canvas("ReviewPrompt", ReviewSortOrder);
        var dialog = Kit.Dialog("ReviewLayer", new Vector2(440, 440),
            Kit.Icon("star", 56)?.Top(36) ?? new SceneObject("NoIcon"),
            Kit.Heading(Labels.ReviewTitle).Top(100),
            Kit.Body(Labels.ReviewText, 110).Top(160),
            Kit.Row(16,
                Kit.Button(Labels.Rate, out var rate, icon: "star", size: new Vector2(180, 72)),
                Kit.Button(Labels.Later, out var later, primary: false, size: new Vector2(180, 72))).Bottom(40),
            Kit.CloseButton(out var close));
        dialog.SetParent(canvas);
        // ReviewLayer lives on the dialog and holds its buttons; ReviewHelper, on the canvas,
        // reaches the dialog through it.
        var layer = dialog.Add(new ReviewLayer { rateButton = rate, laterButton = later, closeButton = close });
        dialog.SetActive(false);
        helper = canvas.Add(new ReviewHelper { reviewLayer = layer });
        return canvas;
    }

    /// <summary>A dim veil that takes every touch, with a ring of dots going round.</summary>
    private static SceneObject Busy()
    {
        var busy = new SceneObject("Busy");
        busy.Rect.Stretch();
        busy.Add(new Image { Color = Kit.Backdrop });
        // A dark disc under the dots keeps them clear of the panel's text beneath.
        var disc = new SceneObject("Disc", busy);
        // The side is 2 × (34 + 28) = 124 and the corner radius 62, half of that, which makes the
        // square a circle. The dots reach 34 + 7 = 41 from the middle, leaving a margin of 21.
        disc.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(2 * (BusyRadius + (2 * BusyDotSide))));
        disc.Add(new Image { Color = Kit.Dark.WithAlpha(0.92f), CornerRadius = BusyRadius + (2 * BusyDotSide), PointerTarget = false });
        var ring = new SceneObject("Ring", busy);
        ring.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(2 * (BusyRadius + BusyDotSide)));
        var dots = new Graphic[BusyDotCount];
        for (var i = 0; i < BusyDotCount; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees: dot 0 is at (0, 34) and
            // dot 2 at (34, 0). BusyDots receives the dots in this order.
            var angle = MathF.PI / 2 - (i * 2 * MathF.PI / BusyDotCount);
            var dot = new SceneObject($"Dot {i}", ring);
            dot.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(BusyDotSide), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BusyRadius);
            dots[i] = dot.Add(new Image { Color = Kit.Paper, CornerRadius = BusyDotSide / 2, PointerTarget = false });
        }

        busy.Add(new BusyDots { dots = dots });
        busy.SetActive(false);
        return busy;
    }

    /// <summary>
    /// Lowers the text's normal and largest size together and sets the smallest to 70% of it,
    /// rounded, so a size of 20 may shrink to 14. The object must carry a Text.
    /// </summary>
    private static void Small(SceneObject body, float size)
    {
        var text = body.Get<Text>()!;
        text.FontSize = text.MaxSize = size;
        text.MinSize = MathF.Round(size * 0.7f);
    }
}
