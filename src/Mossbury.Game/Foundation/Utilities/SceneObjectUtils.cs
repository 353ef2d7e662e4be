using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static class SceneObjectUtils
{
    /// <summary>The child of that name, or at that slash-separated path of names.</summary>
    public static SceneObject? GetChildWithName(SceneObject obj, string name) => obj.Find(name);
}
