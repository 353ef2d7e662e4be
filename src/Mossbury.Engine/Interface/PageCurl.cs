using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A book of paper sheets whose pages turn with a curl. The object's rectangle is the open spread: two pages side by
/// side with the spine between them. Sheets before <see cref="CurrentSheet"/> lie turned on the left, the others on
/// the right; only the top sheet of each side is drawn. A sheet that turns folds along a straight line: the part
/// beyond the fold lies over the spread with its back face up and shaded towards the fold, and casts a shadow on the
/// page it uncovers. <see cref="PageFlipper"/> turns a sheet over time.
/// </summary>
public sealed class PageCurl : Component, IDisposable
{
    internal const string FaceName = "Face";
    internal const string CurlShadeName = "Curl shade";

    // Shadow depths at the middle of a turn, as the alpha of the shadow colour.
    private const float UnderShadowDepth = 0.45f;
    private const float CurlShadeDepth = 0.35f;
    private const float GutterDepth = 0.18f;

    // The shadows' reach, as fractions of the page's width.
    private const float ShadowReach = 0.22f;
    private const float GutterReach = 0.12f;

    // Room around the turning sheet's outline for the smoothed fold edge and the shadows, in units.
    private const float ReachMargin = 4f;

    // Texels in the shadows' ramp. It is drawn without smoothing, which costs far less turned than a smoothed
    // draw; at this many steps no band shows.
    private const int RampTexels = 96;

    private readonly List<PageSheet> sheets = [];
    private SceneObject? spread;
    private SceneObject? underClip;
    private PageShade? underShadow;
    private SceneObject? reach;
    private SceneObject? fold;
    private Texture? ramp;
    private Sprite? rampSprite;
    private int turning = -1;
    private float progress;

    /// <summary>The sprite of the paper under every face; plain <see cref="PaperColor"/> when unset. Set it before adding sheets.</summary>
    public Sprite? Paper { get; set; }

    /// <summary>The paper's colour where there is no <see cref="Paper"/> sprite. Set it before adding sheets.</summary>
    public Color PaperColor { get; set; } = Color.White;

    /// <summary>The colour of the shadows and shading; their depth is its alpha's business alone.</summary>
    public Color ShadowColor { get; set; } = Color.FromHex("#2b1d26");

    /// <summary>How high the turning corner rises half way over, as a fraction of the page's height.</summary>
    public float Lift { get; set; } = 0.22f;

    /// <summary>A closed book (only the first sheet's front, or only the last sheet's back) sits in the middle of the spread.</summary>
    public bool CentreWhenClosed { get; set; } = true;

    /// <summary>Whether the turning sheet casts its shadow and is shaded towards the fold.</summary>
    public bool ShadowEnabled { get; set; } = true;

    public IReadOnlyList<PageSheet> Sheets => sheets;

    /// <summary>
    /// The sheet on top of the right page; the one before it is on top of the left. Writing it moves no sheet until the
    /// next turn or <see cref="SetCurrentSheet"/>.
    /// </summary>
    public int CurrentSheet { get; set; }

    /// <summary>A sheet is turning now.</summary>
    public bool IsTurning => turning >= 0;

    /// <summary>The sheet that is turning, or -1.</summary>
    public int TurningSheet => turning;

    /// <summary>0 while the turning sheet lies flat on the right, 1 once it lies flat on the left.</summary>
    public float TurnProgress => progress;

    /// <summary>One page's size: half the spread's width, its whole height.</summary>
    public Vector2 PageSize => new(Rect.Size.X / 2, Rect.Size.Y);

    /// <summary>Where the spread is drawn now, from the middle of the rectangle: a closed book moves to the middle.</summary>
    public float SpreadOffset
    {
        get
        {
            if (!CentreWhenClosed || sheets.Count == 0)
            {
                return 0f;
            }

            var half = PageSize.X / 2;
            if (turning >= 0)
            {
                var offset = turning == 0 ? -half * (1 - progress) : 0f;
                return offset + (turning == sheets.Count - 1 ? half * progress : 0f);
            }

            return CurrentSheet <= 0 ? -half : CurrentSheet >= sheets.Count ? half : 0f;
        }
    }

