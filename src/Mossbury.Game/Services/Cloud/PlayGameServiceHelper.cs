using System.Globalization;
using Mossbury.Engine;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Cloud;

/// <summary>
/// The saved-games service as the cloud panel uses it: sign in, then write or read a saved game by name. Every
/// answer comes back on the main thread, and every request gets one, failures included.
/// </summary>
public static partial class PlayGameServiceHelper
{
    public const string DescriptionPrefix = "Saved game at ";

    private static readonly RunLocal<State> Shared = new(() => new State());

    /// <summary>A sign-in has succeeded in this run.</summary>
    public static bool isReady => Shared.Value.isReady;

    /// <summary>The saved game opened last.</summary>
    public static SavedGame? mCurrentSavedGame => Shared.Value.mCurrentSavedGame;

    /// <summary>The service behind the helper: by default the saved-games folder of the settings.</summary>
    public static ISavedGames Service
    {
        get => Shared.Value.Service ??= new FolderSavedGames(ServiceSettings.CloudFolder, GameStorage.Current.Writer);
        set => Shared.Value.Service = value;
    }

    /// <summary>Signs in; the callback gets whether it worked.</summary>
    public static void Init(Action<SavedGameStatus> completeCallback)
    {
        var state = Shared.Value;
        Answer(Service.SignIn(), signedIn =>
        {
            if (signedIn)
            {
                state.isReady = true;
            }

            completeCallback(signedIn ? SavedGameStatus.Success : SavedGameStatus.Failure);
        }, fallback: false);
    }

    /// <summary>Writes the text to the saved game of that name; the callback gets the result and the saved game.</summary>
    public static void SaveJsonData(string filename, string dataAsJson, Action<SavedGameStatus, SavedGame?> callback)
    {
        if (!isReady)
        {
            callback(SavedGameStatus.Failure, null);
            return;
        }

        var state = Shared.Value;
        Answer(Service.Open(filename), game =>
        {
            if (game is null)
            {
                callback(SavedGameStatus.Failure, null);
                return;
            }

            state.mCurrentSavedGame = game;
            _SaveJsonData(game, dataAsJson, callback);
        }, fallback: null);
    }

    /// <summary>Reads the saved game of that name; the callback gets its name, the result and its bytes.</summary>
    public static void LoadJsonData(string filename, Action<string, SavedGameStatus, byte[]> callback)
    {
        if (!isReady)
        {
            callback(filename, SavedGameStatus.Failure, []);
            return;
        }

        var state = Shared.Value;
        Answer(Service.Open(filename), game =>
        {
            if (game is null)
            {
                callback(filename, SavedGameStatus.Failure, []);
                return;
            }

            state.mCurrentSavedGame = game;
            Answer(Service.Read(game), read => callback(filename, read.Status, read.Data), fallback: new SavedGameRead(SavedGameStatus.Failure, []));
        }, fallback: null);
    }

    private static void _SaveJsonData(SavedGame game, string dataAsJson, Action<SavedGameStatus, SavedGame?> callback)
    {
        // The device's own way of writing a date and time, as the player reads it.
        var description = DescriptionPrefix + Time.LocalNow.ToString(CultureInfo.CurrentCulture);
        Answer(Service.Commit(game, System.Text.Encoding.UTF8.GetBytes(dataAsJson), description), status => callback(status, game), fallback: SavedGameStatus.Failure);
    }

    /// <summary>Hands the task's result to the main thread; a task that failed gives the fallback.</summary>
    private static void Answer<T>(Task<T> task, Action<T> then, T fallback)
    {
        var post = GameStorage.Current.PostToMainThread;
        task.ContinueWith(
            done =>
            {
                if (done.IsFaulted)
                {
                    Console.Error.WriteLine($"mossbury: the saved-games service failed: {done.Exception?.GetBaseException().Message}");
                }

                var result = done.IsCompletedSuccessfully ? done.Result : fallback;
                post(() => then(result));
            },
            TaskScheduler.Default);
    }

    private sealed class State
    {
        public bool isReady { get; set; }

        public SavedGame? mCurrentSavedGame { get; set; }

        public ISavedGames? Service { get; set; }
    }
}
