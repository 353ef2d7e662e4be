using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Play.Items;

/// <summary>
/// The hint's button: its count badge and the dialog for no hints left. The tap itself goes to
/// <see cref="ItemController.UseFindItem"/>, which tells this button when a hint was used.
/// </summary>
public sealed class HintButton : Component, IEventReceiver<PlayButtonEvent>, IEventReceiver<AdEvent>
{
    /// <summary>Hints a watched video gives.</summary>
    public const int REWARD_AMOUNT = 10;

    public SceneObject? hintAdMark;

    public Popup? hintPopup;

    public Text? remainingHintCountText;

    public SceneObject? widerCircle;

    public static ItemCounts OnHintCountChanged { get; } = new();

    /// <summary>The hints left; setting it stores the game record at once and tells every badge.</summary>
    public int HintItemCount
    {
        get => GameHelper.gameData?.Hint ?? 0;
        set
        {
            value = Math.Max(0, value);
            if (remainingHintCountText is not null)
            {
                remainingHintCountText.Value = CountBadge.Label(value);
            }

            CountBadge.Size(widerCircle, remainingHintCountText);
            if (GameHelper.gameData is { } game)
            {
                game.Hint = value;
                GameHelper.SaveGameData();
            }

            OnHintCountChanged.Raise(value);
        }
    }

    public void SetHintCountObject(int hintCount) => CountBadge.Show(hintCount, remainingHintCountText, widerCircle, hintAdMark);

    public void OnEvent(PlayButtonEvent e)
    {
        switch (e.action)
        {
            case PlayButtonEvent.Action.ClickFindButton:
                HintItemCount--;
                break;
            case PlayButtonEvent.Action.OpenFindPopUp:
                hintPopup?.Open();
                break;
            case PlayButtonEvent.Action.CloseFindPopUp:
                hintPopup?.Close();
                break;
        }
    }

    public void OnEvent(AdEvent e)
    {
        if (e.action == AdEvent.Action.RewardHintCompleted)
        {
            HintItemCount += REWARD_AMOUNT;
            hintPopup?.Close();
        }
    }

    protected override void OnStart() => SetHintCountObject(HintItemCount);

    protected override void OnActivate()
    {
        OnHintCountChanged.Add(SetHintCountObject);
        EventBus.Register(this);
        Invoke(() => SetHintCountObject(HintItemCount), PaintButton.BadgeRefreshDelay);
    }

    protected override void OnDeactivate()
    {
        OnHintCountChanged.Remove(SetHintCountObject);
        EventBus.UnRegister(this);
    }
}
