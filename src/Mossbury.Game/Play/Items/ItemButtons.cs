using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Play.Palette;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Popups;
using Mossbury.Game.UI.Theming;

namespace Mossbury.Game.Play.Items;

/// <summary>Builds the hint and paint buttons side by side or one above the other, each with its count badge.</summary>
public static class ItemButtons
{
    public const float ButtonSide = 56f;

    /// <summary>As large as the bar's other buttons, no larger.</summary>
    public const float MaxButtonSide = 76f;
    public const float Gap = 14f;
    public const float BadgeHeight = 28f;
    public const float BadgeFontSize = 18f;
    public const float ArmedRingWidth = 5f;
    public const float VideoMarkSide = 32f;

    /// <summary>The badge stands out past the button's top-right corner, clear of its icon.</summary>
    public static readonly Vector2 BadgeOffset = new(14, 8);

    /// <summary>The drawn raised button; its "-dark" look in dark mode.</summary>
    public const string RaisedSprite = "buttons/secondary";

    /// <summary>The gold of the selected swatch's mark, for the armed paint item.</summary>
    public static readonly Color ArmedGold = Color.FromHex("#efc469");

    /// <summary>The space the two buttons take, in a row or a column.</summary>
    public static Vector2 SizeFor(bool vertical, float side = ButtonSide) =>
        vertical ? new Vector2(side, (2 * side) + Gap) : new Vector2((2 * side) + Gap, side);

    /// <summary>The largest buttons that fit a place side by side, up to the bar's own buttons.</summary>
    public static float SideToFit(Vector2 place) => Math.Clamp(MathF.Min(place.Y, (place.X - Gap) / 2), ButtonSide, MaxButtonSide);

    /// <summary>The two buttons under <paramref name="parent"/>, centred in it: hint first, then paint.</summary>
    public static SceneObject Build(SceneObject parent, ItemController items, Popup paintDialog, Popup hintDialog, bool vertical, string name = "Items", float side = ButtonSide)
    {
        var group = new SceneObject(name, parent);
        group.Rect.Place(new Vector2(0.5f, 0.5f), SizeFor(vertical, side));
        if (vertical)
        {
            group.Add(new VerticalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.MiddleCenter });
        }
        else
        {
            group.Add(new HorizontalLayoutGroup { Spacing = Gap, ChildAlignment = Alignment.MiddleCenter });
        }

        var hint = Raised("hint", out var hintTap, side);
        hint.Name = "HintButton";
        hint.SetParent(group);
        hintTap.OnClick += items.UseFindItem;
        var (hintBubble, hintCount, hintVideo) = Badge(hint);
        hint.Add(new HintButton { hintPopup = hintDialog, widerCircle = hintBubble, remainingHintCountText = hintCount, hintAdMark = hintVideo });

        var paint = Raised("paint", out _, side);
        paint.Name = "PaintButton";
        paint.SetParent(group);
        var armed = new SceneObject("Armed", paint);
        armed.Rect.Stretch(-ArmedRingWidth, -ArmedRingWidth, -ArmedRingWidth, -ArmedRingWidth);
        armed.Add(new Image { CornerRadius = (side / 4) + ArmedRingWidth, BorderWidth = ArmedRingWidth, Color = ArmedGold, PointerTarget = false });
        armed.SetActive(false);
        var (paintBubble, paintCount, paintVideo) = Badge(paint);
        paint.Add(new PaintButton { paintPopup = paintDialog, widerCircle = paintBubble, remainingPaintText = paintCount, paintAdMark = paintVideo, paintEffectImage = armed });
        return group;
    }

    /// <summary>A raised paper button with a drawn icon, dark in dark mode.</summary>
    public static SceneObject Raised(string icon, out Button button, float side)
    {
        var node = new SceneObject($"Button {icon}");
        node.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(side));
        var face = node.Add(new Image { Sprite = SpriteLibrary.Find(RaisedSprite), Type = ImageType.Sliced });
        if (face.Sprite is null)
        {
            face.CornerRadius = side / 4;
            node.Add(new ColorChanger { graphic = face, lightColor = Kit.Paper, darkColor = Kit.Dark });
        }

        node.Add(new ThemedSprite { image = face, sprite = RaisedSprite });
        if (Kit.Icon(icon, MathF.Min(Kit.IconSide, side * 0.78f)) is { } drawn)
        {
            drawn.SetParent(node);
            drawn.Rect.AnchoredPosition = new Vector2(0, 2);
        }

        button = node.Add(new Button { TargetGraphic = face });
        return node;
    }

    /// <summary>The count's bubble at the button's top-right corner, and the video mark that takes its place at none left.</summary>
    private static (SceneObject Bubble, Text Count, SceneObject Video) Badge(SceneObject button)
    {
        var bubble = new SceneObject("Badge", button);
        bubble.Rect.Place(Vector2.One, new Vector2(CountBadge.NarrowWidth, BadgeHeight), BadgeOffset, pivot: Vector2.One);
        var face = bubble.Add(new Image { Sprite = SpriteLibrary.Find("panels/badge"), Type = ImageType.Sliced, PointerTarget = false });
        if (face.Sprite is null)
        {
            face.CornerRadius = BadgeHeight / 2;
            face.Color = Kit.ChapterAccent(4);
        }

        var label = new SceneObject("Count", bubble);
        label.Rect.Stretch(bottom: 1);
        var count = label.Add(new Text
        {
            Font = Kit.HeadingFont,
            FontSize = BadgeFontSize,
            Color = Color.White,
            Alignment = Alignment.MiddleCenter,
            HorizontalOverflow = HorizontalOverflow.Overflow,
            VerticalOverflow = VerticalOverflow.Overflow,
            PointerTarget = false,
        });

        var video = Kit.Icon("video", VideoMarkSide) ?? new SceneObject("Icon video");
        video.SetParent(button);
        video.Rect.Place(Vector2.One, new Vector2(VideoMarkSide), BadgeOffset, pivot: Vector2.One);
        video.SetActive(false);
        return (bubble, count, video);
    }
}