    /// <summary>Adds a sheet under the others, its back face white and unmasked.</summary>
    public PageSheet AddSheet()
    {
        EnsureParts();
        var index = sheets.Count;
        var front = Holder($"Sheet {index} front", isBack: false);
        var back = Holder($"Sheet {index} back", isBack: true);
        var sheet = new PageSheet(index, front, back);
        sheets.Add(sheet);
        Arrange();
        return sheet;
    }

    /// <summary>Sets <see cref="CurrentSheet"/> and lays the sheets out for it at once, ending any turn.</summary>
    public void SetCurrentSheet(int index)
    {
        turning = -1;
        CurrentSheet = Math.Clamp(index, 0, sheets.Count);
        Arrange();
    }

    /// <summary>
    /// Starts turning the top sheet of the right page over to the left (<paramref name="forward"/>) or of the left page
    /// back to the right; false when that side has no sheet.
    /// </summary>
    public bool BeginTurn(bool forward)
    {
        var current = Math.Clamp(CurrentSheet, 0, sheets.Count);
        var sheet = forward ? current : current - 1;
        if (sheet < 0 || sheet >= sheets.Count)
        {
            return false;
        }

        CurrentSheet = current;
        turning = sheet;
        progress = forward ? 0f : 1f;
        Arrange();
        return true;
    }

    /// <summary>Moves the turning sheet to <paramref name="turned"/> (0 flat on the right, 1 flat on the left).</summary>
    public void SetTurn(float turned)
    {
        if (turning < 0)
        {
            return;
        }

        progress = Math.Clamp(turned, 0f, 1f);
        PlaceTurning();
    }

    /// <summary>Lays the turning sheet down on the side it has reached, which makes the next sheet the current one.</summary>
    public void EndTurn()
    {
        if (turning < 0)
        {
            return;
        }

        var landedLeft = progress >= 0.5f;
        CurrentSheet = landedLeft ? turning + 1 : turning;
        turning = -1;
        Arrange();
    }

    public void Dispose()
    {
        ramp?.Dispose();
        ramp = null;

    }

    protected internal override void OnCreate() => Arrange();

    protected internal override void OnDestroyed() => Dispose();

    protected internal override void OnLateUpdate()
    {
        // The spread's size comes from the layout, which may change with the window.
        if (spread is not null && sheets.Count > 0 && sheets[0].FrontHolder.Rect.SizeDelta != PageSize)
        {
            Arrange();
        }
    }

    private void EnsureParts()
    {
        if (spread is not null)
        {
            return;
        }

        ramp = new Texture(RampTexels, 1) { Filter = FilterMode.Point, Name = "page shadow" };
        for (var x = 0; x < RampTexels; x++)
        {
            // Deeper towards the right-hand texel, the fold, and soft at the far end.
            var t = x / (float)(RampTexels - 1);
            ramp.SetPixel(x, 0, Color.White.WithAlpha(t * t));
        }

        ramp.Apply();
        rampSprite = Sprite.Whole(ramp);

        spread = new SceneObject("Spread", Object);
        spread.Rect.Stretch();
        underClip = new SceneObject("Uncovered page", spread);
        underShadow = underClip.Add(new PageShade());
        // The turning sheet stays within half a page of the spread; bounding it there keeps its layers small.
        reach = new SceneObject("Reach", spread);
        reach.Add(new RectMask());
        fold = new SceneObject("Fold", reach);
        fold.Rect.Pivot = new Vector2(1, 0.5f);
        // The fold's edge is smoothed by rounding its corners a hair: a plain rectangle is drawn without smoothing.
        fold.Add(new Image { CornerRadius = 0.5f, PointerTarget = false });
        fold.Add(new ShapeMask { ShowShape = false });
    }

