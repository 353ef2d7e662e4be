using System.Numerics;
using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.UI.Popups;

/// <summary>
/// The base of the game's dialogs. A dialog is open while <see cref="popupContents"/> is active; its inner box scales
/// in on opening and out on closing. <see cref="OpenPopups"/> lists the open dialogs of every scene, topmost last.
/// </summary>
public class Popup : Component
{
    public const float AnimationSeconds = 0.35f;

    private static readonly RunLocal<List<Popup>> Open_ = new(() => []);

    /// <summary>The dialog's root; the dialog is open while it is active.</summary>
    public SceneObject? popupContents;

    /// <summary>The inner box that scales in and out; without one the dialog opens and closes at once.</summary>
    public LayoutRect? innerContentRT;

    /// <summary>The dialogs opened and not yet closed, in opening order.</summary>
    public static List<Popup> OpenPopups => Open_.Value;

    /// <summary>The contents are active; still true while the closing animation runs.</summary>
    public bool IsOpen => popupContents is { ActiveSelf: true };

    public static bool IsOpenPopUp => OpenPopups.Count > 0;

    /// <summary>Closes the topmost dialog with its animation; nothing when none is open.</summary>
    public static void CloseTopPopup()
    {
        if (OpenPopups.Count > 0)
        {
            OpenPopups[^1].Close();
        }
    }

    public void Open()
    {
        if (popupContents is null || popupContents.ActiveSelf)
        {
            return;
        }

        popupContents.SetActive(true);
        // From the box's present scale: 0 after a close, the scene's value the first time.
        innerContentRT?.ScaleTo(Vector2.One, AnimationSeconds).SetEase(Ease.OutCubic);
        PushPopups();
        OnOpend();
    }

    public void Close() => Close(animation: true);

    public void Close(bool animation)
    {
        if (popupContents is not { ActiveSelf: true } contents)
        {
            return;
        }

        if (innerContentRT is { } box && animation)
        {
            box.ScaleTo(Vector2.Zero, AnimationSeconds).SetEase(Ease.OutCubic).OnComplete(() => contents.SetActive(false));
            RemovePopup();
            OnClosed();
            return;
        }

        if (innerContentRT is { } shown)
        {
            shown.Scale = Vector2.Zero;
        }

        contents.SetActive(false);
        RemovePopup();
        OnClosed();
    }

    public void PushPopups() => OpenPopups.Add(this);

    /// <summary>Takes this dialog off the list (its first entry); nothing when it is not there.</summary>
    public void RemovePopup() => OpenPopups.Remove(this);

    /// <summary>Called at the end of <see cref="Open"/>.</summary>
    protected virtual void OnOpend()
    {
    }

    /// <summary>Called as the dialog leaves the list, while an animated close still runs.</summary>
    protected virtual void OnClosed()
    {
    }

    protected override void OnDestroyed()
    {
        // A dialog whose scene goes away while open must not stay listed.
        if (popupContents is { IsAlive: true, ActiveSelf: true } || OpenPopups.Contains(this))
        {
            CloseWhileDestroyed();
        }
    }

    private void CloseWhileDestroyed()
    {
        if (innerContentRT is { } box)
        {
            box.Scale = Vector2.Zero;
        }

        if (popupContents is { IsAlive: true } contents)
        {
            contents.SetActive(false);
        }

        RemovePopup();
        OnClosed();
    }
}
