using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.UI;

// Texts in plum ink on paper, pale ink on dark: headings, body text, labels.
public static partial class Kit
{
    /// <summary>How far texts stay from the sides of what holds them.</summary>
    public const float TextInset = 32f;

    /// <summary>Headings stay clear of a close button in the corner.</summary>
    public const float HeadingInset = 80f;

    /// <summary>A bold line across the top of a dialog or panel.</summary>
    public static SceneObject Heading(string text, float height = 52f) =>
        Line("Heading", text, HeadingFont, HeadingSize, height, Alignment.MiddleCenter, inset: HeadingInset);

    /// <summary>A paragraph that wraps, centred, shrinking its type a little where it runs long.</summary>
    public static SceneObject Body(string text, float height = 160f) =>
        Line("Body", text, BodyFont, BodySize, height, Alignment.MiddleCenter, wrap: true);

    /// <summary>A small left-aligned line that titles a group of controls.</summary>
    public static SceneObject Caption(string text, float height = 36f) =>
        Line("Caption", text, LabelFont, SmallSize + 2, height, Alignment.MiddleLeft);

    /// <summary>A one-line label, left-aligned, as beside a switch.</summary>
    public static SceneObject Label(string text, float width, float height = 40f)
    {
        var label = Line("Label", text, LabelFont, LabelSize, height, Alignment.MiddleLeft);
        label.Size(width, height);
        return label;
    }

    /// <summary>A text element in the look's ink that follows dark mode; it spans its parent less the insets.</summary>
    public static Text InkText(SceneObject node, string text, Font font, float size, Alignment alignment, bool wrap = false, Color? light = null, Color? dark = null)
    {
        var label = node.Add(new Text
        {
            Value = text,
            Font = font,
            FontSize = size,
            Alignment = alignment,
            HorizontalOverflow = wrap ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow,
            VerticalOverflow = VerticalOverflow.Overflow,
            BestFit = true,
            MaxSize = size,
            MinSize = MathF.Round(size * 0.7f),
            Language = GameHelper.Language,
            PointerTarget = false,
        });
        node.Add(new ColorChanger { graphic = label, lightColor = light ?? PlumInk, darkColor = dark ?? PaleInk });
        return label;
    }

    private static SceneObject Line(string name, string text, Font font, float size, float height, Alignment alignment, bool wrap = false, float inset = TextInset)
    {
        var node = new SceneObject(name);
        node.Rect.AnchorMin = new(0, 0.5f);
        node.Rect.AnchorMax = new(1, 0.5f);
        node.Rect.SizeDelta = new(-2 * inset, height);
        InkText(node, text, font, size, alignment, wrap);
        return node;
    }
}
