using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;

namespace Mossbury.Game.Screens.Home;

/// <summary>
/// How clouds and fog drift: they fade in, then sway one way past where they were laid out and the other way back,
/// slowly and for ever. Each picks its own pace and side, so no two move together.
/// </summary>
internal static class Drift
{
    public static void Start(Image image, Vector2 orgPos)
    {
        image.FadeTo(1, GameRandom.Range(2f, 3.5f)).SetEase(Ease.Linear);
        var a = GameRandom.Range(1, 10);
        var travel = GameRandom.Range(25, 45);
        var width = image.Rect.Rect.Width;
        var near = GameRandom.Range(width / 4, width / 2);
        var far = GameRandom.Range(width / 4, width / 2);
        var (first, second) = a <= 5 ? (near, -far) : (-near, far);
        var rect = image.Rect;
        rect.MoveLocalAlong([new Vector2(orgPos.X + first, orgPos.Y), new Vector2(orgPos.X + second, orgPos.Y)], travel)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
