using Mossbury.Engine.Platform;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Sound;

/// <summary>The game's two haptic pulses, felt only while haptics are on.</summary>
public sealed class VibrateHelper : Singleton<VibrateHelper>
{
    public const int TapMilliseconds = 10;
    public const int WrongMilliseconds = 45;

    /// <summary>A light tick, as a palette swatch is touched.</summary>
    public static void Vibrate() => Pulse(TapMilliseconds);

    /// <summary>A longer buzz for a cell painted in the wrong colour.</summary>
    public static void VibrateWrong() => Pulse(WrongMilliseconds);

    private static void Pulse(int milliseconds)
    {
        if (GameHelper.gameData?.Settings?.Haptic ?? false)
        {
            GameLoop.ActiveHost.Vibrate(milliseconds);
        }
    }
}
