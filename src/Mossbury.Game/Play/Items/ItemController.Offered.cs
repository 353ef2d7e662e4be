using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;

namespace Mossbury.Game.Play.Items;

// Operations a scene may bind that no game flow calls.
public sealed partial class ItemController
{
    /// <summary>Items given by these operations: straight into the record, unsaved, unannounced.</summary>
    public static int REWARD_AMOUNT { get; } = 10;

    public void GetPaintReward()
    {
        if (GameHelper.gameData is { } game)
        {
            game.Paint += REWARD_AMOUNT;
        }

        EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.ClosePaintPopUp));
    }

    public void GetHintReward()
    {
        if (GameHelper.gameData is { } game)
        {
            game.Hint += REWARD_AMOUNT;
        }

        EventBus<PlayButtonEvent>.Raise(new PlayButtonEvent(PlayButtonEvent.Action.CloseFindPopUp));
    }

    public void PaintClick()
    {
    }
}
