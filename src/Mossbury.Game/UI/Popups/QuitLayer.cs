using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.UI.Popups;

/// <summary>The home screen's quit dialog: rate the game, quit, or close. It shows while its own object is active.</summary>
public sealed class QuitLayer : Component
{
    public Button? rateButton;
    public Button? endButton;
    public Button? closeButton;

    public void Show() => Object.SetActive(true);

    public void Hide() => Object.SetActive(false);

    public bool IsShow() => Object.ActiveSelf;

    protected override void OnStart()
    {
        if (rateButton is not null)
        {
            rateButton.OnClick += GameHelper.OpenReviewPage;
        }

        if (endButton is not null)
        {
            endButton.OnClick += () => GameLoop.ActiveHost.Quit();
        }

        if (closeButton is not null)
        {
            closeButton.OnClick += Hide;
        }
    }
}
