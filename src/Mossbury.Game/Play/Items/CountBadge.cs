using System.Globalization;
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Play.Items;

/// <summary>How an item button shows its count: a bubble with the number, or the video mark when none is left.</summary>
internal static class CountBadge
{
    /// <summary>The bubble's width for a one-character count.</summary>
    public const float NarrowWidth = 28f;

    /// <summary>The bubble's width for a longer count.</summary>
    public const float WideWidth = 44f;

    public static string Label(int count) => count.ToString(CultureInfo.InvariantCulture);

    /// <summary>Sizes the bubble to its label: narrow for one character, wide for more.</summary>
    public static void Size(SceneObject? bubble, Text? label)
    {
        if (bubble is null)
        {
            return;
        }

        var width = (label?.Value.Length ?? 1) <= 1 ? NarrowWidth : WideWidth;
        bubble.Rect.SizeDelta = new Vector2(width, bubble.Rect.SizeDelta.Y);
    }

    /// <summary>The count in its bubble, or, at none left, the mark that says a video refills it.</summary>
    public static void Show(int count, Text? label, SceneObject? bubble, SceneObject? adMark)
    {
        var empty = count <= 0;
        adMark?.SetActive(empty);
        bubble?.SetActive(!empty);
        if (!empty && label is not null)
        {
            label.Value = Label(count);
        }

        Size(bubble, label);
    }
}
