using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>A cloud that sails across the sky and comes round again from the other side.</summary>
public sealed class LoopingCloud : Component
{
    /// <summary>Where a cloud that has gone off the left comes back, on the right.</summary>
    public const float Edge = 520f;

    public LayoutRect rt = null!;
    public float moveSpeed = 100f;

    protected override void OnCreate() => rt = Rect;

    protected override void OnUpdate()
    {
        var x = rt.AnchoredPosition.X - (moveSpeed * Time.Delta);
        if (x <= -Edge)
        {
            x = Edge;
        }

        rt.AnchoredPosition = rt.AnchoredPosition with { X = x };
    }
}
