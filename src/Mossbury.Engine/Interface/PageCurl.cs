using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// A book of paper sheets whose pages turn with a curl. The object's rectangle is the open spread: two pages side by
/// side with the spine between them. Sheets before <see cref="CurrentSheet"/> lie turned on the left, the others on
/// the right; only the top sheet of each side is drawn. A sheet that turns folds along a straight line: the part
/// beyond the fold lies over the spread with its back face up and shaded towards the fold, and casts a shadow on the
/// page it uncovers. The turning sheet is drawn from pictures of its faces taken as the turn begins, so what the
/// pages hold costs nothing more while they turn. <see cref="PageFlipper"/> turns a sheet over time.
/// </summary>
public sealed class PageCurl : Component, IDisposable
{
    internal const string FaceName = "Face";

    // Shadow depths at the middle of a turn, as the alpha of the shadow colour.
    private const float UnderShadowDepth = 0.45f;
    private const float CurlShadeDepth = 0.35f;
    private const float GutterDepth = 0.18f;

    // The shadows' reach, as fractions of the page's width.
    private const float ShadowReach = 0.22f;
    private const float GutterReach = 0.12f;

    // Texels in the shadows' ramp. It is drawn without smoothing, which costs far less turned than a smoothed
    // draw; at this many steps no band shows.
    private const int RampTexels = 96;

    private readonly List<PageSheet> sheets = [];
    private SceneObject? spread;
    private SceneObject? underClip;
    private PageShade? underShadow;
    private SceneObject? faces;
    private TurningSheet? turningView;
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
        turningView?.Forget();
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
        // The faces are pictured afresh when the turn is first drawn, once the book has filled its pages.
        turningView?.Forget();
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
        turningView?.Forget();
        Arrange();
    }

    public void Dispose()
    {
        ramp?.Dispose();
        ramp = null;
        turningView?.Forget();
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
        var turningNode = new SceneObject("Turning sheet", spread);
        turningNode.Rect.Stretch();
        turningView = turningNode.Add(new TurningSheet());
        // The turning sheet's faces wait here, unseen, to be pictured.
        faces = new SceneObject("Turning faces", spread);
        faces.SetActive(false);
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

        holder.SetActive(false);
        return holder;
    }


    /// <summary>Shows the top sheet of each side (and, during a turn, the sheets it uncovers) and hides the rest.</summary>
    private void Arrange()
    {
        if (spread is null || faces is null || underClip is null || turningView is null)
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
            if (isTurning)
            {
                sheet.FrontHolder.SetActive(true);
                sheet.BackHolder.SetActive(true);
                sheet.FrontHolder.SetParent(faces);
                sheet.BackHolder.SetParent(faces);
            }
        }

        // Drawn in this order: the flat pages, the shadow on the page being uncovered, then the turning sheet.
        underClip.SetAsLastSibling();
        turningView.Object.SetAsLastSibling();
        turningView.Object.SetActive(turning >= 0);
        turningView.Front = turning >= 0 ? sheets[turning].FrontHolder : null;
        turningView.Back = turning >= 0 ? sheets[turning].BackHolder : null;
        underClip.Rect.Place(new Vector2(0.5f, 0.5f), page, new Vector2(page.X / 2, 0));
        underClip.SetActive(turning >= 0 && ShadowEnabled);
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

    /// <summary>Moves the fold and the shadows to the present progress.</summary>
    private void PlaceTurning()
    {
        if (turning < 0 || spread is null || turningView is null || underShadow is null)
        {
            return;
        }

        var page = PageSize;
        var shape = PageFold.At(progress, page, Lift);
        spread.Rect.AnchoredPosition = new Vector2(SpreadOffset, 0);

        // Shadows deepen as the sheet rises off the page and fade as it comes down on the other side.
        var depth = ShadowEnabled ? MathF.Sin(MathF.PI * progress) : 0f;
        var width = Math.Clamp(shape.Lifted * 0.5f, 1f, page.X * ShadowReach);
        // In the uncovered page's space, whose centre is the right page's centre.
        var onPage = shape.Point - new Vector2(page.X / 2, 0);
        underShadow.From = onPage;
        underShadow.To = onPage + (shape.Normal * width);
        underShadow.Color = ShadowColor.WithAlpha(UnderShadowDepth * depth);

        turningView.Shape = shape;
        turningView.Page = page;
        turningView.Shade = ShadowColor.WithAlpha(CurlShadeDepth * depth);
        turningView.ShadeWidth = width;
    }
}
