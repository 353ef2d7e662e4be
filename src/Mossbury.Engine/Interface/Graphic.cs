using Mossbury.Engine.Drawing;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Something an interface element draws in its rectangle: an image, a text, a raw texture.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this graphic. Off for decoration that should let touches through.</summary>
    public bool PointerTarget { get; set; } = true;

    /// <summary>
    /// Draws into the element's rectangle. The context's canvas is set up so that (0, 0) is the rectangle's top-left
    /// corner, y points down and one unit is one unit of the element.
    /// </summary>
    internal abstract void Draw(DrawContext context);

    /// <summary>Whether a point in the element's own space (pivot at the origin, y up) takes the pointer.</summary>
    internal virtual bool Hits(System.Numerics.Vector2 local) => Rect.Rect.Contains(local);
}
