using System.Globalization;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Review;

/// <summary>
/// The panel that asks the player to rate the game: rate, later or close. However it closes, the next request waits
/// three days. It shows while its object is active and starts hidden.
/// </summary>
public sealed class ReviewLayer : Component
{
    /// <summary>The preference that holds the earliest time of the next request, as local ticks in decimal.</summary>
    public const string NextRequestPreference = "nextRequestReviewTime";

    public const int DaysBetweenRequests = 3;

    public const string NotAsked = "no";
    public const string Later = "later";
    public const string Done = "done";

    public Button rateButton = null!;
    public Button laterButton = null!;
    public Button closeButton = null!;

    public void Show() => Object.SetActive(true);

    public bool IsShow() => Object.ActiveSelf;

    public void Hide()
    {
        var next = Time.LocalNow.AddDays(DaysBetweenRequests).Ticks;
        GameStorage.Current.Preferences.SetString(NextRequestPreference, next.ToString(CultureInfo.InvariantCulture));
        Object.SetActive(false);
    }

    protected override void OnStart()
    {
        rateButton.OnClick += OnRate;
        laterButton.OnClick += OnLater;
        closeButton.OnClick += Hide;
    }

    private static void OnRate()
    {
        SoundMgr.Instance?.PlaySelectionEfx();
        // The panel stays open: the player comes back to it from the store page.
        GameHelper.OpenReviewPage();
    }

    private void OnLater()
    {
        SoundMgr.Instance?.PlaySelectionEfx();
        var game = GameHelper.gameData!;
        if (game.IsRated == NotAsked)
        {
            game.IsRated = Later;
        }

        GameHelper.SaveGameData();
        Hide();
    }
}
