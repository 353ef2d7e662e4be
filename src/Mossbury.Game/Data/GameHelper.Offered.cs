using Mossbury.Engine.Platform;

namespace Mossbury.Game.Data;

// Offered to the screens; none of them asks for these yet.
public static partial class GameHelper
{
    private const int SafeAreaTopHeight = 94;

    public static bool IsEffectSoundOn() => Game.Settings?.EffectSound ?? false;

    /// <summary>Something of the device covers part of the screen.</summary>
    public static bool IsIOSNotchDesign() => Screen.SafeArea.Height < Screen.Height;

    public static int GetSafeAreaTopHeight() => SafeAreaTopHeight;

    public static bool IsIPad() => false;

    /// <summary>Every chapter is finished, the epilogue chapter too.</summary>
    public static bool IsCompletedAllGames() => Enumerable.Range(0, ChapterCount).All(IsCompletedChapter);
}
