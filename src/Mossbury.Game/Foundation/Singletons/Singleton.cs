using Mossbury.Engine;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>
/// A service that exists once per run and always outlives scene loads. <see cref="Instance"/> finds it in the loaded
/// scenes or makes it on first use; a later copy destroys its own object when it is created.
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly RunLocal<Held> State = new(() => new Held());

    public static T Instance
    {
        get
        {
            var state = State.Value;
            if (!Duplicates.IsLive(state.instance))
            {
                state.instance = SceneManager.Current.FindFirst<T>() ?? new SceneObject(typeof(T).Name).Add<T>();
            }

            return state.instance;
        }
    }

    protected override void OnCreate()
    {
        var state = State.Value;
        if (Duplicates.IsLive(state.instance) && state.instance != this)
        {
            Duplicates.Discard(this);
            return;
        }

        state.instance = (T)this;
        Object.KeepAcrossLoads();
    }

    private sealed class Held
    {
        public T? instance;
    }
}
