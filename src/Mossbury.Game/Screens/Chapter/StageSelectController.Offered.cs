using System.Numerics;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Chapter;

// Measuring a tile where it stands rather than by its stored band, and whether an object is in view. No screen uses them.
public sealed partial class StageSelectController
{
    /// <summary>
    /// Whether the tile, measured where it stands in the scroll view's space, meets the band from
    /// <paramref name="checkRectMinY"/> to <paramref name="checkRectMaxY"/>; its band and the result are noted on it.
    /// </summary>
    public static bool IsVisibleInScrollRectDebug(LayoutRect? scrollRectTransform, TileBand item, LayoutRect? itemTransform, float checkRectMinY, float checkRectMaxY)
    {
        if (itemTransform is { } tile)
        {
            var world = tile.Parent is { } parent ? Vector2.Transform(tile.LocalPosition, parent.WorldMatrix) : tile.LocalPosition;
            var local = scrollRectTransform?.ScreenToLocal(world) ?? world;
            item.minY = local.Y + tile.Rect.Y;
            item.maxY = local.Y + tile.Rect.YMax;
        }

        return IsVisibleInScrollRect(scrollRectTransform, item, itemTransform, checkRectMinY, checkRectMaxY);
    }

    /// <summary>Whether the object's position lies within the view: the screen is all the view there is, its edges the view's bounds.</summary>
    public static bool IsTargetVisible(SceneObject target) => Foundation.Utilities.CameraUtils.IsTargetVisible(target, 0f);
}
