using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>A cloud of the home sky: it drifts from the start, after a moment of its own.</summary>
public sealed class Cloud : Component
{
    public LayoutRect rt = null!;
    public Vector2 orgPos;
    public Vector2 orgSize;

    protected override void OnStart()
    {
        rt = Rect;
        orgPos = rt.LocalPosition;
        orgSize = rt.Rect.Size;
        var image = Object.Require<Image>();
        Invoke(() => Drift.Start(image, orgPos), GameRandom.Range(0.1f, 0.5f));
    }
}
