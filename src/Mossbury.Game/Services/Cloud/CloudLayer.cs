/*
 * Runs the cloud panel, from its buttons to the replies of the saved-game service. Saving and
 * loading both pass through WhenSignedIn, which goes on only after the network check and the
 * sign-in have succeeded. Each then starts two requests, one per record, and acts when the second
 * reply is in: a save counts replies in captured locals, a load gathers them in a Download that
 * Arrived inspects. Both need the game record to be in memory already, and a save needs the
 * progress record too.
 */
using System.Numerics;
using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Events;
using Mossbury.Game.Services.Sound;

namespace Mossbury.Game.Services.Cloud;

/// <summary>
/// The home screen's cloud panel: copies the game and progress records to their saved games, and brings them back.
/// A save says "saved" only when both records were written. A load reads and checks both before it replaces
/// anything, so a failed read or a damaged saved game leaves the player's records as they are.
/// </summary>
public sealed class CloudLayer : Component
{
    /// <summary>
    /// Seconds from the overlay going up to the sign-in call.
    /// </summary>
    public const float SignInDelay = 0.1f;

    public const float LANDSCAPE_SCALER = 0.85f;
    public const float LANDSCAPE_POSY = 75f;

    public Canvas? canvasScaler;
    /// <summary>
    /// Used without a null check, as are the three buttons, so they must be assigned before the
    /// component starts or is shown; the nullable fields may stay empty.
    /// </summary>
    public SceneObject panel = null!;
    public LayoutRect? bgImageRt;
    public SceneObject? loadingLayer;
    public Button uploadButton = null!;
    public Button downloadButton = null!;
    public Button closeButton = null!;

    public void Show()
    {
        // Worked out at each opening, as the orientation may have changed while the panel was
        // hidden.
        UpdateScaler();
        panel.SetActive(true);
    }

    public void Hide()
    {
        // Cleared too, so the panel does not open again with a stale overlay.
        loadingLayer?.SetActive(false);
        panel.SetActive(false);
    }

    public bool IsShow() => panel.ActiveSelf;

    public void UpdateScaler()
    {
        // A square screen counts as landscape: 1080 by 1920 gives a match of 1 and no offset, 1000
        // by 1000 gives 0.85 and an offset of 75.
        var portrait = Screen.Width < Screen.Height;
        if (canvasScaler is not null)
        {
            canvasScaler.MatchWidthOrHeight = portrait ? 1f : LANDSCAPE_SCALER;
        }

        if (bgImageRt is not null)
        {
            bgImageRt.AnchoredPosition = portrait ? Vector2.Zero : new Vector2(0, LANDSCAPE_POSY);
        }
    }

    public void OnButtonClick(Button sender)
    {
        if (sender == uploadButton)
        {
            SoundMgr.Instance?.PlaySelectionEfx();
            SaveData();
        }
        else if (sender == downloadButton)
        {
            SoundMgr.Instance?.PlaySelectionEfx();
            LoadData();
        }
        else if (sender == closeButton)
        {
            Hide();
        }
    }

    /// <summary>Copies both records to their saved games.</summary>
    public void SaveData() => WhenSignedIn(() =>
    {
        var game = GameHelper.gameData!;
        // Stamped before the record is turned into JSON, so the local and the cloud copy carry the
        // same time.
        game.LastSaveDateTime = Time.LocalNow.Ticks;
        GameHelper.SaveGameData();
        // The two writes run side by side and meet here: "saved" only when both made it.
        var written = 0;
        var failed = false;
        void Reply(SavedGameStatus status, SavedGame? _)
        {
            // A failure sticks: if the first write fails and the second succeeds, the player is
            // still told that the save failed.
            failed |= status != SavedGameStatus.Success;
            if (++written == 2)
            {
                Say(failed ? GameHelper.FailedToSaveMessage : "saved");
            }
        }

        GameHelper.WriteCloudData(GameHelper.gameDataPath, game.ToJson(), Reply);
        GameHelper.WriteCloudData(GameHelper.progressDataPath, GameHelper.progressData!.ToJson(), Reply);
    }, busyUntilSignedIn: true);

