namespace Mossbury.Game.Foundation.Events;

/// <summary>How an advertisement ended: raised by the advertising controller.</summary>
public readonly record struct AdEvent(AdEvent.Action action) : IEvent
{
    public enum Action
    {
        RewardHintCompleted = 0,
        RewardPaintCompleted = 1,
        RewardHintSkipped = 2,
        RewardPaintSkipped = 3,
        InterstitialAdCompleted = 4,
        InterstitialAdReplayCompleted = 5,
        RewardInterstitialAdCompleted = 6,
    }
}
