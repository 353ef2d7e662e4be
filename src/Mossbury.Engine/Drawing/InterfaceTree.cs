using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Drawing;

/// <summary>What a draw-list entry asks for.</summary>
internal enum DrawStep
{
    /// <summary>Draw the graphic (it may also take the pointer).</summary>
    Draw,

    /// <summary>Take the pointer only: a mask's shape that is not shown.</summary>
    PointerOnly,

    /// <summary>What follows, up to the matching <see cref="EndMask"/>, is cut by the entry's graphic.</summary>
    BeginMask,

    EndMask,
}

/// <summary>
/// One entry of the frame's draw list: a graphic as it will be drawn this frame (where, how faded, clipped to what,
/// cut by which shape mask, whether it takes the pointer), or the start or end of a shape mask.
/// </summary>
internal readonly record struct DrawItem(Graphic Graphic, Matrix3x2 World, float Alpha, Rect? Clip, bool TakesPointer, bool Interactable, int Depth, int Mask = -1, DrawStep Step = DrawStep.Draw);

/// <summary>A shape mask in force: its graphic, where it is, and the mask around it (-1 for none).</summary>
internal readonly record struct MaskEntry(Graphic Shape, Matrix3x2 World, int Parent);

/// <summary>Walks the live canvases in drawing order, producing the list that both drawing and the pointer use.</summary>
internal static class InterfaceTree
{
    private static readonly RunLocal<List<Canvas>> CanvasBuffer = new(() => []);

    /// <summary>Fills <paramref name="items"/>, bottom-most first, and <paramref name="masks"/> with the shape masks they refer to.</summary>
    /// <param name="only">One canvas to walk in place of every live one, for a capture of what it alone draws.</param>
    public static void Collect(List<DrawItem> items, List<MaskEntry> masks, Canvas? only = null)
    {
        items.Clear();
        masks.Clear();
        var canvases = CanvasBuffer.Value;
        canvases.Clear();
        var scenes = SceneManager.Current;
        AddCanvases(scenes.Active, canvases);
        AddCanvases(scenes.Persistent, canvases);
        // A stable sort keeps the active scene's canvases under the persistent ones of equal order.
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var j = i - 1;
            while (j >= 0 && canvases[j].SortOrder > canvas.SortOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }

            canvases[j + 1] = canvas;
        }

        foreach (var canvas in canvases)
        {
            if (only is not null && canvas != only)
            {
                continue;
            }

            canvas.Fit();
            Walk(canvas.Object, Matrix3x2.Identity, new State(1f, null, true, true, 0, -1), items, masks);
        }
    }

    /// <summary>Fills the lists with one object and what lies under it, the object placed by <paramref name="world"/>.</summary>
    public static void CollectObject(List<DrawItem> items, List<MaskEntry> masks, SceneObject node, Matrix3x2 world)
    {
        items.Clear();
        masks.Clear();
        // Walking multiplies in the object's own placement; undo it so that the object lands where asked.
        var parent = Matrix3x2.Invert(node.Rect.LocalMatrix, out var undo) ? undo * world : world;
        Walk(node, parent, new State(1f, null, true, true, 0, -1), items, masks);
    }

    private static void AddCanvases(Scene scene, List<Canvas> into)
    {
        foreach (var root in scene.Roots)
        {
            if (root.ActiveInHierarchy && root.Get<Canvas>() is { Enabled: true } canvas)
            {
                into.Add(canvas);
            }
        }
    }

    private static void Walk(SceneObject node, Matrix3x2 parentWorld, State state, List<DrawItem> items, List<MaskEntry> masks)
    {
        if (!node.ActiveSelf || !node.IsAlive)
        {
            return;
        }

        var world = node.Rect.LocalMatrix * parentWorld;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Pointer = state.Pointer && group.BlocksPointer,
                Interactable = state.Interactable && group.Interactable,
            };
        }

        if (state.Alpha <= 0f && !state.Pointer)
        {
            return;
        }

        var mask = node.Get<ShapeMask>() is { Enabled: true } shapeMask ? shapeMask : null;
        var shape = mask?.Shape;
        // Indexed loops: the read-only list views would box an enumerator for every object, every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { Enabled: true, IsAlive: true } graphic)
            {
                var step = graphic == shape && !mask!.ShowShape ? DrawStep.PointerOnly : DrawStep.Draw;
                items.Add(new DrawItem(graphic, world, state.Alpha, state.Clip, state.Pointer && graphic.PointerTarget, state.Interactable, state.Depth, state.Mask, step));
            }
        }

        if (node.Get<RectMask>() is { Enabled: true })
        {
            var bounds = Bounds(node.Rect.Rect, world);
            state = state with { Clip = state.Clip is { } outer ? Intersect(outer, bounds) : bounds };
        }

        var child = state with { Depth = state.Depth + 1 };
        if (shape is { Enabled: true })
        {
            masks.Add(new MaskEntry(shape, world, state.Mask));
            child = child with { Mask = masks.Count - 1 };
            items.Add(new DrawItem(shape, world, state.Alpha, state.Clip, false, false, state.Depth, child.Mask, DrawStep.BeginMask));
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], world, child, items, masks);
        }

        if (shape is { Enabled: true })
        {
            items.Add(new DrawItem(shape, world, state.Alpha, state.Clip, false, false, state.Depth, child.Mask, DrawStep.EndMask));
        }
    }

    internal static Rect Bounds(Rect rect, Matrix3x2 world)
    {
        var a = Vector2.Transform(rect.Min, world);
        var b = Vector2.Transform(rect.Max, world);
        var c = Vector2.Transform(new Vector2(rect.X, rect.YMax), world);
        var d = Vector2.Transform(new Vector2(rect.XMax, rect.Y), world);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(Vector2.Min(a.Max, b.Max), min);
        return Rect.FromMinMax(min, max);
    }

    private readonly record struct State(float Alpha, Rect? Clip, bool Pointer, bool Interactable, int Depth, int Mask);
}
