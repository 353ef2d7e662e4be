using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Screens.Home;

/// <summary>
/// One house on the hill, for one chapter: asleep and grey until its chapter is painted, lit and coloured after, with
/// a lantern for every seven pictures finished in it. A house can be entered once the houses below it are painted.
/// </summary>
public sealed class HomeStage : Component, IPointerClickHandler, IEventReceiver<CloudEvent>
{
    /// <summary>A lantern lights for every this many pictures finished.</summary>
    public const int PicturesPerLantern = 7;

    /// <summary>The house takes taps where it is at least this opaque: on the drawing, not its corners.</summary>
    public const float HitAlpha = 0.1f;

    public int stageIdx;
    public Button button = null!;
    public Image image = null!;
    public Sprite? defaultSp;
    public Sprite? clearedSp;
    public SceneObject[] stepImages = [];

    public void Refresh()
    {
        button.Interactable = stageIdx < GameHelper.GetPlayableChapterNum();
        var lit = Math.Min(GameHelper.GetCompletedGameCount(stageIdx) / PicturesPerLantern, stepImages.Length);
        for (var i = 0; i < lit; i++)
        {
            stepImages[i].SetActive(true);
        }

        image.Sprite = GameHelper.IsCompletedChapter(stageIdx) ? clearedSp : defaultSp;
    }

    public void OnPointerClick(PointerData pointer)
    {
        if (!pointer.IsPrimary || !button.IsInteractable())
        {
            return;
        }

        GameHelper.currentChapterIdx = stageIdx;
        SceneMgr.Instance?.LoadScene(ChapterSceneName(stageIdx));
    }

    public void OnEvent(CloudEvent e)
    {
        if (e.action == CloudEvent.Action.Downloaded)
        {
            Refresh();
        }
    }

    /// <summary>"Floor_1" for the first chapter.</summary>
    public static string ChapterSceneName(int chapterIdx) => FormattableString.Invariant($"Floor_{chapterIdx + 1}");

    protected override void OnActivate() => EventBus.Register(this);

    protected override void OnDeactivate() => EventBus.UnRegister(this);

    protected override void OnStart()
    {
        image.AlphaHitThreshold = HitAlpha;
        Refresh();
    }
}
