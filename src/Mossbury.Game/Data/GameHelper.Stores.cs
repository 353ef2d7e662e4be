using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Data;

// Loading and saving the records.
public static partial class GameHelper
{
    /// <summary>The message a store that did not load shows to the player.</summary>
    public const string DataCorruptedMessage = "the data is corrupted";

    /// <summary>The message a failed save shows to the player, once until a save succeeds again.</summary>
    public const string FailedToSaveMessage = "failed_to_save";

    /// <summary>
    /// Asks the interface to show the player a message of <see cref="Localized"/> by its key. Messages raised before
    /// anyone listens are kept and delivered to the first listener.
    /// </summary>
    public static event Action<string> Notice
    {
        add
        {
            var state = Shared.Value;
            state.Notice += value;
            var pending = state.PendingNotices.ToList();
            state.PendingNotices.Clear();
            pending.ForEach(value);
        }

        remove => Shared.Value.Notice -= value;
    }

    /// <summary>Opens the two record stores in the data folder.</summary>
    public static void InitStores()
    {
        var storage = GameStorage.Current;
        Shared.Value.progressFile = new RecordStore<ProgressData>(progressDataPath, RecordTypes.Progress, storage);
        Shared.Value.gameFile = new RecordStore<GameData>(gameDataPath, RecordTypes.Game, storage);
    }

    /// <summary>Loads the progress record unless it is loaded already.</summary>
    public static void LoadProgressData()
    {
        if (progressData is null)
        {
            var load = ProgressFile.Load();
            progressData = load.Record;
            if (NeedsWriting(load))
            {
                SaveProgressData();
            }
        }
    }

    /// <summary>Loads the game record unless it is loaded already.</summary>
    public static void LoadGameData()
    {
        if (gameData is null)
        {
            var load = GameFile.Load();
            gameData = load.Record;
            if (NeedsWriting(load))
            {
                SaveGameData();
            }
        }
    }

    /// <summary>Reads the story texts from the packaged "story" unless they are read already.</summary>
    public static void LoadStory() => storyData ??= StoryData.FromJson(GameStorage.Current.Resources.LoadText("story").Text);

    /// <summary>Writes the progress record as it stands now, off the main thread.</summary>
    public static Task<WriteResult> SaveProgressData() =>
        ProgressFile.Save(progressData ?? throw new InvalidOperationException("The progress record is not loaded."), SavedCallback());

    /// <summary>Writes the game record as it stands now, off the main thread.</summary>
    public static Task<WriteResult> SaveGameData() =>
        GameFile.Save(gameData ?? throw new InvalidOperationException("The game record is not loaded."), SavedCallback());

    /// <summary>Blocks until every save asked for has reached the disk; quitting calls it.</summary>
    public static bool WaitForPendingSaves(TimeSpan? timeout = null) => GameStorage.Current.WaitForPendingWrites(timeout);

    private static RecordStore<ProgressData> ProgressFile =>
        Shared.Value.progressFile ?? throw new InvalidOperationException("The record stores are not open; call InitStores first.");

    private static RecordStore<GameData> GameFile =>
        Shared.Value.gameFile ?? throw new InvalidOperationException("The record stores are not open; call InitStores first.");

    /// <summary>Tells the player when the store did not load; a record that did not come from the store is written at once.</summary>
    private static bool NeedsWriting<T>(RecordLoad<T> load)
        where T : class
    {
        if (load.Problem is not null)
        {
            RaiseNotice(Shared.Value, DataCorruptedMessage);
        }

        return load.Source != RecordSource.Store;
    }

    /// <summary>Shows a failed save once, and again only after a save has succeeded in between.</summary>
    private static Action<WriteResult> SavedCallback()
    {
        var state = Shared.Value;
        return result =>
        {
            if (result.Succeeded)
            {
                state.SaveFailureShown = false;
            }
            else if (!state.SaveFailureShown)
            {
                state.SaveFailureShown = true;
                RaiseNotice(state, FailedToSaveMessage);
            }
        };
    }

    private static void RaiseNotice(State state, string messageKey)
    {
        if (state.Notice is { } notice)
        {
            notice(messageKey);
        }
        else
        {
            state.PendingNotices.Add(messageKey);
        }
    }
}
