using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Play.Board;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Items;

/// <summary>
/// The paint item's button: a tap arms the item (the next tapped region is filled), a second tap disarms it, and
/// with none left it opens the dialog that offers a video for more.
/// </summary>
public sealed class PaintButton : Component, IEventReceiver<PlayButtonEvent>, IEventReceiver<AdEvent>
{
    /// <summary>Paint items a watched video gives.</summary>
    public const int REWARD_AMOUNT = 5;

    /// <summary>A moment after activation, so that the record has loaded before the badge reads it.</summary>
    public const float BadgeRefreshDelay = 0.01f;

    public Text? remainingPaintText;

    /// <summary>The video mark shown at none left.</summary>
    public SceneObject? paintAdMark;

    /// <summary>Lit while the item is armed.</summary>
    public SceneObject? paintEffectImage;

    /// <summary>The dialog for no paint left.</summary>
    public Popup? paintPopup;

    /// <summary>The bubble behind the count.</summary>
    public SceneObject? widerCircle;

    /// <summary>Everyone who shows the paint count hears every change of it.</summary>
    public static ItemCounts OnPaintCountChanged { get; } = new();

    /// <summary>The paint items left; setting it stores the game record at once and tells every badge.</summary>
    public int RemainingPaint
    {
        get => GameHelper.gameData?.Paint ?? 0;
        set
        {
            value = Math.Max(0, value);
            if (remainingPaintText is not null)
            {
                remainingPaintText.Value = CountBadge.Label(value);
            }

            CountBadge.Size(widerCircle, remainingPaintText);
            if (GameHelper.gameData is { } game)
            {
                game.Paint = value;
                GameHelper.SaveGameData();
            }

            OnPaintCountChanged.Raise(value);
        }
    }

    /// <summary>The tap: arms or disarms, or, with none left, opens the dialog instead.</summary>
    public void OnClick()
    {
        if (PlayManager.Instance is not { } play)
        {
            return;
        }

        play.IsUsePaint = !play.IsUsePaint;
        if (RemainingPaint <= 0)
        {
            paintPopup?.Open();
            play.IsUsePaint = false;
        }
        else
        {
            SoundMgr.Instance?.PlayEfx(ItemController.ItemClickClip, ItemController.ItemClickVolume, false, 1f);
        }

        ShowArmed(play.IsUsePaint);
    }

    public void SetRemainingPaintText(int paintCount) => CountBadge.Show(paintCount, remainingPaintText, widerCircle, paintAdMark);

    public void OnEvent(PlayButtonEvent e)
    {
        switch (e.action)
        {
            case PlayButtonEvent.Action.UsePaintDone:
                RemainingPaint--;
                ShowArmed(false);
                break;
            case PlayButtonEvent.Action.OpenPaintPopUp:
                paintPopup?.Open();
                break;
            case PlayButtonEvent.Action.ClosePaintPopUp:
                paintPopup?.Close();
                break;
        }
    }

    public void OnEvent(AdEvent e)
    {
        if (e.action == AdEvent.Action.RewardPaintCompleted)
        {
            RemainingPaint += REWARD_AMOUNT;
            // The dialog asked for more paint and has it now.
            paintPopup?.Close();
        }
    }

    protected override void OnCreate()
    {
        if (Object.Get<Button>() is { } button)
        {
            button.OnClick += OnClick;
        }
    }

    protected override void OnStart()
    {
        SetRemainingPaintText(RemainingPaint);
        ShowArmed(false);
    }

    protected override void OnActivate()
    {
        OnPaintCountChanged.Add(SetRemainingPaintText);
        EventBus.Register(this);
        Invoke(() =>
        {
            SetRemainingPaintText(RemainingPaint);
            ShowArmed(PlayManager.Instance?.IsUsePaint ?? false);
        }, BadgeRefreshDelay);
    }

    protected override void OnDeactivate()
    {
        OnPaintCountChanged.Remove(SetRemainingPaintText);
        EventBus.UnRegister(this);
    }

    protected override void OnUpdate()
    {
        // Paint mode also ends without an item used (a tap on a cell already right): the mark follows the mode.
        if (paintEffectImage is { } mark && mark.ActiveSelf != (PlayManager.Instance?.IsUsePaint ?? false))
        {
            ShowArmed(!mark.ActiveSelf);
        }
    }

    private void ShowArmed(bool armed) => paintEffectImage?.SetActive(armed);
}
