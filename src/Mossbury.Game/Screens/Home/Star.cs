using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>A star that twinkles by its scale from the start, when set to.</summary>
public sealed class Star : Component
{
    public bool isPlayAtStart;
    public LayoutRect rt = null!;

    /// <summary>Kept for the scene's sake; the twinkle draws its own time.</summary>
    public float duration = 0.75f;

    public void DoAnimation()
    {
        var time = GameRandom.Range(6, 10);
        var delay = GameRandom.Range(0.5f, 1.5f);
        Invoke(() => rt.ScaleTo(1f, time).SetEase(Ease.OutCubic).SetLoops(-1, LoopType.Yoyo), delay);
    }

    protected override void OnStart()
    {
        rt = Rect;
        if (isPlayAtStart)
        {
            DoAnimation();
        }
    }
}
