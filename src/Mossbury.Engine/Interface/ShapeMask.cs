using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Shows the object's children only where the object's own image (or raw image) is opaque, with soft edges where it
/// is partly so; the pointer reaches them only there too. Rounded thumbnails and the book's curling pages use it.
/// </summary>
public sealed class ShapeMask : Component
{
    /// <summary>Whether the shape itself is drawn under the children, or only cuts them.</summary>
    public bool ShowShape { get; set; } = true;

    /// <summary>The graphic whose shape cuts the children: the first on the object.</summary>
    internal Graphic? Shape => Object.Get<Graphic>();
}
