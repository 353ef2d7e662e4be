using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.UI;

// Canvases at the reference resolution, scaled to the screen's aspect, and the safe area inside them.
public static partial class Kit
{
    public static readonly Vector2 ReferenceResolution = new(576, 1024);

    /// <summary>A root canvas at the reference resolution that scales by width or height as the screen's aspect asks.</summary>
    /// <param name="widen">Widens the reference on portrait screens wider than 37:18, so side margins grow rather than shrink.</param>
    public static SceneObject Canvas(string name, int sortOrder = 0, bool widen = false)
    {
        var root = new SceneObject(name);
        root.Add(new Canvas { SortOrder = sortOrder, ReferenceResolution = ReferenceResolution });
        root.Add(new CanvasScaleSetter());
        if (widen)
        {
            root.Add(new AdjustCanvasSize());
        }

        return root;
    }

    /// <summary>A stretched child whose bottom keeps above the banner, for a dialog that the banner must not cover.</summary>
    public static SceneObject AboveBanner(SceneObject parent)
    {
        var area = new SceneObject("AboveBanner", parent);
        area.Rect.Stretch();
        area.Add(new BannerSpace());
        return area;
    }

    /// <summary>A stretched child that keeps to the screen's safe area; buttons and texts go under it.</summary>
    public static SceneObject SafeArea(SceneObject canvas, bool top = true, bool bottom = true)
    {
        var area = new SceneObject("SafeArea", canvas);
        area.Rect.Stretch();
        area.Add(new SafeAreaAdjust { top = top, bottom = bottom });
        return area;
    }
}
