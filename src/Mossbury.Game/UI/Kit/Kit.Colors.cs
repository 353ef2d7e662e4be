using Mossbury.Engine.Drawing;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.UI;

// The colours of the look: warm paper with plum ink, or dark with pale ink, and each chapter's colour as accent.
public static partial class Kit
{
    public static readonly Color Paper = Color.FromHex("#fbf5ea");

    /// <summary>The ink on paper: headings, text, outlines, icons.</summary>
    public static readonly Color PlumInk = Color.FromHex("#4a3550");

    /// <summary>Panels in dark mode.</summary>
    public static readonly Color Dark = Color.FromHex("#282828");

    /// <summary>The ink on dark panels.</summary>
    public static readonly Color PaleInk = Color.FromHex("#efe6d6");

    /// <summary>A quieter ink for second lines and switched-off controls, on paper and on dark.</summary>
    public static readonly Color SoftInk = Color.FromHex("#8a7a8c");

    public static readonly Color SoftPaleInk = Color.FromHex("#a49a9c");

    /// <summary>A raised surface on paper (chips, tracks, secondary buttons) and its dark counterpart.</summary>
    public static readonly Color Shade = Color.FromHex("#efe4d2");

    public static readonly Color DarkShade = Color.FromHex("#3a3638");

    /// <summary>What a dialog lays over the screen behind it.</summary>
    public static readonly Color Backdrop = Color.FromHex("#2a1f2eaa");

    /// <summary>The accent of the look where no chapter is open: the glasshouse's green.</summary>
    public static Color Accent => ChapterAccent(0);

    /// <summary>A chapter's colour, 0 to 5; the first chapter's for an index out of range.</summary>
    public static Color ChapterAccent(int chapterIdx)
    {
        var colors = GameHelper.StoryPopupTextHexColors;
        return ColorHelper.GetColor(colors[chapterIdx >= 0 && chapterIdx < colors.Count ? chapterIdx : 0], 1f);
    }
}
