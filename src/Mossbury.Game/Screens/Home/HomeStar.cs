using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>One star: it starts unseen and, once lit, grows and shrinks slowly for ever.</summary>
public sealed class HomeStar : Component
{
    public LayoutRect rt = null!;
    public Vector2 orgSize;

    public void DoAnimation()
    {
        var duration = GameRandom.Range(6, 10);
        var delay = GameRandom.Range(0.5f, 1.5f);
        Invoke(
            () => rt.SizeTo(orgSize, duration).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo),
            delay);
    }

    protected override void OnCreate()
    {
        rt = Rect;
        orgSize = rt.SizeDelta;
        rt.SizeDelta = Vector2.Zero;
    }
}
