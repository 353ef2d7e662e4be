using System.Numerics;
using Mossbury.Engine.Scenes;
using Mossbury.Game.UI;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Items;

/// <summary>The two dialogs for an item run out: each offers a short video that refills it.</summary>
public static class ItemDialogs
{
    public static readonly Vector2 Size = new(480, 400);

    /// <summary>The dialogs for no paint and no hints left, built closed under <paramref name="canvas"/>.</summary>
    public static (Popup Paint, Popup Hint) Build(SceneObject canvas, ItemController items)
    {
        var paint = Dialog(canvas, "NoPaintDialog", Labels.NoPaintTitle, Labels.NoPaintBody, "paint", items.OnRewardPaintButtonClick);
        var hint = Dialog(canvas, "NoHintDialog", Labels.NoHintTitle, Labels.NoHintBody, "hint", items.OnRewardHintButtonClick);
        return (paint, hint);
    }

    private static Popup Dialog(SceneObject canvas, string name, string title, string body, string icon, Action watch)
    {
        var popup = new Popup();
        var dialog = Kit.Popup(popup, name, Size,
            Kit.Icon(icon, Kit.IconSide) is { } drawn ? drawn.Top(36) : new SceneObject("NoIcon"),
            Kit.Heading(title).Top(100),
            Kit.Body(body, height: 110).Top(156),
            Kit.Button(Labels.WatchVideo, out var video, icon: "video").Bottom(36),
            Kit.CloseButton(out var close));
        dialog.SetParent(canvas);
        video.OnClick += watch;
        close.OnClick += popup.Close;
        return popup;
    }
}
