using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Drawing;

/// <summary>One graphic as it will be drawn this frame: where, how faded, clipped to what, and whether it takes the pointer.</summary>
internal readonly record struct DrawItem(Graphic Graphic, Matrix3x2 World, float Alpha, Rect? Clip, bool TakesPointer, bool Interactable, int Depth);

/// <summary>Walks the live canvases in drawing order, producing the list that both drawing and the pointer use.</summary>
internal static class InterfaceTree
{
    private static readonly RunLocal<List<Canvas>> CanvasBuffer = new(() => []);

    /// <summary>Fills <paramref name="items"/>, bottom-most first.</summary>
    public static void Collect(List<DrawItem> items)
    {
        items.Clear();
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
            canvas.Fit();
            Walk(canvas.Object, Matrix3x2.Identity, 1f, null, true, true, 0, items);
        }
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

    private static void Walk(SceneObject node, Matrix3x2 parentWorld, float alpha, Rect? clip, bool pointer, bool interactable, int depth, List<DrawItem> items)
    {
        if (!node.ActiveSelf || !node.IsAlive)
        {
            return;
        }

        var world = node.Rect.LocalMatrix * parentWorld;
        if (node.Get<CanvasGroup>() is { Enabled: true } group)
        {
            alpha *= group.Alpha;
            pointer &= group.BlocksPointer;
            interactable &= group.Interactable;
        }

        if (alpha <= 0f && !pointer)
        {
            return;
        }

        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, IsAlive: true } graphic)
            {
                items.Add(new DrawItem(graphic, world, alpha, clip, pointer && graphic.PointerTarget, interactable, depth));
            }
        }

        if (node.Get<RectMask>() is { Enabled: true })
        {
            var bounds = Bounds(node.Rect.Rect, world);
            clip = clip is { } outer ? Intersect(outer, bounds) : bounds;
        }

        foreach (var child in node.Children)
        {
            Walk(child, world, alpha, clip, pointer, interactable, depth + 1, items);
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
}
