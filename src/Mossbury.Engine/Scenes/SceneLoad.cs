namespace Mossbury.Engine.Scenes;

/// <summary>A scene loading in the background. It is built, then held at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad(string name)
{
    /// <summary>The progress at which a built scene waits for <see cref="AllowActivation"/>.</summary>
    public const float HeldProgress = 0.9f;

    private Scene? built;

    public string SceneName => name;

    public float Progress { get; private set; }

    public bool IsDone { get; private set; }

    public bool AllowActivation { get; set; }

    public event Action<SceneLoad>? Completed;

    internal void Advance(SceneManager scenes)
    {
        if (built is null)
        {
            built = scenes.Build(name);
            Progress = HeldProgress;
            return;
        }

        if (AllowActivation && !IsDone)
        {
            scenes.Switch(built);
            Progress = 1f;
            IsDone = true;
            Completed?.Invoke(this);
        }
    }
}
