namespace Mossbury.Engine.Scenes;

/// <summary>A loaded scene: a name and its root objects. It goes live when activated and is torn down when replaced.</summary>
public sealed class Scene
{
    internal Scene(string name, bool live)
    {
        Name = name;
        IsLive = live;
    }

    public string Name { get; }

    /// <summary>True from activation until unload; objects of a scene that is not live run no hooks.</summary>
    public bool IsLive { get; internal set; }

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Roots marked to survive loads while this scene was being built.</summary>
    internal List<SceneObject> KeptOnActivation { get; } = [];

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    internal void AddRoot(SceneObject root) => Roots.Add(root);

    /// <summary>The first active object of that name in this scene, searched depth first.</summary>
    public SceneObject? FindActive(string name)
    {
        foreach (var root in Roots)
        {
            if (Search(root) is { } found)
            {
                return found;
            }
        }

        return null;

        SceneObject? Search(SceneObject node)
        {
            if (!node.ActiveInHierarchy)
            {
                return null;
            }

            if (node.Name == name)
            {
                return node;
            }

            foreach (var child in node.Children)
            {
                if (Search(child) is { } found)
                {
                    return found;
                }
            }

            return null;
        }
    }

    public T? FindActive<T>()
        where T : class
    {
        foreach (var root in Roots)
        {
            if (root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;
}
