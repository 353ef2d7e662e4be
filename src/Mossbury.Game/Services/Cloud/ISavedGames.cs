namespace Mossbury.Game.Services.Cloud;

/// <summary>How a call to the saved-games service ended.</summary>
public enum SavedGameStatus
{
    Success,
    Failure,
}

/// <summary>An opened saved game: its name, and when it was last written, if it ever was.</summary>
public sealed record SavedGame(string Name, DateTime? LastWritten);

/// <summary>What a read gave: the bytes of a saved game, empty when it holds nothing yet.</summary>
public sealed record SavedGameRead(SavedGameStatus Status, byte[] Data);

/// <summary>
/// The service that keeps saved games for the player, away from this copy of the game. Its answers may come on
/// any thread; the game's side hands them to the main thread.
/// </summary>
public interface ISavedGames
{
    /// <summary>Signs the player in; true when the service can be used.</summary>
    Task<bool> SignIn();

    /// <summary>Opens a saved game by name, one that holds nothing yet when there is none; null when it cannot be opened.</summary>
    Task<SavedGame?> Open(string name);

    /// <summary>Replaces what the saved game holds, with a description for the player.</summary>
    Task<SavedGameStatus> Commit(SavedGame game, byte[] data, string description);

    Task<SavedGameRead> Read(SavedGame game);
}
