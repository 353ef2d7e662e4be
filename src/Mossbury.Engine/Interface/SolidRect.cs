using Mossbury.Engine.Drawing;
using SkiaSharp;

namespace Mossbury.Engine.Interface;

/// <summary>A rectangle filled with its <see cref="Graphic.Color"/>: the plainest thing a canvas can draw.</summary>
public sealed class SolidRect : Graphic
{
    internal override void Draw(DrawContext context)
    {
        var paint = context.Paint;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = context.Tint(Color);
        context.Canvas.DrawRect(0, 0, context.Size.X, context.Size.Y, paint);
    }
}
