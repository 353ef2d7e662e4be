using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

/// <summary>Loads the game's scenes by name.</summary>
/// <remarks>
/// Loads here have no background priority to raise around them: a scene is built after the frame that asks for it.
/// </remarks>
public sealed partial class SceneMgr : MonoSingleton<SceneMgr>
{
    protected override void OnCreate() => InstanceCheck();

    /// <summary>Replaces the loaded scene with the named one after this frame.</summary>
    public void LoadScene(string sceneName) => SceneManager.Current.Load(sceneName);
}
