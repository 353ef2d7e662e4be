using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using SkiaSharp;

namespace Mossbury.Engine.Tests.Support;

/// <summary>A flat rectangle of its colour, as a backdrop for what a test draws.</summary>
internal sealed class Fill : Graphic
{
    internal override void Draw(DrawContext context)
    {
        context.Paint.Color = context.Tint(Color);
        context.Paint.Style = SKPaintStyle.Fill;
        context.Canvas.DrawRect(0, 0, context.Size.X, context.Size.Y, context.Paint);
    }
}
