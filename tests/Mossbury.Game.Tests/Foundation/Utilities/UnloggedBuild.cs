using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

/// <summary>Logs as the game's own builds do: without the logging symbol.</summary>
internal static class UnloggedBuild
{
    /// <summary>True if the message was built, which it must not be.</summary>
    public static bool TryToLog()
    {
        var built = false;
        MyLogger.LogError(Build());
        return built;

        string Build()
        {
            built = true;
            return "should not exist";
        }
    }
}