    private SceneObject Holder(string name, bool isBack)
    {
        var holder = new SceneObject(name, spread);
        // Plain paper is drawn as a filled shape, which costs little however the page is turned.
        holder.Add(new Image { Sprite = Paper, Color = Paper is null ? PaperColor : Color.White, PointerTarget = false });
        var face = new SceneObject(FaceName, holder);
        face.Rect.Stretch();
        if (isBack)
        {
            // White shows the paper as drawn (its tint is the paper's colour); the book may make it transparent
            // without changing the look, since the paper lies under it too.
            face.Add(new Image { Sprite = Paper, Color = Color.White, StateTint = Paper is null ? PaperColor : Color.White, PointerTarget = false });
            face.Add(new ShapeMask { Enabled = false });
        }

        // The gutter shades the paper (and what is printed on it) towards the spine: the front's left edge, the back's right.
        var gutter = new SceneObject("Gutter", holder);
        gutter.Rect.AnchorMin = isBack ? new Vector2(1 - GutterReach, 0) : Vector2.Zero;
        gutter.Rect.AnchorMax = isBack ? Vector2.One : new Vector2(GutterReach, 1);
        gutter.Rect.SizeDelta = Vector2.Zero;
        // The ramp is deepest at its right-hand end.
        gutter.Rect.Scale = isBack ? Vector2.One : new Vector2(-1, 1);
        gutter.Add(new Image { Sprite = rampSprite, Color = ShadowColor.WithAlpha(GutterDepth), PointerTarget = false });

        if (isBack)
        {
            var shade = new SceneObject(CurlShadeName, holder);
            shade.Rect.Stretch();
            shade.Add(new PageShade());
            shade.SetActive(false);
        }

        holder.SetActive(false);
        return holder;
    }


    /// <summary>Shows the top sheet of each side (and, during a turn, the sheets it uncovers) and hides the rest.</summary>
    private void Arrange()
    {
        if (spread is null || fold is null || underClip is null || reach is null)
        {
            return;
        }

        var page = PageSize;
        var current = Math.Clamp(CurrentSheet, 0, sheets.Count);
        var leftTop = turning >= 0 ? turning - 1 : current - 1;
        var rightTop = turning >= 0 ? turning + 1 : current;
        foreach (var sheet in sheets)
        {
            var isTurning = sheet.Index == turning;
            Lay(sheet.BackHolder, sheet.Index == leftTop, new Vector2(-page.X / 2, 0), page);
            Lay(sheet.FrontHolder, sheet.Index == rightTop, new Vector2(page.X / 2, 0), page);
            sheet.CurlShade.Object.SetActive(isTurning && ShadowEnabled);
            if (isTurning)
            {
                sheet.FrontHolder.SetActive(true);
                sheet.BackHolder.SetActive(true);
                sheet.FrontHolder.SetParent(fold);
                sheet.BackHolder.SetParent(fold);
            }
        }

        // Drawn in this order: the flat pages, the shadow on the page being uncovered, then the turning sheet.
        underClip.SetAsLastSibling();
        reach!.SetAsLastSibling();
        reach.SetActive(turning >= 0);
        underClip.Rect.Place(new Vector2(0.5f, 0.5f), page, new Vector2(page.X / 2, 0));
        underClip.SetActive(turning >= 0 && ShadowEnabled);
        fold.SetActive(turning >= 0);
        spread.Rect.AnchoredPosition = new Vector2(SpreadOffset, 0);
        if (turning >= 0)
        {
            PlaceTurning();
        }
    }

    private void Lay(SceneObject holder, bool shown, Vector2 at, Vector2 page)
    {
        holder.SetParent(spread);
        holder.SetActive(shown);
        var rect = holder.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = page;
        rect.Rotation = 0;
        rect.LocalPosition = at;
    }

