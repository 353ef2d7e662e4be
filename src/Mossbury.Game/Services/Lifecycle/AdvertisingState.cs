using Mossbury.Engine;

namespace Mossbury.Game.Services.Lifecycle;

/// <summary>What the lifecycle needs to know of advertising: whether one has the screen now.</summary>
public interface IAdvertisingState
{
    /// <summary>An interstitial advertisement is on the screen.</summary>
    bool IsShowingInterstitialAd();

    /// <summary>A rewarded video is on the screen.</summary>
    bool isShowingReward { get; }
}

/// <summary>
/// Where advertising tells the lifecycle what it shows. The advertising service installs itself here when it starts;
/// until then no advertisement counts as showing.
/// </summary>
public static class AdvertisingState
{
    private static readonly RunLocal<Slot> Installed = new(() => new Slot());

    public static IAdvertisingState? Current
    {
        get => Installed.Value.State;
        set => Installed.Value.State = value;
    }

    /// <summary>Whether an interstitial or a rewarded video has the screen.</summary>
    public static bool IsShowing => Current is { } state && (state.IsShowingInterstitialAd() || state.isShowingReward);

    private sealed class Slot
    {
        public IAdvertisingState? State { get; set; }
    }
}
