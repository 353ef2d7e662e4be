using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

public enum HorizontalOverflow
{
    /// <summary>Lines break to fit the rectangle's width.</summary>
    Wrap,

    /// <summary>Lines run on past the rectangle's sides.</summary>
    Overflow,
}

public enum VerticalOverflow
{
    /// <summary>Lines that do not fit the rectangle's height in full are not drawn.</summary>
    Truncate,

    /// <summary>Lines run on past the rectangle's top or bottom.</summary>
    Overflow,
}

/// <summary>
/// Text in the element's rectangle: wrapped by the rules of its script, aligned at one of nine places, optionally
/// shrunk to fit, outlined, and coloured in parts with &lt;color=#rrggbb&gt; and &lt;b&gt; tags. It is laid out in
/// the canvas's units and drawn as vector glyphs, so it is sharp at every size of the window.
/// </summary>
public sealed class Text : Graphic, ILayoutElement, IDisposable
{
    private const float Slack = 0.01f;

    private readonly TextLayout layout = new();
    private readonly TextMesh mesh = new();
    private readonly GlyphPainter painter = new();
    private string value = "";
    private Font font = Font.Regular;
    private float fontSize = 24f;
    private float lineSpacing = 1f;
    private Alignment alignment = Alignment.UpperLeft;
    private bool richText = true;
    private HorizontalOverflow horizontalOverflow = HorizontalOverflow.Wrap;
    private VerticalOverflow verticalOverflow = VerticalOverflow.Truncate;
    private bool bestFit;
    private float minSize = 10f;
    private float maxSize = 40f;
    private float drawnSize;
    private string? language;
    private Action<TextMesh>? meshHook;
    private bool dirty = true;
    private int drawnLines;
    private Vector2 builtSize = new(float.NaN);
    private Rect inkBounds;

    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? "");
    }

    public Font Font
    {
        get => font;
        set => Set(ref font, value);
    }

    /// <summary>The size of the type in the canvas's units; best fit chooses its own between its bounds.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>Distance between baselines, as a multiple of the font's own line height.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public Alignment Alignment
    {
        get => alignment;
        set => Set(ref alignment, value);
    }

    /// <summary>Whether colour and bold tags are read (on) or drawn as written (off).</summary>
    public bool RichText
    {
        get => richText;
        set => Set(ref richText, value);
    }

    public HorizontalOverflow HorizontalOverflow
    {
        get => horizontalOverflow;
        set => Set(ref horizontalOverflow, value);
    }

    public VerticalOverflow VerticalOverflow
    {
        get => verticalOverflow;
        set => Set(ref verticalOverflow, value);
    }

    /// <summary>Shrinks or grows the type to the largest whole size from <see cref="MinSize"/> to <see cref="MaxSize"/> that fits.</summary>
    public bool BestFit
    {
        get => bestFit;
        set => Set(ref bestFit, value);
    }

    public float MinSize
    {
        get => minSize;
        set => Set(ref minSize, value);
    }

    public float MaxSize
    {
        get => maxSize;
        set => Set(ref maxSize, value);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the glyphs, in units; 0 draws none.</summary>
    public float OutlineDistance { get; set; }

    /// <summary>The language whose system font draws characters the font lacks; null for the player's.</summary>
    public string? Language
    {
        get => language;
        set => Set(ref language, value);
    }

    /// <summary>
    /// Called with the glyphs the text would draw, each time they are laid out again; it may move, replace or add
    /// glyphs. A change that the text cannot see (the hook's own inputs) is announced with <see cref="SetMeshDirty"/>.
    /// </summary>
    public Action<TextMesh>? MeshHook
    {
        get => meshHook;
        set => Set(ref meshHook, value);
    }

    /// <summary>The glyphs as they will be drawn next, laid out again first when something changed.</summary>
    public TextMesh Mesh
    {
        get
        {
            EnsureMesh();
            return mesh;
        }
    }

    /// <summary>The number of lines as last laid out for drawing.</summary>
    public int LineCount
    {
        get
        {
            EnsureMesh();
            return drawnLines;
        }
    }

    /// <summary>The size the type is drawn at: <see cref="FontSize"/>, or what best fit chose.</summary>
    public float DrawnSize
    {
        get
        {
            EnsureMesh();
            return drawnSize;
        }
    }

    /// <summary>The width of the text on one line per paragraph, at <see cref="FontSize"/>.</summary>
    public float PreferredWidth
    {
        get
        {
            Measure(float.PositiveInfinity);
            return layout.Width;
        }
    }

    /// <summary>The height of the text wrapped at the rectangle's present width.</summary>
    public float PreferredHeight => PreferredHeightAt(Rect.Size.X);

    /// <summary>Asks for the mesh to be laid out (and the hook run) again before the next draw.</summary>
    public void SetMeshDirty() => dirty = true;

    /// <summary>The height of the text at <see cref="FontSize"/>, wrapped (when it wraps) at a width.</summary>
    public float PreferredHeightAt(float width)
    {
        Measure(horizontalOverflow == HorizontalOverflow.Wrap ? width : float.PositiveInfinity);
        return layout.Height;
    }

    public void Dispose() => painter.Dispose();

    /// <summary>The glyphs' ink as last laid out, with the outline round it: a hook may put glyphs far outside the rectangle.</summary>
    internal override Rect? DrawnBounds
    {
        get
        {
            EnsureMesh();
            return inkBounds;
        }
    }

    internal override void Draw(DrawContext context)
    {
        EnsureMesh();
        painter.Draw(context, mesh, Rect.Rect, DrawColor, OutlineColor, OutlineDistance);
    }

    protected internal override void OnDestroyed() => Dispose();

    private void Measure(float width)
    {
        layout.Shape(value, richText, font, CurrentLanguage());
        layout.Arrange(fontSize, lineSpacing, width);
        // The drawing layout will be arranged again, for its own width and size.
    }

    private void EnsureMesh()
    {
        var size = Rect.Size;
        if (!dirty && size == builtSize)
        {
            return;
        }

        dirty = false;
        builtSize = size;
        layout.Shape(value, richText, font, CurrentLanguage());
        var wrapWidth = horizontalOverflow == HorizontalOverflow.Wrap ? size.X : float.PositiveInfinity;
        var chosen = bestFit ? FitSize(size, wrapWidth) : fontSize;
        drawnSize = chosen;
        layout.Arrange(chosen, lineSpacing, wrapWidth);
        mesh.Glyphs.Clear();
        drawnLines = layout.Emit(mesh, Rect.Rect, alignment, verticalOverflow == VerticalOverflow.Truncate);
        if (meshHook is { } hook)
        {
            try
            {
                hook(mesh);
            }
            catch (Exception error)
            {
                Failures.Report(this, error);
            }
        }

        inkBounds = InkOf(mesh, OutlineDistance);
    }

    private static Rect InkOf(TextMesh mesh, float outline)
    {
        var glyphs = mesh.Glyphs;
        if (glyphs.Count == 0)
        {
            return default;
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < glyphs.Count; i++)
        {
            var bounds = glyphs[i].Bounds;
            min = Vector2.Min(min, bounds.Min);
            max = Vector2.Max(max, bounds.Max);
        }

        // Room for the outline and for the antialiased edge of the ink.
        var reach = new Vector2(outline + 1f);
        return Drawing.Rect.FromMinMax(min - reach, max + reach);
    }

    /// <summary>The largest whole size between the bounds at which the text fits the box without cutting a word.</summary>
    private float FitSize(Vector2 box, float wrapWidth)
    {
        var low = (int)MathF.Ceiling(MathF.Max(1f, minSize));
        var high = (int)MathF.Floor(MathF.Max(low, maxSize));
        var best = low;
        while (low <= high)
        {
            var middle = (low + high) / 2;
            layout.Arrange(middle, lineSpacing, wrapWidth);
            var fits = layout.Height <= box.Y + Slack && layout.Width <= box.X + Slack && !layout.BrokeWord;
            if (fits)
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }

        return best;
    }

    private string CurrentLanguage()
    {
        if (language is { } chosen)
        {
            return chosen;
        }

        try
        {
            return GameLoop.ActiveHost.Language;
        }
        catch (InvalidOperationException)
        {
            return "en";
        }
    }

    private void Set<T>(ref T field, T next)
    {
        if (!EqualityComparer<T>.Default.Equals(field, next))
        {
            field = next;
            dirty = true;
        }
    }
}
