using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.UI.Settings;

/// <summary>
/// Lays the settings panel out for the screen: one tall column in portrait; in landscape, where the height is short,
/// the switches on the left and the two choices on the right, so the panel keeps its full size and its text stays
/// readable instead of being shrunk to fit.
/// </summary>
public sealed class SettingsColumns : Component
{
    public LayoutRect? holder;
    public LayoutRect? switches;
    public LayoutRect? choices;
    public Vector2 portraitSize;
    public Vector2 landscapeSize;

    /// <summary>Where the choices start below the box's top: under the switches in portrait, under the heading in landscape.</summary>
    public float portraitChoicesTop;
    public float landscapeChoicesTop;

    private bool? portrait;

    /// <summary>Lays the panel out for the present screen; does nothing when it already is.</summary>
    public void Arrange()
    {
        var nowPortrait = ScreenHelper.IsPortrait();
        if (portrait == nowPortrait || holder is null || switches is null || choices is null)
        {
            return;
        }

        portrait = nowPortrait;
        holder.SizeDelta = nowPortrait ? portraitSize : landscapeSize;
        var columnWidth = portraitSize.X;
        Column(switches, nowPortrait ? 0.5f : 0f, 0, nowPortrait ? 0.5f : 0f, columnWidth);
        Column(choices, nowPortrait ? 0.5f : 1f, nowPortrait ? portraitChoicesTop : landscapeChoicesTop, nowPortrait ? 0.5f : 1f, columnWidth);
    }

    protected override void OnStart() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    /// <summary>A column of the panel's width hung from the box's top at <paramref name="top"/>, its side pinned at <paramref name="anchorX"/>.</summary>
    private static void Column(LayoutRect column, float anchorX, float top, float pivotX, float width)
    {
        column.AnchorMin = new Vector2(anchorX, 0);
        column.AnchorMax = new Vector2(anchorX, 1);
        column.Pivot = new Vector2(pivotX, 1);
        column.SizeDelta = new Vector2(width, -top);
        column.AnchoredPosition = new Vector2(0, -top);
    }
}
