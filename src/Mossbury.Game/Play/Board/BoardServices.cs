using Mossbury.Engine.Platform;
using Mossbury.Game.Data;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// The few things the board asks of the rest of the game: its sounds and haptics, blocking input, the settings panel,
/// advertising and full-rate drawing. Kept in one place so the board reads the same whichever service answers.
/// </summary>
internal static class BoardServices
{
    /// <summary>A cell painted right.</summary>
    public static void PlayPaintSound()
    {
    }

    /// <summary>The picture is finished.</summary>
    public static void PlayClearSound()
    {
    }

    /// <summary>The longer pulse of a wrongly painted cell, when haptics are on.</summary>
    public static void VibrateWrong()
    {
        const int WrongMilliseconds = 45;
        if (GameHelper.gameData?.Settings?.Haptic == true)
        {
            GameLoop.ActiveHost.Vibrate(WrongMilliseconds);
        }
    }

    /// <summary>Keeps every touch off the screen (true) or lets it through again.</summary>
    public static void BlockInput(bool block) => InputBlocked = block;

    /// <summary>Whether touches are kept off the screen.</summary>
    public static bool InputBlocked
    {
        get => State.Value.InputBlocked;
        private set => State.Value.InputBlocked = value;
    }

    /// <summary>Whether the settings panel is open over the screen.</summary>
    public static bool SettingsShown => false;

    public static void HideSettings()
    {
    }

    /// <summary>Whether an interstitial advertisement may show now.</summary>
    public static bool InterstitialReady => false;

    /// <summary>Shows an interstitial advertisement, with the reason the screen gives.</summary>
    public static void ShowInterstitial(InterstitialReason reason)
    {
    }

    /// <summary>Something on the board moved: the frames that show it are drawn, whatever the idle pacing.</summary>
    public static void RaiseActivity() => FramePacing.RequestRedraw();

    private static readonly Engine.RunLocal<Flags> State = new(() => new Flags());

    private sealed class Flags
    {
        public bool InputBlocked { get; set; }
    }
}

/// <summary>Why the board shows an interstitial advertisement.</summary>
internal enum InterstitialReason
{
    Back = 0,
    PaletteClear = 4,
}
