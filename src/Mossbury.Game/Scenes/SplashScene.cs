using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Screens.Startup;
using Mossbury.Game.Services.Lifecycle;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI;

namespace Mossbury.Game.Scenes;

/// <summary>
/// The first scene: the title art painting itself in on the night's colour, while the title screen is built. It also
/// holds the managers that every later screen expects: the sound with its clips, the back key, the orientation.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";
    public const string VideoFile = "Video/splash.webp";

    /// <summary>The night behind the title, the moon chapter's colour.</summary>
    public static readonly Color Night = Color.FromHex("#3e405d");

    public static void Build()
    {
        SoundLibrary.Place();
        new SceneObject(nameof(ApplicationManager)).Add(new ApplicationManager());
        new SceneObject(nameof(OrientationManager)).Add(new OrientationManager());

        var canvas = Kit.Canvas("Canvas");
        var night = new SceneObject("Night", canvas);
        night.Rect.Stretch();
        night.Add(new Image { Color = Night });

        var video = new SceneObject("Splash", canvas);
        video.Rect.Place(new Vector2(0.5f, 0.5f), TitleArt.SplashSize, new Vector2(0, TitleArt.RaisedBy));
        var player = video.Add(new VideoPlayer { Path = Path.Combine(GameStorage.Current.Resources.Root, VideoFile), Filter = FilterMode.Point, PointerTarget = false });

        canvas.Add(new SplashScreen { videoPlayer = player });
    }
}
