using System.Collections;
using Mossbury.Engine;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Screens.Startup;

/// <summary>
/// The first screen: it plays the splash video while the title screen is built behind it, and shows the title once
/// both are done, whichever ends last. A video that is missing or does not decode counts as ended at once.
/// </summary>
public sealed class SplashScreen : Component
{
    public const string NextScene = "Launch";

    /// <summary>The splash video, set in the scene.</summary>
    public VideoPlayer? videoPlayer;

    /// <summary>Set when the video has reached its end.</summary>
    public bool isFinishedVideo;

    protected override void OnStart()
    {
        // Scenes build in a frame here, so there is no background loading priority to lower. The desktop window's
        // client area is the whole screen, so full-screen mode needs nothing either.
        GameLoop.ActiveHost.RequestOrientation(ScreenOrientation.Portrait);
#if DEBUG
        Log.Enabled = true;
#else
        Log.Enabled = false;
#endif
        Screen.KeepAwake = true;
        if (videoPlayer is not null)
        {
            videoPlayer.Ended += () => isFinishedVideo = true;
            isFinishedVideo |= videoPlayer.IsFinished;
        }
        else
        {
            isFinishedVideo = true;
        }

        StartRoutine(LoadTitle());
    }

    private IEnumerator LoadTitle()
    {
        var load = SceneMgr.Instance!.LoadSceneAsync(NextScene);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            if (load.Progress >= SceneLoad.HeldProgress && isFinishedVideo)
            {
                load.AllowActivation = true;
            }

            yield return null;
        }
    }
}
