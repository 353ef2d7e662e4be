using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Foundation.Singletons;

public sealed partial class SceneMgr
{
    /// <summary>Builds the named scene over the next frames and switches to it; clear AllowActivation to hold it.</summary>
    public SceneLoad LoadSceneAsync(string sceneName)
    {
        var load = SceneManager.Current.LoadInBackground(sceneName);
        load.AllowActivation = true;
        return load;
    }

    public string GetCurrentSceneName() => SceneManager.Current.Active.Name;
}
