using Mossbury.Engine.Scenes;
using Mossbury.Game.Services.Ads;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>
/// Keeps the floor of a chapter's backdrop, where Pim stands, in sight: the backdrop sits in the middle of the screen
/// above the banner, but never so low that the floor slips under the banner or the screen's edge; and the list of
/// tiles ends above Pim's head, so that he is never hidden behind a tile.
/// </summary>
public sealed class ChapterFloor : Component
{
    /// <summary>A backdrop's height in units: 342 cells.</summary>
    public const float BackdropHeight = 1368f;

    /// <summary>How far above the backdrop's bottom edge the floor under Pim's feet lies: 46 cells.</summary>
    public const float FeetAboveBottom = 184f;

    /// <summary>How far above the backdrop's bottom the list of tiles may come down: over Pim's head, 74 cells, and a little room.</summary>
    public const float ListAboveBottom = 304f;

    /// <summary>The least room under Pim's feet.</summary>
    public const float FloorMargin = 12f;

    public LayoutRect backdrop = null!;
    public LayoutRect list = null!;

    private (float Height, float Banner) placed = (float.NaN, float.NaN);

    protected override void OnLateUpdate()
    {
        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var height = root.Rect.Size.Y;
        var banner = SceneManager.Current.FindFirst<BottomBanner>()?.Height ?? 0f;
        if (placed == (height, banner))
        {
            return;
        }

        placed = (height, banner);
        var centred = banner + ((height - banner) / 2) - (BackdropHeight / 2);
        var bottom = MathF.Max(centred, banner + FloorMargin - FeetAboveBottom);
        backdrop.AnchoredPosition = backdrop.AnchoredPosition with { Y = bottom + (BackdropHeight / 2) - (height / 2) };

        // The list's parent may stand inside the screen's safe area.
        var parentBottom = list.Parent is { } parent ? parent.OffsetMin.Y : 0f;
        list.OffsetMin = list.OffsetMin with { Y = bottom + ListAboveBottom - parentBottom };
    }
}
