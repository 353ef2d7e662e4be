using Mossbury.Engine.Scenes;
using Mossbury.Game.Scenes;
using Mossbury.Game.Services;

namespace Mossbury.Game;

/// <summary>The game's entry point: every host starts a run with <see cref="Start"/>.</summary>
public static class MossburyGame
{
    /// <summary>Places the services that outlive scenes, registers the game's scenes and loads the first.</summary>
    /// <param name="settings">The host's settings of the device services; none set when null.</param>
    public static void Start(IServiceSettings? settings = null)
    {
        if (settings is not null)
        {
            ServiceSettings.Use(settings);
        }

        ServiceObjects.Place();
        var scenes = SceneManager.Current;
        scenes.Register(SplashScene.Name, SplashScene.Build);
        scenes.Register(LaunchScene.Name, LaunchScene.Build);
        scenes.Register(HomeScene.Name, HomeScene.Build);
        ChapterScene.RegisterAll(scenes);
        scenes.Register(BookScene.Name, BookScene.Build);
        scenes.Register(PlayScene.Name, PlayScene.Build);
        scenes.Register(CompleteScene.Name, CompleteScene.Build);
        scenes.Load(SplashScene.Name);
    }
}
