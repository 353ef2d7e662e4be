using System.Diagnostics.CodeAnalysis;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>What the singleton bases share: when a held instance counts as present, and how a duplicate goes.</summary>
internal static class Duplicates
{
    /// <summary>A held instance whose object has been destroyed counts as absent.</summary>
    public static bool IsLive([NotNullWhen(true)] Component? instance) => instance is { IsAlive: true };

    /// <summary>
    /// Removes a duplicate manager with its whole object. It goes inactive at once, so nothing on it or below it
    /// activates or starts before the object is destroyed at the end of the frame.
    /// </summary>
    public static void Discard(Component duplicate)
    {
        duplicate.Object.SetActive(false);
        duplicate.Object.Destroy();
    }
}
