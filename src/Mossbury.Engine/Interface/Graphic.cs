using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Something an interface element draws in its rectangle: an image, a text, a raw texture.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic. Off for decoration that should let touches through.</summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>A second tint that controls fade over <see cref="Color"/> (a button's pressed state), so the two never fight.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>The colour the graphic is drawn in: its own colour under the control's tint.</summary>
    internal Color DrawColor => Color * StateTint;

    /// <summary>
    /// Draws into the element's rectangle. The context's canvas is set up so that (0, 0) is the rectangle's top-left
    /// corner, y points down and one unit is one unit of the element.
    /// </summary>
    internal abstract void Draw(DrawContext context);

    /// <summary>
    /// Where the graphic's drawing can reach, in its own space, so that one wholly outside the screen or its clip
    /// need not be drawn; null for a graphic that cannot tell, which is always drawn.
    /// </summary>
    internal virtual Rect? DrawnBounds => null;

    /// <summary>Whether a point in the element's own space (pivot at the origin, y up) takes the pointer.</summary>
    internal virtual bool Hits(Vector2 local) => Rect.Rect.Contains(local);

    /// <summary>How opaque the graphic is at a point of its own space, 0 to 1, for masks that follow its shape.</summary>
    internal virtual float CoverageAt(Vector2 local) => Rect.Rect.Contains(local) ? 1f : 0f;

    /// <summary>The point in the y-down box that <see cref="Draw"/> uses, for a point of the element's own space.</summary>
    internal Vector2 ToBox(Vector2 local)
    {
        var rect = Rect.Rect;
        return new Vector2(local.X - rect.X, rect.YMax - local.Y);
    }
}
