using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Clips everything below its object to the object's rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
}
