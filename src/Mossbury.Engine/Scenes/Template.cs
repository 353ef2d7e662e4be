namespace Mossbury.Engine.Scenes;

/// <summary>
/// A named recipe for an object tree, set in a scene and copied at run time (pool copies, list rows, effects).
/// Each copy is built fresh, so copies share nothing but what the recipe hands them.
/// </summary>
public sealed class Template(string name, Func<SceneObject?, SceneObject> build)
{
    public string Name => name;

    /// <summary>Whether copies start active.</summary>
    public bool Active { get; init; } = true;

    /// <summary>Builds a copy under <paramref name="parent"/>, or at the active scene's root.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = build(parent);
        if (copy.Parent != parent)
        {
            copy.SetParent(parent);
        }

        copy.SetActive(Active);
        return copy;
    }

    public override string ToString() => name;
}
