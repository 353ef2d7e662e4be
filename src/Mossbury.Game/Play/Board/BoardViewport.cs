using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// Keeps the board's viewport covering its parent whatever scale the layout gives it. The landscape layout shrinks
/// the viewport so that the board keeps the units of the portrait one; the viewport grows to make up for it.
/// </summary>
public sealed class BoardViewport : Component
{
    protected override void OnCreate() => Fit();

    protected override void OnLateUpdate() => Fit();

    /// <summary>Sizes the viewport to its parent's size at its own scale.</summary>
    public void Fit()
    {
        var rect = Rect;
        if (rect.Parent is not { } parent || rect.Scale.X <= 0 || rect.Scale.Y <= 0)
        {
            return;
        }

        var size = parent.Size / rect.Scale;
        if (rect.SizeDelta != size)
        {
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new System.Numerics.Vector2(0.5f);
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            rect.SizeDelta = size;
        }
    }
}
