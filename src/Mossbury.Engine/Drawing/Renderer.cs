using System.Numerics;
using SkiaSharp;

namespace Mossbury.Engine.Drawing;

/// <summary>Draws every live canvas onto a Skia surface of the screen's size.</summary>
public sealed class Renderer
{
    private readonly List<DrawItem> items = [];
    private readonly List<MaskEntry> masks = [];
    private readonly DrawContext context = new();

    /// <summary>The colour behind everything, where no canvas draws.</summary>
    public Color Background { get; set; } = new(0.157f, 0.157f, 0.157f);

    public void Draw(SKCanvas surface, int width, int height) => Draw(surface, width, height, only: null);

    /// <param name="only">Draws that one canvas alone, over the background, when given.</param>
    public void Draw(SKCanvas surface, int width, int height, Interface.Canvas? only)
    {
        InterfaceTree.Collect(items, masks, only);
        surface.Save();
        surface.ResetMatrix();
        surface.Clear(context.Tint(Background with { A = 1 }));
        DrawItems(surface, width, height);
        surface.Restore();
    }

    /// <summary>
    /// Draws one object and what lies under it, as the frame would draw them but placed by <paramref name="world"/>
    /// in place of where they stand, onto a surface of its own; nothing is cleared first. The object is drawn while
    /// it is active itself, whether or not its parents are.
    /// </summary>
    /// <param name="world">From the object's own space to the surface's, y up with the origin at the bottom left.</param>
    internal void DrawObject(SKCanvas surface, int width, int height, Scenes.SceneObject node, Matrix3x2 world)
    {
        InterfaceTree.CollectObject(items, masks, node, world);
        surface.Save();
        surface.ResetMatrix();
        DrawItems(surface, width, height);
        surface.Restore();
    }

    private void DrawItems(SKCanvas surface, int width, int height)
    {
        // The world has y up with its origin at the bottom left; Skia's surface has y down.
        var toSurface = new SKMatrix(1, 0, 0, 0, -1, height, 0, 0, 1);
        foreach (var item in items)
        {
            switch (item.Step)
            {
                case DrawStep.BeginMask:
                    // Everything up to the matching end draws into a layer of its own, bounded by the shape.
                    var bounds = InterfaceTree.Bounds(item.Graphic.Rect.Rect, item.World);
                    // Nothing outside the clip in force can show, so the layer need be no larger than it.
                    if (item.Clip is { } clip)
                    {
                        bounds = Rect.FromMinMax(Vector2.Max(bounds.Min, clip.Min), Vector2.Max(Vector2.Min(bounds.Max, clip.Max), Vector2.Max(bounds.Min, clip.Min)));
                    }

                    surface.SetMatrix(toSurface);
                    surface.SaveLayer(new SKRect(bounds.X, bounds.Y, bounds.XMax, bounds.YMax), null);
                    continue;
                case DrawStep.EndMask:
                    surface.SaveLayer(context.MaskPaint);
                    DrawGraphic(surface, toSurface, item with { Alpha = 1f });
                    surface.Restore();
                    surface.Restore();
                    continue;
                case DrawStep.PointerOnly:
                    continue;
            }

            if (item.Alpha > 0f && MayShow(item, width, height))
            {
                DrawGraphic(surface, toSurface, item);
            }
        }
    }

    /// <summary>Draws the current frame into a new texture of the screen's size, for captures and tests.</summary>
    /// <param name="only">Draws that one canvas alone, over the background, when given.</param>
    public Texture Capture(int width, int height, Interface.Canvas? only = null)
    {
        using var drawn = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            Draw(canvas, width, height, only);
        }

        var texels = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        drawn.PeekPixels().ReadPixels(texels.PeekPixels());
        return Texture.Adopt(texels);
    }

    /// <summary>
    /// False for a graphic whose drawing lies wholly off the screen or outside its clip, such as the swatches of a
    /// palette's other pages: it is not drawn at all.
    /// </summary>
    private static bool MayShow(DrawItem item, int width, int height)
    {
        if (item.Graphic.DrawnBounds is not { } local)
        {
            return true;
        }

        var drawn = InterfaceTree.Bounds(local, item.World);
        var screen = new Rect(0, 0, width, height);
        return drawn.Overlaps(screen) && (item.Clip is not { } clip || drawn.Overlaps(clip));
    }

    private void DrawGraphic(SKCanvas surface, SKMatrix toSurface, DrawItem item)
    {
        var graphic = item.Graphic;
        var rect = graphic.Rect.Rect;
        surface.Save();
        if (item.Clip is { } clip)
        {
            surface.SetMatrix(toSurface);
            surface.ClipRect(new SKRect(clip.X, clip.Y, clip.XMax, clip.YMax));
        }

        var w = item.World;
        var world = new SKMatrix(w.M11, w.M21, w.M31, w.M12, w.M22, w.M32, 0, 0, 1);
        // Place the graphic so that it draws with (0, 0) at its top-left corner and y down.
        var local = SKMatrix.CreateTranslation(rect.X, rect.YMax).PreConcat(SKMatrix.CreateScale(1, -1));
        surface.SetMatrix(toSurface.PreConcat(world).PreConcat(local));
        context.Canvas = surface;
        context.Alpha = item.Alpha;
        context.Size = rect.Size;
        context.PixelScale = new Vector2(new Vector2(w.M11, w.M12).Length(), new Vector2(w.M21, w.M22).Length());
        try
        {
            graphic.Draw(context);
        }
        catch (Exception error)
        {
            Scenes.Failures.Report(graphic, error);
        }

        surface.Restore();
    }
}
