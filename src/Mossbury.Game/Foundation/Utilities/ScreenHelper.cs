using Mossbury.Engine.Platform;

namespace Mossbury.Game.Foundation.Utilities;

public static partial class ScreenHelper
{
    /// <summary>True when the screen stands upright, either way up.</summary>
    public static bool IsPortrait() => Screen.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
}
