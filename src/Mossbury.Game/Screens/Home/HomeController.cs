using System.Globalization;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Foundation.Utilities;
using Mossbury.Game.Screens.CutScenes;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Popups;
using Mossbury.Game.UI.Settings;

namespace Mossbury.Game.Screens.Home;

/// <summary>
/// The home screen: the hill of houses under a sky that clears as the player paints, the speech bubble, the moon
/// once the story is told, and the way to the book, the settings and the cloud saves. The prologue plays here on
/// the first visit and the epilogue once the five houses are painted; the back key leads to the quit dialog.
/// </summary>
public sealed class HomeController : Component, IEventReceiver<ProEpilogueEvent>, IEventReceiver<ButtonEvent>, IEventReceiver<CloudEvent>
{
    public const string ReviewTimeKey = "nextRequestReviewTime";
    public const string BookScene = "Book";

    /// <summary>How far the moon bobs up and back, and how long each way takes.</summary>
    public const float MoonBob = 26f;
    public const float MoonBobSeconds = 3.2f;

    public const float HandScale = 0.75f;
    public const float HandPulseSeconds = 0.9f;

    public LayoutRect panel = null!;
    public Image bg = null!;
    public Sprite[] skyImages = [];
    public SceneObject handCursor = null!;
    public Button moonButton = null!;
    public Template? introTemplate;
    public Template? endingTemplate;
    public IntroController? introController;
    public EndingController? endingController;
    public QuitLayer? quitLayer;
    public HomePanel? cloudLayer;
    public HomeReview? reviewHelper;
    public SpeechBubble speechBubble = null!;

    private Tween? moonBob;
    private float? moonBaseY;

    /// <summary>Each chapter screen's content height for a root canvas this high: the same for all six.</summary>
    public static float FloorContentSize(float canvasHeight) => NumberUtils.LerpRange(canvasHeight, 718, 1368, 4.45f, 4.2f) * 1368;

    /// <summary>The map's height above the bottom for a root canvas this high: lower on shorter screens.</summary>
    public static float PanelY(float canvasHeight) => Math.Clamp(NumberUtils.LerpRange(canvasHeight, 1024, 1368, 602, 704), 602, 704);

