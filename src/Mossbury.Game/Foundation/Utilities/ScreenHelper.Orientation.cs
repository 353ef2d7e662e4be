/*
 * Passes on the engine's screen orientation.
 */
using Mossbury.Engine.Platform;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class ScreenHelper
{
    /// <summary>
    /// Read anew on each call, not cached here.
    /// </summary>
    public static ScreenOrientation GetOrientation() => Screen.Orientation;
}
