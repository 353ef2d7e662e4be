using Mossbury.Engine.Drawing;

namespace Mossbury.Game.UI;

// The type of the look: one family in three weights, at a few fixed sizes (canvas units at 576 × 1024).
public static partial class Kit
{
    public static readonly Font HeadingFont = Font.Bold;
    public static readonly Font LabelFont = Font.SemiBold;
    public static readonly Font BodyFont = Font.Regular;

    public const float HeadingSize = 34f;
    public const float BodySize = 24f;
    public const float LabelSize = 26f;
    public const float SmallSize = 20f;
}
