using Mossbury.Engine;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>
/// A manager that exists once per run. <see cref="Instance"/> finds it in the loaded scenes or makes it on first use;
/// a manager that is to outlive scene loads calls <see cref="InstanceCheck"/> first thing in its creation hook, which
/// also removes a later copy (one in a scene loaded again). Once the game quits, <see cref="Instance"/> yields nothing.
/// </summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static readonly RunLocal<Held> State = new(() => new Held());

    /// <summary>The manager, found or made; null once the game has begun quitting.</summary>
    public static T? Instance
    {
        get
        {
            var state = State.Value;
            if (state.appIsClosing)
            {
                return null;
            }

            // Re-entrant: the new manager's creation hook asks for the instance again while we hold the lock.
            lock (state.syncobj)
            {
                if (!Duplicates.IsLive(state.instance))
                {
                    state.instance = SceneManager.Current.FindFirst<T>() ?? Make();
                }

                return state.instance;
            }
        }
    }

    /// <summary>True once this manager's at-quit hook has run.</summary>
    public static bool AppIsClosing => State.Value.appIsClosing;

    /// <summary>
    /// For the creation hook: false for a copy, which destroys its own object; otherwise keeps this manager's object
    /// across scene loads and holds it as the instance.
    /// </summary>
    protected bool InstanceCheck()
    {
        var state = State.Value;
        if (Duplicates.IsLive(state.instance) && state.instance != this)
        {
            Duplicates.Discard(this);
            return false;
        }

        Object.KeepAcrossLoads();
        state.instance = Instance;
        return true;
    }

    /// <summary>From here on <see cref="Instance"/> yields nothing, so shutdown code cannot make a manager again.</summary>
    protected override void OnQuit() => State.Value.appIsClosing = true;

    private static T Make()
    {
        var name = typeof(T).Name;
        var holder = SceneManager.Current.FindObject(name) ?? new SceneObject(name);
        return holder.Add<T>();
    }

    private sealed class Held
    {
        public readonly Lock syncobj = new();
        public T? instance;
        public bool appIsClosing;
    }
}
