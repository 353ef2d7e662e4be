using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>A band of fog over the hill: it drifts once its controller plays it.</summary>
public sealed class HomeFog : Component
{
    public LayoutRect rt = null!;
    public Vector2 orgPos;
    public Vector2 orgSize;

    public void Play()
    {
        var image = Object.Require<Image>();
        Invoke(() => Drift.Start(image, orgPos), GameRandom.Range(0.1f, 0.5f));
    }

    protected override void OnCreate()
    {
        rt = Rect;
        orgPos = rt.LocalPosition;
        orgSize = rt.Rect.Size;
    }
}
