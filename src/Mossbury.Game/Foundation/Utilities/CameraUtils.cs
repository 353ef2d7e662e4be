using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static class CameraUtils
{
    /// <summary>
    /// Whether the object's pivot lies at least <paramref name="distance"/> pixels inside every edge of the screen,
    /// which is all the view there is.
    /// </summary>
    public static bool IsTargetVisible(SceneObject go, float distance)
    {
        var position = go.Rect.Position;
        return position.X - distance >= 0 && Screen.Width - position.X >= distance
            && position.Y - distance >= 0 && Screen.Height - position.Y >= distance;
    }
}
