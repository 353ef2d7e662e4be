/*
 * Rasterises a line in whole-pixel steps along its longer axis, while an integer error term
 * decides when the shorter axis moves too; points outside the texture are skipped, so a line may
 * cross its edges.
 */
using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Game.Data.Tools;

/// <summary>Drawing into textures.</summary>
public static class TextureEx
{
    /// <summary>Sets the pixels of a line from p1 to p2 by Bresenham's steps; the texture is not applied.</summary>
    public static void DrawLine(this Texture tex, Vector2 p1, Vector2 p2, Color col)
    {
        int x = (int)p1.X, y = (int)p1.Y;
        Set(x, y);
        var dx = (int)(p2.X - p1.X);
        var dy = (int)(p2.Y - p1.Y);
        var stepX = dx < 0 ? -1 : 1;
        var stepY = dy < 0 ? -1 : 1;
        var doubleX = 2 * Math.Abs(dx);
        var doubleY = 2 * Math.Abs(dy);
        if (doubleX > doubleY)
        {
            // From (0, 0) to (4, 2) the error starts at 4 - 8 / 2 = 0, giving (1, 1), (2, 1), (3,
            // 2), (4, 2).
            var error = doubleY - doubleX / 2;
            // The end stays fractional here: going right to 4.5 stops at 4, the first x less than
            // one away.
            while (Math.Abs(x - p2.X) >= 1)
            {
                x += stepX;
                if (error >= 0)
                {
                    y += stepY;
                    error -= doubleX;
                }

                error += doubleY;
                Set(x, y);
            }
        }
        else
        {
            // Equal spans land here too, and the error then stays non-negative at each test, so
            // both axes move every step.
            var error = doubleX - doubleY / 2;
            while (Math.Abs(y - p2.Y) >= 1)
            {
                y += stepY;
                if (error >= 0)
                {
                    x += stepX;
                    error -= doubleY;
                }

                error += doubleX;
                Set(x, y);
            }
        }

        void Set(int px, int py)
        {
            if (px >= 0 && py >= 0 && px < tex.Width && py < tex.Height)
            {
                tex.SetPixel(px, py, col);
            }
        }
    }
}
