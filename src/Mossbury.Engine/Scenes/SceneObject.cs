namespace Mossbury.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a layout rectangle, children and components. Every object has a rectangle, since
/// everything in this engine is laid out on a canvas.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    /// <summary>Creates an object at the root of the scene being built, or else of the active scene.</summary>
    public SceneObject(string name)
        : this(name, parent: null)
    {
    }

    public SceneObject(string name, SceneObject? parent)
    {
        Name = name;
        Rect = new LayoutRect(this);
        if (parent is null)
        {
            Scene = SceneManager.Current.SceneForNewObjects;
            Scene.AddRoot(this);
        }
        else
        {
            Parent = parent;
            Scene = parent.Scene;
            parent.children.Add(this);
        }
    }

    public string Name { get; set; }

    public LayoutRect Rect { get; }

    public SceneObject? Parent { get; private set; }

    public Scene Scene { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>False once the object has been destroyed (at the end of the frame in which it was asked).</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool DestroyPending { get; private set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, under active parents, in a live scene.</summary>
    public bool ActiveInHierarchy => IsAlive && activeSelf && (Parent?.ActiveInHierarchy ?? Scene.IsLive);

    public int SiblingIndex => Parent is null ? Scene.Roots.IndexOf(this) : Parent.children.IndexOf(this);

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Object = this;
        components.Add(component);
        if (ActiveInHierarchy)
        {
            Lifecycle.Activate(component);
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    public void GetAll<T>(List<T> into)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && component.IsAlive)
            {
                into.Add(match);
            }
        }
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (Get<T>() is { } own)
        {
            return own;
        }

        foreach (var child in children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(SceneObject node)
        {
            if (!includeInactive && !node.ActiveInHierarchy)
            {
                return;
            }

            node.GetAll(found);
            foreach (var child in node.children)
            {
                Collect(child);
            }
        }
    }

    /// <summary>The child at a slash-separated path of names, active or not.</summary>
    public SceneObject? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node.children.FirstOrDefault(child => child.Name == name && child.IsAlive);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public SceneObject Child(int index) => children[index];

    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        var before = ActiveInHierarchy;
        activeSelf = active;
        if (before != ActiveInHierarchy)
        {
            Lifecycle.Propagate(this, ActiveInHierarchy);
        }
    }

    /// <summary>Moves this object under <paramref name="parent"/> (or to its scene's root), last among the children.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent || parent == this)
        {
            return;
        }

        var before = ActiveInHierarchy;
        Detach();
        Parent = parent;
        if (parent is null)
        {
            Scene.AddRoot(this);
        }
        else
        {
            parent.children.Add(this);
            MoveToScene(parent.Scene);
        }

        if (before != ActiveInHierarchy)
        {
            Lifecycle.Propagate(this, ActiveInHierarchy);
        }
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent is null ? Scene.Roots : Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Keeps this root object alive when other scenes load.</summary>
    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        if (root.Scene.IsLive)
        {
            var before = root.ActiveInHierarchy;
            root.MoveToScene(SceneManager.Current.Persistent);
            if (before != root.ActiveInHierarchy)
            {
                Lifecycle.Propagate(root, root.ActiveInHierarchy);
            }
        }
        else
        {
            // Marked while its scene is still being built: it moves when that scene goes live, hooks and all.
            root.Scene.KeptOnActivation.Add(root);
        }
    }

    internal void MoveToPersistent() => MoveToScene(SceneManager.Current.Persistent);

    /// <summary>Destroys the object and everything below it at the end of this frame.</summary>
    public void Destroy()
    {
        if (!IsAlive || DestroyPending)
        {
            return;
        }

        DestroyPending = true;
        SceneManager.Current.QueueDestroy(this);
    }

    /// <summary>Destroys one component at the end of this frame.</summary>
    public static void Destroy(Component component) => SceneManager.Current.QueueDestroy(component);

    internal void DestroyNow()
    {
        if (!IsAlive)
        {
            return;
        }

        if (ActiveInHierarchy)
        {
            Lifecycle.Propagate(this, active: false);
        }

        Detach();
        MarkDead(this);

        static void MarkDead(SceneObject node)
        {
            foreach (var child in node.children)
            {
                MarkDead(child);
            }

            foreach (var component in node.components)
            {
                Lifecycle.Destroy(component);
            }

            node.IsAlive = false;
        }
    }

    internal void RemoveComponent(Component component)
    {
        if (component.IsActiveAndEnabled)
        {
            Lifecycle.Deactivate(component);
        }

        Lifecycle.Destroy(component);
        components.Remove(component);
    }

    internal void RefreshActivation(Component component)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }

        if (component.Enabled)
        {
            Lifecycle.Activate(component);
        }
        else
        {
            Lifecycle.Deactivate(component);
        }
    }

    private void Detach()
    {
        if (Parent is null)
        {
            Scene.Roots.Remove(this);
        }
        else
        {
            Parent.children.Remove(this);
        }
    }

    private void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }

        if (Parent is null)
        {
            Scene.Roots.Remove(this);
            scene.AddRoot(this);
        }

        SetScene(this, scene);

        static void SetScene(SceneObject node, Scene scene)
        {
            node.Scene = scene;
            foreach (var child in node.children)
            {
                SetScene(child, scene);
            }
        }
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
