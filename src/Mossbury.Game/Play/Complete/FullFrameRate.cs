using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Complete;

/// <summary>While its object is active, every frame is drawn, whatever rate the idle screen has dropped to.</summary>
public sealed class FullFrameRate : Component
{
    protected override void OnUpdate() => FramePacing.RequestRedraw();
}
