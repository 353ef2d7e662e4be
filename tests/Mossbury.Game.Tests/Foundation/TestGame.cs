using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Tests.Foundation;

/// <summary>A headless game made of the given scenes, with the first one loaded.</summary>
internal static class TestGame
{
    public static HeadlessHost With(params (string Name, Action Build)[] scenes) =>
        new(() =>
        {
            foreach (var (name, build) in scenes)
            {
                SceneManager.Current.Register(name, build);
            }

            SceneManager.Current.Load(scenes.Length > 0 ? scenes[0].Name : Empty(SceneManager.Current));
        });

    /// <summary>Loads a scene and runs the frame that switches to it.</summary>
    public static void Load(this HeadlessHost game, string scene)
    {
        game.Inside(() => SceneManager.Current.Load(scene));
        game.Step();
    }

    private static string Empty(SceneManager scenes)
    {
        scenes.Register("Empty", () => { });
        return "Empty";
    }
}
