using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Tests.Support;

/// <summary>Steps on a bare host that read as what the test does.</summary>
internal static class HostSteps
{
    /// <summary>Loads a scene and runs the frame that switches to it.</summary>
    public static void Load(this HeadlessHost game, string scene)
    {
        game.Inside(() => SceneManager.Current.Load(scene));
        game.Step();
    }
}
