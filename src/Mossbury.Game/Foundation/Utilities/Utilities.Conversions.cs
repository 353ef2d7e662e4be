using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class Utilities
{
    /// <summary>The size the interface is laid out for.</summary>
    public static readonly (int X, int Y) ReferenceResolution = (576, 1024);

    /// <summary>Where the first pointer that is down sits on the screen, or (0, 0) when none is.</summary>
    public static Vector2 MousePosition()
    {
        var touches = Pointers.Current.Touches;
        return touches.Count > 0 ? touches[0].Position : Vector2.Zero;
    }

    /// <summary>Cuts a row-major list of colours into a grid of <paramref name="height"/> rows and <paramref name="width"/> columns.</summary>
    public static void OneDimensionalColorToTwoDimensionalColor(Color[] colors, out Color[,] newColors, int width, int height)
    {
        if (colors.Length < width * height)
        {
            throw new ArgumentException($"{colors.Length} colours cannot fill {width} × {height}.", nameof(colors));
        }

        newColors = new Color[height, width];
        for (var i = 0; i < height; i++)
        {
            for (var j = 0; j < width; j++)
            {
                newColors[i, j] = colors[i * width + j];
            }
        }
    }

    /// <summary>The element measured from the top of the screen: its pivot plus its anchored offset, its size as scaled.</summary>
    public static Rect LayoutRectToScreenSpace(LayoutRect transform)
    {
        var size = transform.Rect.Size * transform.WorldScale;
        var position = transform.Position;
        return new Rect(
            position.X + transform.AnchoredPosition.X,
            Screen.Height - position.Y - transform.AnchoredPosition.Y,
            size.X,
            size.Y);
    }

    /// <summary>
    /// Gives the element its texture's proportions, at the scale that makes the texture's longer side as long as the
    /// element's longer side was. An element without a texture is left alone.
    /// </summary>
    public static void PreserveAspect(RawImage rawImage)
    {
        if (rawImage.Texture is not { } texture)
        {
            return;
        }

        var rect = rawImage.Rect;
        var scale = MathF.Max(rect.GetWidth(), rect.GetHeight()) / Math.Max(texture.Width, texture.Height);
        rect.SetWidth(texture.Width * scale);
        rect.SetHeight(texture.Height * scale);
    }
}
