using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI;

/// <summary>Where a built element sits in its parent, written after the builder: <c>Kit.Heading(...).Top(48)</c>.</summary>
public static class KitPlacement
{
    /// <summary>Adds a component and gives back the object, to finish a builder chain.</summary>
    public static SceneObject With(this SceneObject node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Its top edge <paramref name="inset"/> units below the parent's top; across, it stays as built.</summary>
    public static SceneObject Top(this SceneObject node, float inset) => PinY(node, edge: 1, -inset);

    /// <summary>Its bottom edge <paramref name="inset"/> units above the parent's bottom.</summary>
    public static SceneObject Bottom(this SceneObject node, float inset) => PinY(node, edge: 0, inset);

    /// <summary>Its left edge <paramref name="inset"/> units right of the parent's left edge.</summary>
    public static SceneObject Left(this SceneObject node, float inset) => PinX(node, edge: 0, inset);

    /// <summary>Its right edge <paramref name="inset"/> units left of the parent's right edge.</summary>
    public static SceneObject Right(this SceneObject node, float inset) => PinX(node, edge: 1, -inset);

    // Anchors and pivot both on the edge (0 or 1), so the offset measures from the parent's edge to the element's.
    private static SceneObject PinY(SceneObject node, float edge, float offset)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMin with { Y = edge };
        rect.AnchorMax = rect.AnchorMax with { Y = edge };
        rect.Pivot = rect.Pivot with { Y = edge };
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = offset };
        return node;
    }

    private static SceneObject PinX(SceneObject node, float edge, float offset)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMin with { X = edge };
        rect.AnchorMax = rect.AnchorMax with { X = edge };
        rect.Pivot = rect.Pivot with { X = edge };
        rect.AnchoredPosition = rect.AnchoredPosition with { X = offset };
        return node;
    }

    /// <summary>Centred in the parent, moved by an offset.</summary>
    public static SceneObject At(this SceneObject node, float x, float y)
    {
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>A fixed size, whatever it spanned before.</summary>
    public static SceneObject Size(this SceneObject node, float width, float height)
    {
        var rect = node.Rect;
        var anchor = (rect.AnchorMin + rect.AnchorMax) / 2;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>Built hidden: it shows when something activates it.</summary>
    public static SceneObject Hidden(this SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Moves built elements under this parent, in order, and gives back the parent.</summary>
    public static SceneObject Holding(this SceneObject parent, params SceneObject[] children)
    {
        foreach (var child in children)
        {
            child.SetParent(parent);
        }

        return parent;
    }
}
