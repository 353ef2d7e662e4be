namespace Mossbury.Game.Services.Ads;

// Setters of the showing flags: offered, called by nothing (the notices clear the flags).
public sealed partial class AdHelper
{
    public void SetShowingInterstitialAd(bool isShowing) => isShowingInterstital = isShowing;

    public void SetShowingRewardInterstitialAd(bool isShowing) => isShowingRewardInterstital = isShowing;

    public void SetShowingRewardedAd(bool isShowing) => isShowingReward = isShowing;
}
