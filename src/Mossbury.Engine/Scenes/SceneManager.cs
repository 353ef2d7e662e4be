namespace Mossbury.Engine.Scenes;

/// <summary>
/// Loads scenes by name from the builders registered for them, keeps the objects that survive loads, and runs the
/// hooks of every live object. A load asked for during a frame takes effect after that frame.
/// </summary>
public sealed class SceneManager
{
    private static readonly RunLocal<SceneManager> Instance = new(() => new SceneManager());

    private readonly Dictionary<string, Action> builders = [];
    private readonly List<SceneObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private readonly List<Component> frameComponents = [];
    private Scene? building;
    private string? pendingLoad;
    private SceneLoad? pendingAsync;

    private SceneManager()
    {
        Persistent = new Scene("KeepAcrossLoads", live: true);
        Active = new Scene("Empty", live: true);
    }

    public static SceneManager Current => Instance.Value;

    /// <summary>The scene whose objects survive every load.</summary>
    public Scene Persistent { get; }

    public Scene Active { get; private set; }

    /// <summary>Raised after a new scene has gone live and its objects have been created and activated.</summary>
    public event Action<Scene>? SceneLoaded;

    internal Scene SceneForNewObjects => building ?? Active;

    /// <summary>Names a scene and the code that builds its objects.</summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Replaces the active scene after the current frame.</summary>
    public void Load(string name)
    {
        RequireRegistered(name);
        pendingLoad = name;
    }

    /// <summary>Builds the scene over the next frame and holds it until <see cref="SceneLoad.AllowActivation"/> is set.</summary>
    public SceneLoad LoadInBackground(string name)
    {
        RequireRegistered(name);
        pendingAsync = new SceneLoad(name);
        return pendingAsync;
    }

    /// <summary>The first active component of type T in the loaded scenes, the active scene first.</summary>
    public T? FindFirst<T>()
        where T : class => Active.FindActive<T>() ?? Persistent.FindActive<T>();

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public SceneObject? FindObject(string name) => Active.FindActive(name) ?? Persistent.FindActive(name);

    internal void QueueDestroy(SceneObject node) => destroyQueue.Add(node);

    internal void QueueDestroy(Component component) => componentDestroyQueue.Add(component);

    /// <summary>Runs <see cref="Component.OnStart"/> where due, then every active component's per-frame hooks.</summary>
    /// <remarks>The hooks are static lambdas, made once, so that a frame allocates nothing.</remarks>
    internal void UpdateComponents()
    {
        Gather(framesOnly: true);
        RunFrameHook(static component =>
        {
            if (!component.Started)
            {
                // Marked first, so a start that fails is not tried again every frame.
                component.Started = true;
                component.OnStart();
            }
        });
        RunFrameHook(static component => component.OnUpdate());
        RunFrameHook(static component => component.OnLateUpdate());
        frameComponents.Clear();
    }

    private void RunFrameHook(Action<Component> hook)
    {
        for (var i = 0; i < frameComponents.Count; i++)
        {
            var component = frameComponents[i];
            if (component.IsActiveAndEnabled)
            {
                try
                {
                    hook(component);
                }
                catch (Exception error)
                {
                    Lifecycle.Report(component, error);
                }
            }
        }
    }

    /// <summary>Calls <paramref name="hook"/> on every active component of every loaded scene.</summary>
    internal void Broadcast(Action<Component> hook)
    {
        Gather();
        foreach (var component in frameComponents)
        {
            if (component.IsActiveAndEnabled)
            {
                Lifecycle.Guard(component, () => hook(component));
            }
        }

        frameComponents.Clear();
    }

    /// <summary>Destroys what was asked during the frame, then applies a pending load.</summary>
    internal void EndFrame()
    {
        FlushDestroys();
        if (pendingAsync is { } async)
        {
            async.Advance(this);
            if (async.IsDone)
            {
                pendingAsync = null;
            }
        }

        if (pendingLoad is { } name)
        {
            pendingLoad = null;
            Switch(Build(name));
        }
    }

    internal Scene Build(string name)
    {
        var scene = new Scene(name, live: false);
        var previous = building;
        building = scene;
        try
        {
            builders[name]();
        }
        finally
        {
            building = previous;
        }

        return scene;
    }

    internal void Switch(Scene next)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray())
        {
            root.DestroyNow();
        }

        old.IsLive = false;
        Active = next;
        next.IsLive = true;
        foreach (var kept in next.KeptOnActivation)
        {
            kept.MoveToPersistent();
        }

        foreach (var kept in next.KeptOnActivation)
        {
            Lifecycle.Propagate(kept, active: true);
        }

        next.KeptOnActivation.Clear();
        foreach (var root in next.Roots.ToArray())
        {
            Lifecycle.Propagate(root, active: true);
        }

        FlushDestroys();
        SceneLoaded?.Invoke(next);
    }

    private void FlushDestroys()
    {
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var nodes = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var node in nodes)
            {
                node.DestroyNow();
            }

            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var component in components)
            {
                if (component.IsAlive)
                {
                    component.Object.RemoveComponent(component);
                }
            }
        }
    }

    /// <param name="framesOnly">Leaves out the started components that have no per-frame hook.</param>
    private void Gather(bool framesOnly = false)
    {
        frameComponents.Clear();
        for (var i = 0; i < Persistent.Roots.Count; i++)
        {
            Gather(Persistent.Roots[i], framesOnly);
        }

        for (var i = 0; i < Active.Roots.Count; i++)
        {
            Gather(Active.Roots[i], framesOnly);
        }
    }

    private void Gather(SceneObject node, bool framesOnly)
    {
        if (!node.ActiveSelf || !node.IsAlive)
        {
            return;
        }

        // Indexed loops: the read-only list views would box an enumerator for every object, every frame.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Enabled && (!framesOnly || component.HasFrameHooks || !component.Started))
            {
                frameComponents.Add(component);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Gather(children[i], framesOnly);
        }
    }

    private void RequireRegistered(string name)
    {
        if (!builders.ContainsKey(name))
        {
            throw new ArgumentException($"No scene is registered under the name \"{name}\".", nameof(name));
        }
    }
}
