using Mossbury.Engine.Scenes;
using Mossbury.Game.Scenes;

namespace Mossbury.Game;

/// <summary>The game's entry point: every host starts a run with <see cref="Start"/>.</summary>
public static class MossburyGame
{
    /// <summary>Registers the game's scenes and loads the first.</summary>
    public static void Start()
    {
        var scenes = SceneManager.Current;
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        scenes.Register(CompleteScene.Name, CompleteScene.Build);
        scenes.Load(SplashScene.Name);
    }
}
