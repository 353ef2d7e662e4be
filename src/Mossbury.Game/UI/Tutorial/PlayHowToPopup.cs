using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Services.Sound;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.UI.Tutorial;

/// <summary>
/// The play tutorial: six pages over the play screen, shown the first time the play screen opens. The flag is saved
/// as it opens, so a tutorial left half-way is not shown again.
/// </summary>
public sealed class PlayHowToPopup : Popup
{
    public const int MAX_PAGE = 6;

    /// <summary>Lets the play screen's controller, which sets its own state when it starts, go first.</summary>
    public const float StateDelaySeconds = 0.01f;

    public SceneObject[] pages = [];
    public Text[] texts = [];
    public int _curPage;

    public void TextLoad()
    {
        var play = HowToTexts.Play();
        for (var i = 0; i < play.Count && i < texts.Length; i++)
        {
            texts[i].Value = play[i];
        }
    }

    /// <summary>The next page, or, past the last, closes and gives the screen back to play.</summary>
    public void NextButton()
    {
        SoundMgr.Instance?.PlayButtonEfx();
        if (_curPage < pages.Length)
        {
            pages[_curPage].SetActive(false);
        }

        _curPage++;
        if (_curPage < MAX_PAGE)
        {
            if (_curPage < pages.Length)
            {
                pages[_curPage].SetActive(true);
            }

            return;
        }

        Close();
        GameHelper.currentScene = GameHelper.GameScene.InPlay;
    }

    protected override void OnOpend()
    {
        if (pages.Length > 0)
        {
            pages[0].SetActive(true);
        }

        TextLoad();
    }

    protected override void OnStart()
    {
        if (HowToObject.ShowedPlayHowTo)
        {
            Close();
            return;
        }

        Open();
        HowToObject.ShowedPlayHowTo = true;
        Scheduler.After(StateDelaySeconds, () => GameHelper.currentScene = GameHelper.GameScene.InPlayHowTo);
    }
}
