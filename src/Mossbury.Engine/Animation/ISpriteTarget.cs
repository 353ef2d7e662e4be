using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation;

/// <summary>A graphic that shows one sprite, which a <see cref="FrameAnimation"/> can change frame by frame.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
