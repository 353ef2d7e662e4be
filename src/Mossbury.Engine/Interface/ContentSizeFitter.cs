using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

public enum FitMode
{
    /// <summary>The size along this axis is left as it is.</summary>
    Unconstrained,

    /// <summary>The size along this axis follows what the object's text or layout group would like.</summary>
    Preferred,
}

/// <summary>Sizes its object's rectangle to the preferred size of the text or layout group on it.</summary>
public sealed class ContentSizeFitter : Component, ILayoutMember
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    void ILayoutMember.Apply()
    {
        if (Object.Get<ILayoutElement>() is not { } element)
        {
            return;
        }

        var rect = Rect;
        var span = rect.Size - rect.SizeDelta;
        var size = rect.Size;
        if (HorizontalFit == FitMode.Preferred)
        {
            size.X = element.PreferredWidth;
        }

        if (VerticalFit == FitMode.Preferred)
        {
            size.Y = element.PreferredHeightAt(size.X);
        }

        // Only the size changes: the pivot stays put, so the rectangle grows away from it.
        rect.SizeDelta = new Vector2(
            HorizontalFit == FitMode.Preferred ? size.X - span.X : rect.SizeDelta.X,
            VerticalFit == FitMode.Preferred ? size.Y - span.Y : rect.SizeDelta.Y);
    }

    protected internal override void OnActivate() => LayoutPass.Join(this);

    protected internal override void OnDeactivate() => LayoutPass.Leave(this);
}
