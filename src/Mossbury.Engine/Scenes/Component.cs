using System.Collections;

namespace Mossbury.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/> once, the first time its object is active in the hierarchy (or at once when added to an active object);</item>
/// <item><see cref="OnActivate"/> each time it becomes active and enabled;</item>
/// <item><see cref="OnStart"/> once, before its first <see cref="OnUpdate"/>;</item>
/// <item><see cref="OnUpdate"/> then <see cref="OnLateUpdate"/> every logic frame while active;</item>
/// <item><see cref="OnDeactivate"/> each time it stops being active or enabled, and before destruction;</item>
/// <item><see cref="OnDestroyed"/> once, when its object or the component is destroyed.</item>
/// </list>
/// <see cref="OnPause"/>, <see cref="OnFocus"/> and <see cref="OnQuit"/> reach every active component of every loaded scene.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The layout rectangle of <see cref="Object"/>.</summary>
    public LayoutRect Rect => Object.Rect;

    public string Name => Object.Name;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    /// <summary>The component overrides a per-frame hook; once started, one that does not is left out of the frame.</summary>
    internal bool HasFrameHooks { get; }

    protected Component() => HasFrameHooks = FrameHooks.Has(GetType());

    internal bool Activated { get; set; }

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>Whether the component takes part while its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            Object?.RefreshActivation(this);
        }
    }

    /// <summary>Active and enabled: its object is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => IsAlive && enabled && Object.ActiveInHierarchy;

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnActivate()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    protected internal virtual void OnLateUpdate()
    {
    }

    protected internal virtual void OnDeactivate()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnFocus(bool focused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    public T? Get<T>()
        where T : class => Object.Get<T>();

    public T Add<T>()
        where T : Component, new() => Object.Add<T>();

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds, unless cancelled or destroyed first.</summary>
    public ScheduledCall Invoke(Action action, float delay) => Scheduler.Current.Schedule(this, action, delay, interval: -1);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="interval"/> seconds.</summary>
    public ScheduledCall InvokeRepeating(Action action, float delay, float interval) =>
        Scheduler.Current.Schedule(this, action, delay, Math.Max(interval, 0f));

    /// <summary>Cancels every delayed and repeating call of this component.</summary>
    public void CancelInvoke() => Scheduler.Current.CancelAll(this);

    /// <summary>Runs a frame-stepped routine; it stops when the component stops being active.</summary>
    public Routine StartRoutine(IEnumerator steps) => Scheduler.Current.StartRoutine(this, steps);

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";
}