    /// <summary>Places the turning sheet's two faces, the fold's clip and the shadows for the present progress.</summary>
    private void PlaceTurning()
    {
        if (turning < 0 || spread is null || fold is null || underShadow is null)
        {
            return;
        }

        var page = PageSize;
        var sheet = sheets[turning];
        var shape = PageFold.At(progress, page, Lift);
        spread.Rect.AnchoredPosition = new Vector2(SpreadOffset, 0);
        var reachCentre = BoundReach(shape, page);

        // The clip covers the spine's side of the fold and everything beyond the spread on that side.
        var reach = 2 * new Vector2(2 * page.X, page.Y).Length();
        var clip = fold.Rect;
        clip.AnchorMin = clip.AnchorMax = new Vector2(0.5f, 0.5f);
        clip.SizeDelta = new Vector2(reach, reach);
        clip.Rotation = shape.NormalAngle;
        // In the reach's space, whose middle is the middle of what shows of the sheet.
        clip.LocalPosition = shape.Point - reachCentre;

        PlaceUnder(sheet.FrontHolder, new Vector2(page.X / 2, 0), 0f, shape, page);
        PlaceUnder(sheet.BackHolder, shape.BackCentre, shape.BackRotation, shape, page);

        // Shadows deepen as the sheet rises off the page and fade as it comes down on the other side.
        var depth = ShadowEnabled ? MathF.Sin(MathF.PI * progress) : 0f;
        var width = Math.Clamp(shape.Lifted * 0.5f, 1f, page.X * ShadowReach);
        // In the uncovered page's space, whose centre is the right page's centre.
        var onPage = shape.Point - new Vector2(page.X / 2, 0);
        underShadow.From = onPage;
        underShadow.To = onPage + (shape.Normal * width);
        underShadow.Color = ShadowColor.WithAlpha(UnderShadowDepth * depth);

        // In the back face's space: it darkens towards the fold, on the fold's spine side.
        var shade = sheet.CurlShade;
        var toBack = Rotate(shape.Point - shape.BackCentre, -shape.BackRotation);
        var normal = Rotate(shape.Normal, -shape.BackRotation);
        shade.From = toBack;
        shade.To = toBack - (normal * width);
        shade.Color = ShadowColor.WithAlpha(CurlShadeDepth * depth);
    }

    /// <summary>
    /// Fits the turning sheet's clip round what of it shows: the part of its front still lying flat and its back face
    /// over the fold. The sheet's layers are no larger than that, which keeps a turn cheap to draw.
    /// </summary>
    /// <returns>The middle of the reach, in the spread's space.</returns>
    private Vector2 BoundReach(PageFold shape, Vector2 page)
    {
        Span<Vector2> right = [new(0, -page.Y / 2), new(page.X, -page.Y / 2), new(page.X, page.Y / 2), new(0, page.Y / 2)];
        Span<Vector2> back = [shape.Mirror(right[0]), shape.Mirror(right[1]), shape.Mirror(right[2]), shape.Mirror(right[3])];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Extend(right, shape, ref min, ref max);
        Extend(back, shape, ref min, ref max);
        if (min.X > max.X)
        {
            min = max = shape.Point;
        }

        min -= new Vector2(ReachMargin);
        max += new Vector2(ReachMargin);
        var centre = (min + max) / 2;
        reach!.Rect.Place(new Vector2(0.5f, 0.5f), max - min, centre);
        return centre;
    }

    /// <summary>Grows the box by the part of a quadrilateral on the spine's side of the fold.</summary>
    private static void Extend(ReadOnlySpan<Vector2> corners, PageFold shape, ref Vector2 min, ref Vector2 max)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var da = Vector2.Dot(a - shape.Point, shape.Normal);
            var db = Vector2.Dot(b - shape.Point, shape.Normal);
            if (da <= 0)
            {
                min = Vector2.Min(min, a);
                max = Vector2.Max(max, a);
            }

            // Where an edge crosses the fold, the crossing bounds the part too.
            if ((da < 0) != (db < 0))
            {
                var at = Vector2.Lerp(a, b, da / (da - db));
                min = Vector2.Min(min, at);
                max = Vector2.Max(max, at);
            }
        }
    }

    /// <summary>Puts a face held by the fold's clip where it should lie in the spread.</summary>
    private static void PlaceUnder(SceneObject holder, Vector2 centre, float rotation, PageFold shape, Vector2 page)
    {
        var rect = holder.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = page;
        rect.Rotation = rotation - shape.NormalAngle;
        rect.LocalPosition = Rotate(centre - shape.Point, -shape.NormalAngle);
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}
