using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Utilities;

public static class SceneObjectExtensions
{
    /// <summary>The first of the object and everything below it, active or not, depth first, with exactly that name.</summary>
    public static SceneObject? FindObject(this SceneObject parent, string name)
    {
        if (parent.Name == name)
        {
            return parent;
        }

        foreach (var child in parent.Children)
        {
            if (child.FindObject(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
