/*
 * Draws the part of a texture that a sprite covers, tinted with the graphic's colour, and draws
 * nothing while no sprite is set.
 */
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using SkiaSharp;

namespace Mossbury.Engine.Tests.Support;

/// <summary>A bare image for tests: draws its sprite stretched over its rectangle, without smoothing.</summary>
internal sealed class SpriteImage : Graphic, ISpriteTarget
{
    public Sprite? Sprite { get; set; }

    internal override void Draw(DrawContext context)
    {
        if (Sprite is not { } sprite)
        {
            return;
        }

        var texture = sprite.Texture;
        var region = sprite.Region;
        // The region counts y upwards from the bottom and Skia downwards from the top, so YMax
        // gives the top edge. In a texture 100 high, a region from 10 to 30 is read from 70 to 90.
        var source = new SKRect(region.X, texture.Height - region.YMax, region.XMax, texture.Height - region.Y);
        context.Paint.Color = context.Tint(Color);
        context.Canvas.DrawImage(texture.Image, source, new SKRect(0, 0, context.Size.X, context.Size.Y), texture.Sampling, context.Paint);
    }
}
