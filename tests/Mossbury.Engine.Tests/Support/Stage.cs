using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Tests.Support;

/// <summary>A headless game with one empty scene, for testing engine systems on the virtual clock.</summary>
internal static class Stage
{
    public static HeadlessHost Empty(Action? build = null, int width = 576, int height = 1024)
    {
        var host = new HeadlessHost(
            () =>
            {
                SceneManager.Current.Register("Main", build ?? (static () => { }));
                SceneManager.Current.Load("Main");
            },
            width,
            height);
        host.DrawFrames = false;
        return host;
    }
}