    /// <summary>Brings both records back from their saved games.</summary>
    public void LoadData() => WhenSignedIn(() =>
    {
        GameHelper.gameData!.LastLoadDateTime = Time.LocalNow.Ticks;
        GameHelper.SaveGameData();
        // One holder serves both callbacks, so the replies may come in either order.
        var download = new Download();
        GameHelper.LoadCloudData(GameHelper.gameDataPath, (_, status, data) =>
        {
            download.Game = (status, data);
            Arrived(download);
        });
        GameHelper.LoadCloudData(GameHelper.progressDataPath, (_, status, data) =>
        {
            download.Progress = (status, data);
            Arrived(download);
        });
    }, busyUntilSignedIn: false);

    protected override void OnStart()
    {
        uploadButton.OnClick += () => OnButtonClick(uploadButton);
        downloadButton.OnClick += () => OnButtonClick(downloadButton);
        closeButton.OnClick += () => OnButtonClick(closeButton);
    }

    private static void Say(string key) => Toast.Show(Localized.GetString(key));

    /// <summary>Checks the connection, shows the busy overlay and signs in; then goes on when that worked.</summary>
    private void WhenSignedIn(Action signedIn, bool busyUntilSignedIn) => StartRoutine(NetworkUtils.checkInternetConnection(connected =>
    {
        // Leaves before the overlay goes up, so there is nothing to take down.
        if (!connected)
        {
            Say("please_check_the_network_status");
            return;
        }

        loadingLayer?.SetActive(true);
        Invoke(() => PlayGameServiceHelper.Init(status =>
        {
            if (status != SavedGameStatus.Success)
            {
                loadingLayer?.SetActive(false);
                Say("please_try_again");
                return;
            }

            // A save drops the overlay here while its writes go on; a load keeps it until Arrived
            // has both replies.
            if (busyUntilSignedIn)
            {
                loadingLayer?.SetActive(false);
            }

            signedIn();
        }), SignInDelay);
    }));

    private void Arrived(Download download)
    {
        // The first reply finds the other slot null and stops here; the second goes on. A failed
        // reply fills its slot as well, so the wait still ends.
        if (download.Game is not { } game || download.Progress is not { } progress)
        {
            return;
        }

        loadingLayer?.SetActive(false);
        // A missing status differs from Success and so counts as a failure.
        if (game.Status != SavedGameStatus.Success || progress.Status != SavedGameStatus.Success)
        {
            Say("failed_to_load");
            return;
        }

        // Both are read and checked before either replaces anything.
        GameData? gameRecord = null;
        ProgressData? progressRecord = null;
        string? problem = null;
        // Empty data means there is no saved game, not a damaged one: it skips the check and
        // leaves that record null. With 0 bytes for the game and a valid progress record, only the
        // progress is replaced.
        var damaged = (game.Data.Length > 0 && !GameHelper.TryReadCloudGameData(game.Data, out gameRecord, out problem))
            | (progress.Data.Length > 0 && !GameHelper.TryReadCloudProgressData(progress.Data, out progressRecord, out problem));
        if (damaged)
        {
            Console.Error.WriteLine($"mossbury: a saved game does not load ({problem}); the records are left as they are");
            Say(GameHelper.DataCorruptedMessage);
            return;
        }

        if (gameRecord is null && progressRecord is null)
        {
            Say("there_is_no_saved_data");
            return;
        }

        if (gameRecord is not null)
        {
            GameHelper.ReplaceGameData(gameRecord);
        }

        if (progressRecord is not null)
        {
            GameHelper.ReplaceProgressData(progressRecord);
        }

        // Raised after the replacements, so receivers find the new records in place.
        EventBus<CloudEvent>.Raise(new CloudEvent(CloudEvent.Action.Downloaded));
        Say("data_has_been_loaded");
    }

    private sealed class Download
    {
        /// <summary>
        /// Null until the reply arrives, whatever its status.
        /// </summary>
        public (SavedGameStatus? Status, byte[] Data)? Game { get; set; }

        public (SavedGameStatus? Status, byte[] Data)? Progress { get; set; }
    }
}
