using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Draws the sheet of a <see cref="PageCurl"/> that is turning, from pictures of its two faces taken once in the turn,
/// when each first shows: the part of the front still lying flat by the spine, and the back face over the fold, both
/// shaded towards the fold. Each is one filled outline of its picture, with no layer and no mask, so a frame of a turn costs about
/// what two page-sized pictures cost, whatever the pages hold. Its rectangle is the spread's.
/// </summary>
internal sealed class TurningSheet : Graphic, IDisposable
{
    // How the shading along the fold fades, from the fold towards the spine.
    private static readonly float[] ShadeStops = [0f, 0.45f, 1f];
    private static readonly float[] ShadeFalloff = [1f, 0.35f, 0f];

    // Less of a face than this, in square units, is not drawn: it would not cover a pixel.
    private const float SliverArea = 0.25f;

    private readonly Renderer renderer = new();
    private readonly SKPathBuilder outline = new();
    private readonly SKColor[] shadeColors = new SKColor[3];
    private readonly List<Vector2> shown = new(6);
    private readonly List<Vector2> cut = new(6);
    private SKImage? frontPicture;
    private SKImage? backPicture;
    private Vector2 takenAtScale;

    public TurningSheet() => PointerTarget = false;

    /// <summary>The turning sheet's two faces, each laid out flat at a page's size. They are drawn only into the pictures.</summary>
    public SceneObject? Front { get; set; }

    public SceneObject? Back { get; set; }

    /// <summary>Where the sheet folds now.</summary>
    public PageFold Shape { get; set; }

    public Vector2 Page { get; set; }

    /// <summary>The shading of the back face at the fold, its alpha the depth; clear for none.</summary>
    public Color Shade { get; set; }

    /// <summary>How far the shading reaches from the fold, in units.</summary>
    public float ShadeWidth { get; set; }

    /// <summary>Drops the pictures of the faces, so that the next turn takes them afresh.</summary>
    public void Forget()
    {
        frontPicture?.Dispose();
        backPicture?.Dispose();
        frontPicture = backPicture = null;
    }

    public void Dispose()
    {
        Forget();
        outline.Dispose();
    }

    internal override void Draw(DrawContext context)
    {
        if (Front is null || Back is null || Page.X <= 0 || Page.Y <= 0)
        {
            return;
        }

        if (Vector2.Distance(takenAtScale, context.PixelScale) > 0.01f)
        {
            Forget();
            takenAtScale = context.PixelScale;
        }

        var shape = Shape;
        var top = Page.Y / 2;
        // The front as it lies on the right page; the back as it lies once mirrored across the fold.
        DrawFace(context, ref frontPicture, Front, new Vector2(0, top), new Vector2(Page.X, top), new Vector2(0, -top));
        DrawFace(context, ref backPicture, Back, shape.Mirror(new Vector2(Page.X, top)), shape.Mirror(new Vector2(0, top)), shape.Mirror(new Vector2(Page.X, -top)));
    }

    protected internal override void OnDestroyed() => Dispose();

    /// <summary>
    /// Fills what shows of one face with its picture, the picture's top-left, top-right and bottom-left corners
    /// landing on the given points of the spread, and darkens it along the fold. The picture is taken the first time
    /// the face shows more than a sliver: a turn's two pictures then fall in different frames.
    /// </summary>
    private void DrawFace(DrawContext context, ref SKImage? picture, SceneObject face, Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft)
    {
        var shape = Shape;
        shown.Clear();
        shown.Add(topLeft);
        shown.Add(topRight);
        shown.Add(topRight + bottomLeft - topLeft);
        shown.Add(bottomLeft);
        Cut(shown, shape.Point, shape.Normal);
        if (Area(shown) < SliverArea)
        {
            return;
        }

        picture ??= Picture(face, takenAtScale);
        var a = ToBox(topLeft);
        var across = (ToBox(topRight) - a) / picture.Width;
        var down = (ToBox(bottomLeft) - a) / picture.Height;
        var placement = new SKMatrix(across.X, down.X, a.X, across.Y, down.Y, a.Y, 0, 0, 1);
        // The pictures are at the screen's own pixel size, so the nearest pixel keeps a flat face exact and a turned
        // one as crisp as the pixel art on it; smoothing would double the cost of a face turned across the page.
        using var image = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Nearest), placement);
        Fill(context, image);
        if (Shade.A <= 0)
        {
            return;
        }

        // The shading covers only the band along the fold where it shows.
        var width = MathF.Max(ShadeWidth, 1f);
        Cut(shown, shape.Point - (shape.Normal * width), -shape.Normal);
        if (shown.Count >= 3)
        {
            using var shade = ShadeShader(context, width);
            Fill(context, shade);
        }
    }

    /// <summary>Fills the outline in <see cref="shown"/>, a polygon of the spread, with a shader.</summary>
    private void Fill(DrawContext context, SKShader shader)
    {
        outline.Reset();
        var start = ToBox(shown[0]);
        outline.MoveTo(start.X, start.Y);
        for (var i = 1; i < shown.Count; i++)
        {
            var point = ToBox(shown[i]);
            outline.LineTo(point.X, point.Y);
        }

        outline.Close();
        var paint = context.Fill(Color.White);
        paint.Shader = shader;
        using (var path = outline.Snapshot())
        {
            context.Canvas.DrawPath(path, paint);
        }

        paint.Shader = null;
    }

    /// <summary>Cuts a convex polygon down to its part on the side of a line away from the line's normal.</summary>
    private void Cut(List<Vector2> polygon, Vector2 point, Vector2 normal)
    {
        cut.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var from = polygon[i];
            var to = polygon[(i + 1) % polygon.Count];
            var fromDepth = Vector2.Dot(from - point, normal);
            var toDepth = Vector2.Dot(to - point, normal);
            if (fromDepth <= 0)
            {
                cut.Add(from);
            }

            if ((fromDepth < 0) != (toDepth < 0) && fromDepth != toDepth)
            {
                cut.Add(Vector2.Lerp(from, to, fromDepth / (fromDepth - toDepth)));
            }
        }

        polygon.Clear();
        polygon.AddRange(cut);
    }

    /// <summary>The back face's shading: deepest at the fold, gone <paramref name="width"/> towards the spine.</summary>
    private SKShader ShadeShader(DrawContext context, float width)
    {
        var shape = Shape;
        var from = ToBox(shape.Point);
        var to = ToBox(shape.Point - (shape.Normal * width));
        for (var i = 0; i < shadeColors.Length; i++)
        {
            shadeColors[i] = context.Tint(Shade.WithAlpha(Shade.A * ShadeFalloff[i]));
        }

        return SKShader.CreateLinearGradient(new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), shadeColors, ShadeStops, SKShaderTileMode.Clamp);
    }

    /// <summary>The area of a polygon, whichever way round it runs.</summary>
    private static float Area(List<Vector2> polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(twice) / 2;
    }

    /// <summary>Draws a face, at the screen's pixel size, into a picture of its own.</summary>
    private SKImage Picture(SceneObject face, Vector2 scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Page.X * scale.X));
        var height = Math.Max(1, (int)MathF.Ceiling(Page.Y * scale.Y));
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        var rect = face.Rect.Rect;
        var world = Matrix3x2.CreateTranslation(-rect.Min) * Matrix3x2.CreateScale(width / rect.Size.X, height / rect.Size.Y);
        renderer.DrawObject(surface.Canvas, width, height, face, world);
        return surface.Snapshot();
    }
}
