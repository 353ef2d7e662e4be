using Mossbury.Engine.Interface;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Scenes;
using Mossbury.Game.Screens.Home;
using Mossbury.Game.Services.Cloud;
using Mossbury.Game.Services.Review;
using Mossbury.Game.UI.Popups;

namespace Mossbury.Game.Tests.Playthrough;

// At home: the quit dialog, the request for a rating, the cloud panel, the moon and the book's button.
internal sealed partial class Player
{
    /// <summary>Waits for the home screen, and answers "later" when it asks for a rating.</summary>
    public void ArriveHome()
    {
        WaitForScene(HomeScene.Name, 5);
        Wait(1);
        if (Find<ReviewLayer>() is { } review && Read(review.IsShow))
        {
            RatingsAsked++;
            Screenshot($"pt-rating-{RatingsAsked}");
            Tap(review.laterButton);
            WaitFor(() => !review.IsShow(), 1, "the request for a rating to close");
        }
    }

    /// <summary>How often the game asked for a rating.</summary>
    public int RatingsAsked { get; private set; }

    /// <summary>From a chapter screen, the back key goes home.</summary>
    public void GoHome()
    {
        Back();
        ArriveHome();
    }

    /// <summary>The back key at home opens the quit dialog; its quit button ends the game.</summary>
    public void Quit()
    {
        Back();
        var dialog = Find<QuitLayer>() ?? Stuck<QuitLayer>("expected the quit dialog");
        Wait(0.5f);
        Tap(dialog.endButton!);
        WaitFor(() => Game.Host.QuitRequested, 1, "the game to end");
    }

    /// <summary>Saves both records to the cloud folder from the home screen's cloud panel.</summary>
    public void SaveToTheCloud() => UseCloud(layer => layer.uploadButton, "saved");

    /// <summary>Loads both records back from the cloud folder.</summary>
    public void LoadFromTheCloud() => UseCloud(layer => layer.downloadButton, "data_has_been_loaded");

    /// <summary>Taps the moon, which leads to the last chapter.</summary>
    public void OpenTheMoon()
    {
        var moon = Read(() => Find<HomeController>()!.moonButton);
        WaitFor(() => moon.Object.ActiveInHierarchy, 2, "the moon to rise");
        Tap(moon);
        WaitForScene(ChapterScene.Name(GameHelper.EPILOGUE_CHAPTER_IDX), 3);
        Wait(0.5f);
    }

    private void UseCloud(Func<CloudLayer, Button> button, string said)
    {
        Press(ButtonEvent.Action.ClickCloudButton);
        var layer = Find<CloudLayer>() ?? Stuck<CloudLayer>("expected the cloud panel");
        WaitFor(layer.IsShow, 2, "the cloud panel");
        Wait(0.5f);
        Screenshot("pt-cloud");
        Tap(button(layer));
        var message = Read(() => Localized.GetString(said));
        WaitFor(() => Toast.Showing == message, 20, $"the toast \"{message}\"");
        Tap(layer.closeButton);
        WaitFor(() => !layer.IsShow(), 1, "the cloud panel to close");
    }
}
