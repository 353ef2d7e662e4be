using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>Arranges its object's active children inside its rectangle, less the padding, once a frame.</summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutMember
{
    private readonly List<SceneObject> children = [];

    public Padding Padding { get; set; }

    /// <summary>Where the children, as a block, sit in the space they do not fill.</summary>
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    public abstract float PreferredWidth { get; }

    public abstract float PreferredHeightAt(float width);

    void ILayoutMember.Apply() => Arrange();

    /// <summary>Places the children now.</summary>
    public abstract void Arrange();

    /// <summary>The active children, in sibling order.</summary>
    protected List<SceneObject> Children()
    {
        children.Clear();
        // Indexed: the read-only view would box an enumerator on every layout pass.
        var all = Object.Children;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].ActiveSelf && all[i].IsAlive)
            {
                children.Add(all[i]);
            }
        }

        return children;
    }

    /// <summary>A child's preferred width: its text's or group's, or else its rectangle's.</summary>
    protected static float WidthOf(SceneObject child) =>
        child.Get<ILayoutElement>() is { } element ? element.PreferredWidth : child.Rect.Size.X * child.Rect.Scale.X;

    protected static float HeightOf(SceneObject child, float width) =>
        child.Get<ILayoutElement>() is { } element ? element.PreferredHeightAt(width) : child.Rect.Size.Y * child.Rect.Scale.Y;

    /// <summary>Puts a child's rectangle at an offset from the group's top-left corner (x right, y down), at a size.</summary>
    protected static void Place(SceneObject child, Vector2 fromTopLeft, Vector2 size)
    {
        var rect = child.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.SizeDelta = size;
        var scaled = size * rect.Scale;
        rect.AnchoredPosition = new Vector2(fromTopLeft.X + (scaled.X * rect.Pivot.X), -(fromTopLeft.Y + (scaled.Y * (1 - rect.Pivot.Y))));
    }

    protected internal override void OnActivate() => LayoutPass.Join(this);

    protected internal override void OnDeactivate() => LayoutPass.Leave(this);
}
