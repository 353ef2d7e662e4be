/*
 * Measures and places a row or column of children with one set of code, where a flag fixed by the
 * two sealed classes at construction picks the axis. A parent group reads the preferred sizes
 * through WidthOf and HeightOf, while the layout pass calls Arrange, which sizes the children
 * first and then places them. Both paths refill the one list that Children returns, so its
 * contents last only until the next call on the same group.
 */
using System.Numerics;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Lines its children up along one axis with a gap between them. Each child keeps its own size, or, where the group
/// controls an axis, takes its preferred size along the line and the group's full inner size across it.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly bool vertical;

    private protected LinearLayoutGroup(bool vertical) => this.vertical = vertical;

    public float Spacing { get; set; }

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public override float PreferredWidth
    {
        get
        {
            var children = Children();
            var total = 0f;
            foreach (var child in children)
            {
                // Widths add up along a row, but a column is as wide as its widest child.
                total = vertical ? MathF.Max(total, WidthOf(child)) : total + WidthOf(child);
            }

            return Padding.Horizontal + total + (vertical ? 0 : Gaps(children.Count));
        }
    }

    public override float PreferredHeightAt(float width)
    {
        var children = Children();
        var inner = width - Padding.Horizontal;
        var total = 0f;
        foreach (var child in children)
        {
            // The width is settled before the height, since wrapped text grows taller as it
            // narrows.
            var childWidth = vertical && ControlChildWidth ? inner : WidthOf(child);
            var height = HeightOf(child, childWidth);
            total = vertical ? total + height : MathF.Max(total, height);
        }

        return Padding.Vertical + total + (vertical ? Gaps(children.Count) : 0);
    }

    public override void Arrange()
    {
        var children = Children();
        var inner = Rect.Size - new Vector2(Padding.Horizontal, Padding.Vertical);
        // Up to 64 children the sizes stay on the stack, so a usual pass allocates no array.
        Span<Vector2> sizes = children.Count <= 64 ? stackalloc Vector2[children.Count] : new Vector2[children.Count];
        var length = Gaps(children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var own = child.Rect.Size;
            var width = ControlChildWidth ? (vertical ? inner.X : WidthOf(child)) : own.X;
            var height = ControlChildHeight ? (vertical ? HeightOf(child, width) : inner.Y) : own.Y;
            sizes[i] = new Vector2(width, height);
            // The line is measured in scaled sizes, while Place takes the unscaled size and
            // applies the scale itself.
            var scaled = sizes[i] * child.Rect.Scale;
            length += vertical ? scaled.Y : scaled.X;
        }

        var h = ChildAlignment.Horizontal();
        var v = ChildAlignment.Vertical();
        // With inner height 100, two children 20 high and Spacing 10, length is 50; a v of 0.5
        // starts the column at 25 and puts the second child at 55. Children longer than the space
        // make this negative for any fraction above 0.
        var start = vertical ? (inner.Y - length) * v : (inner.X - length) * h;
        var position = start;
        for (var i = 0; i < children.Count; i++)
        {
            var scaled = sizes[i] * children[i].Rect.Scale;
            var across = vertical ? (inner.X - scaled.X) * h : (inner.Y - scaled.Y) * v;
            var at = vertical
                ? new Vector2(Padding.Left + across, Padding.Top + position)
                : new Vector2(Padding.Left + position, Padding.Top + across);
            Place(children[i], at, sizes[i]);
            position += (vertical ? scaled.Y : scaled.X) + Spacing;
        }
    }

    /// <summary>
    /// Three children have two gaps; none or one has no gap, so an empty group measures just its
    /// padding.
    /// </summary>
    private float Gaps(int count) => count > 1 ? Spacing * (count - 1) : 0;
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    public HorizontalLayoutGroup()
        : base(vertical: false)
    {
    }
}

/// <summary>Children one under the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    public VerticalLayoutGroup()
        : base(vertical: true)
    {
    }
}