    /// <summary>
    /// The moment the review prompt may show again, from the stored text: a tick count. Text that is not one, or
    /// counts beyond any date, reads as no moment at all, so the prompt is due.
    /// </summary>
    public static DateTime NextReviewTime(string stored) =>
        long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks) && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks
            ? new DateTime(ticks)
            : DateTime.MinValue;

    public void RefreshUI()
    {
        var game = Game;
        if (GameHelper.IsCompletedAllChapters() && game.IsShowLastEpilogue)
        {
            ShowMoon();
        }

        if (game.IsShowClickGuide)
        {
            handCursor.SetActive(false);
        }
        else
        {
            handCursor.Rect.ScaleTo(HandScale, HandPulseSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
            game.IsShowClickGuide = true;
            GameHelper.SaveGameData();
        }
    }

    public void RefreshBg()
    {
        if (skyImages.Length > 0)
        {
            bg.Sprite = skyImages[Math.Clamp(Math.Min(6, GameHelper.GetPlayableChapterNum()) - 1, 0, skyImages.Length - 1)];
        }
    }

    public void OnMoonClick()
    {
        GameHelper.currentChapterIdx = GameHelper.EPILOGUE_CHAPTER_IDX;
        SceneMgr.Instance?.LoadScene(HomeStage.ChapterSceneName(GameHelper.EPILOGUE_CHAPTER_IDX));
    }

    public void OnEvent(ButtonEvent e)
    {
        switch (e.action)
        {
            case ButtonEvent.Action.ClickBackButton when !e.isBusy:
                quitLayer?.Show();
                break;
            case ButtonEvent.Action.ClickBookButton:
                SceneManager.Current.Load(BookScene);
                break;
            case ButtonEvent.Action.ClickCloudButton:
                cloudLayer?.Show();
                break;
            case ButtonEvent.Action.ClickHardwareBackButton:
                Back();
                break;
        }
    }

    public void OnEvent(ProEpilogueEvent e)
    {
        var sound = SoundMgr.Instance;
        switch (e.action)
        {
            case ProEpilogueEvent.Action.EndPrologue:
                Game.IsShowPrologue = true;
                GameHelper.SaveGameData();
                speechBubble.Show();
                sound?.ResumeBgm();
                if (MusicOn)
                {
                    sound?.PlayHomeBgm();
                }

                GameHelper.currentScene = GameHelper.GameScene.Home;
                introController?.Object.Destroy();
                introController = null;
                break;
            case ProEpilogueEvent.Action.EndReadyEpilogue:
                Game.IsShowLastEpilogue = true;
                GameHelper.SaveGameData();
                ShowMoon();
                break;
            case ProEpilogueEvent.Action.EndEpilogue:
                sound?.ResumeBgm();
                if (MusicOn)
                {
                    sound?.PlayHomeBgm();
                }

                sound?.OnUseBgmChanged(MusicOn);
                endingController?.Object.Destroy();
                endingController = null;
                reviewHelper?.RequestReview();
                break;
        }
    }

    public void OnEvent(CloudEvent e)
    {
        if (e.action != CloudEvent.Action.Downloaded)
        {
            return;
        }

        RefreshBg();
        RefreshUI();
        SettingsPanelNow()?.UpdateUI();
        var sound = SoundMgr.Instance;
        if (MusicOn)
        {
            sound?.PlayHomeBgm();
            sound?.PlayBgm();
        }
        else
        {
            sound?.StopHomeBgm();
            sound?.StopBgm();
        }

        sound?.OnUseBgmChanged(MusicOn);
    }

    protected override void OnActivate()
    {
        EventBus.Register(this);
    }

    protected override void OnDeactivate()
    {
        EventBus.UnRegister(this);
        // Asked of a manager that exists: leaving home makes none.
        SceneManager.Current.FindFirst<SoundMgr>()?.StopHomeBgm();
    }

    protected override void OnStart()
    {
        GameHelper.currentGameIdx = -1;
        var game = Game;
        if (game.IsShowPrologue)
        {
            speechBubble.Show();
            if (MusicOn)
            {
                SoundMgr.Instance?.PlayHomeBgm();
            }
        }
        else
        {
            SoundMgr.Instance?.StopBgm();
            introController = introTemplate?.Instantiate().Get<IntroController>();
            introController?.Show();
        }

        var height = RootHeight();
        var sizes = GameHelper.floorContentSizes;
        if (sizes[0] < 1)
        {
            Array.Fill(sizes, FloorContentSize(height));
        }

        RefreshUI();
        panel.AnchoredPosition = panel.AnchoredPosition with { Y = PanelY(height) };
        RefreshBg();

        if (GameHelper.IsCompletedAllChapters() && !game.IsShowLastEpilogue)
        {
            endingController = endingTemplate?.Instantiate().Get<EndingController>();
            endingController?.Show();
        }
        else if (GameHelper.currentScene == GameHelper.GameScene.Floor && Enumerable.Range(0, GameHelper.EPILOGUE_CHAPTER_IDX + 1).Any(GameHelper.IsCompletedChapter))
        {
            var next = NextReviewTime(GameStorage.Current.Preferences.GetString(ReviewTimeKey, "0"));
            if (next < Time.LocalNow)
            {
                reviewHelper?.RequestReview();
            }
        }

        GameHelper.currentScene = GameHelper.GameScene.Home;
        moonButton.OnClick += OnMoonClick;
    }

    private static GameData Game => GameHelper.gameData ?? throw new InvalidOperationException("The home screen needs the game record loaded.");

    private static bool MusicOn => GameHelper.IsBGMOn();

    /// <summary>The settings panel, where one has been placed: asking for it here makes none.</summary>
    private static SettingsLayer? SettingsPanelNow() => SceneManager.Current.FindFirst<SettingsLayer>();

    /// <summary>The back key: it closes the topmost thing open, else opens or closes the quit dialog.</summary>
    private void Back()
    {
        if (SettingsPanelNow() is { } settings && settings.IsShow())
        {
            settings.Hide();
        }
        else if (cloudLayer?.IsShow() == true)
        {
            cloudLayer.Hide();
        }
        else if (reviewHelper?.IsShowReviewLayer() == true)
        {
            reviewHelper.HideReviewLayer();
        }
        else if (endingController is { IsAlive: true } ending && ending.IsShow())
        {
            // The epilogue cannot be left.
        }
        else if (quitLayer?.IsShow() == true)
        {
            quitLayer.Hide();
        }
        else
        {
            quitLayer?.Show();
        }
    }

    /// <summary>Shows the moon and sets it bobbing; a bob already running is replaced, so it never doubles.</summary>
    private void ShowMoon()
    {
        moonButton.Object.SetActive(true);
        moonBob?.Kill();
        var rect = moonButton.Rect;
        moonBaseY ??= rect.LocalPosition.Y;
        rect.LocalPosition = rect.LocalPosition with { Y = moonBaseY.Value };
        moonBob = moonButton.Rect.MoveLocalYTo(MoonBob, MoonBobSeconds).SetRelative().SetEase(Ease.Flash).SetLoops(-1, LoopType.Yoyo);
    }

    private float RootHeight()
    {
        var root = panel.Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.Get<Canvas>()?.Fit();
        return root.Rect.Size.Y;
    }
}
