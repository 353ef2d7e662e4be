using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Services.Ads;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Screens.Startup;

/// <summary>
/// The title screen. Made, it starts the services and loads the player's records and the story; started, it plays
/// the music and fades the title in, its three images one after another. A tap, at any moment, goes home.
/// </summary>
public sealed class LaunchController : Component
{
    public const string HomeScene = "Home";

    /// <summary>The screen fades in over this long, then the logos begin this long after the start.</summary>
    public const float ScreenFadeSeconds = 1.5f;

    public const int TweenCapacity = 500;
    public const int SequenceCapacity = 125;

    /// <summary>The whole title screen; it fades in from transparent.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The game's name.</summary>
    public Image? mossburyLogo;

    /// <summary>The houses under the moon.</summary>
    public Image? pixelArtLogo;

    /// <summary>The cue to tap.</summary>
    public Image? tapLogo;

    /// <summary>Fade time of each logo, in seconds.</summary>
    public float duration = 2f;

    /// <summary>Time between the starts of two logo fades, in seconds.</summary>
    public float delay = 1.5f;

    /// <summary>Bound to the tap area that covers the screen.</summary>
    public void OnTapToStartClick() => SceneMgr.Instance!.LoadScene(HomeScene);

    protected override void OnCreate()
    {
        // Made here once for the run; the advertising service keeps itself across screens.
        _ = AdHelper.Instance;
        Tweens.SetCapacity(TweenCapacity, SequenceCapacity);
        GameHelper.InitStores();
        GameHelper.LoadProgressData();
        GameHelper.LoadGameData();
        GameHelper.LoadStory();
        GameHelper.currentScene = GameHelper.GameScene.Launch;
        Log.Enabled = false;
        GameHelper.Language = GameLoop.ActiveHost.Language;
    }

    protected override void OnStart()
    {
        SoundMgr.Instance?.OnUseBgmChanged(GameHelper.IsBGMOn());
        canvasGroup?.FadeTo(1f, ScreenFadeSeconds).SetEase(Ease.Linear);
        Scheduler.After(ScreenFadeSeconds, FadeLogos);
    }

    private void FadeLogos()
    {
        Image?[] logos = [mossburyLogo, pixelArtLogo, tapLogo];
        for (var i = 0; i < logos.Length; i++)
        {
            logos[i]?.FadeTo(1f, duration).SetEase(Ease.OutCubic).SetDelay(i * delay);
        }
    }
}
