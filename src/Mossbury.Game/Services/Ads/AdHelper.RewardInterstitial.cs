/*
 * Loads and shows the layer's rewarded interstitials, recording the reason in the same _adState as
 * ordinary ones; AdController resumes the music paused here.
 */
using Mossbury.Game.Data;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Ads;

// Rewarded interstitials: offered by the layer, shown by no screen.
public sealed partial class AdHelper
{
    public bool isShowingRewardInterstital;

    public void LoadRewardInterstitialAd()
    {
        // Read afresh at each load, so a changed sound setting reaches the layer then.
        layer.Muted = !GameHelper.IsEffectSoundOn();
        layer.LoadRewardedInterstitial();
    }

    public void ShowRewardInterstitialAd(InterstitialAdState adState)
    {
        layer.ShowRewardedInterstitial();
        SoundMgr.Instance?.PauseBgm();
        _adState = adState;
        isShowingRewardInterstital = true;
    }

    public bool IsShowingRewardInterstitialAd() => isShowingRewardInterstital;
}
