using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Layout;

/// <summary>The interface panel of one layout: it puts the palette on the side the player chose and the item buttons on the other.</summary>
public sealed class UIPanel : Component
{
    /// <summary>Shown while the palette is on the right.</summary>
    public SceneObject? leftIcon;

    /// <summary>Shown while the palette is on the left.</summary>
    public SceneObject? rightIcon;

    /// <summary>The palette strip's rectangle, when it stands at a side.</summary>
    public LayoutRect? paletteRt;

    /// <summary>How far the palette strip's pivot stands from the edge it is anchored to.</summary>
    public float paletteInset = 260f;

    public static bool IsPaletteLeft => GameHelper.gameData?.Settings?.IsPaletteLeft ?? false;

    public void UpdateUIAlign()
    {
        var left = IsPaletteLeft;
        rightIcon?.SetActive(left);
        leftIcon?.SetActive(!left);
        if (paletteRt is { } palette)
        {
            var edge = left ? 0f : 1f;
            palette.AnchorMin = palette.AnchorMin with { X = edge };
            palette.AnchorMax = palette.AnchorMax with { X = edge };
            palette.AnchoredPosition = new Vector2(left ? paletteInset : -paletteInset, palette.AnchoredPosition.Y);
        }
    }
}
