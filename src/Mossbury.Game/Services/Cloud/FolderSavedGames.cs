using Mossbury.Engine.Storage;

namespace Mossbury.Game.Services.Cloud;

/// <summary>
/// Saved games as files in a folder: each under its name, with its description beside it in a text file. Pointed at
/// a synced folder, it carries saves between machines; two copies of the game on one folder share their saves.
/// Writes are atomic and go through the game's writer, off the main thread; reads run on the thread pool.
/// </summary>
public sealed class FolderSavedGames(string folder, AtomicWriter writer) : ISavedGames
{
    public const string DescriptionSuffix = ".description.txt";

    public string Folder { get; } = Path.GetFullPath(folder);

    /// <summary>The file a saved game's bytes are in.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>The folder can be used when it exists, or can be made, and takes a file.</summary>
    public Task<bool> SignIn() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var check = Path.Combine(Folder, $".check-{Guid.NewGuid():N}");
            File.WriteAllBytes(check, []);
            File.Delete(check);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"mossbury: the saved-games folder {Folder} cannot be used: {error.Message}");
            return false;
        }
    });

    public Task<SavedGame?> Open(string name) => Task.Run(() =>
    {
        if (!IsPlainName(name) || !Directory.Exists(Folder))
        {
            return null;
        }

        var path = PathOf(name);
        return new SavedGame(name, File.Exists(path) ? File.GetLastWriteTime(path) : null);
    });

    public async Task<SavedGameStatus> Commit(SavedGame game, byte[] data, string description)
    {
        ArgumentNullException.ThrowIfNull(game);
        var copy = data.ToArray();
        var text = System.Text.Encoding.UTF8.GetBytes(description);
        var written = await writer.Write(PathOf(game.Name), stream => stream.Write(copy), shared: true).ConfigureAwait(false);
        if (!written.Succeeded)
        {
            return SavedGameStatus.Failure;
        }

        var described = await writer.Write(PathOf(game.Name) + DescriptionSuffix, stream => stream.Write(text), shared: true).ConfigureAwait(false);
        return described.Succeeded ? SavedGameStatus.Success : SavedGameStatus.Failure;
    }

    public Task<SavedGameRead> Read(SavedGame game) => Task.Run(() =>
    {
        try
        {
            return new SavedGameRead(SavedGameStatus.Success, File.ReadAllBytes(PathOf(game.Name)));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return new SavedGameRead(SavedGameStatus.Success, []);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"mossbury: could not read the saved game {PathOf(game.Name)}: {error.Message}");
            return new SavedGameRead(SavedGameStatus.Failure, []);
        }
    });

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or "..");
}
