using Mossbury.Engine.Scenes;
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Platform;

/// <summary>What the gallery answers when asked to save: it may, it may not, or the player may still be asked.</summary>
public enum GalleryPermission
{
    Denied,
    Granted,
    MayAskAgain,
}

/// <summary>How a granted save ended: the file it made, or why there is none.</summary>
public readonly record struct GallerySaved(string? Path, string? Problem)
{
    public bool Succeeded => Path is not null;
}

/// <summary>
/// The player's picture gallery: PNG files in an album folder of the host's pictures folder. A folder that may not be
/// written is a refused permission; a granted save writes off the main thread and reports back on it. A save never
/// replaces a file already there: a second picture of one name is numbered.
/// </summary>
public static class Gallery
{
    public const string Extension = ".png";

    // The error number Linux gives for a file system mounted read-only; .NET keeps it as the exception's HResult.
    private const int ReadOnlyFileSystem = 30;

    // More pictures of one name than anyone keeps; past it the save fails rather than search on.
    private const int MaxNumber = 10_000;

    private static readonly RunLocal<Queue> Saves = new(() =>
    {
        var saves = new Queue();
        FrameSystems.Register(() => Deliver(saves.Pending));
        return saves;
    });

    /// <summary>The album's folder under the host's pictures folder.</summary>
    public static string AlbumFolder(string album) =>
        System.IO.Path.Combine(GameLoop.ActiveHost.PicturesFolder, SafeFileName.From(album));

    /// <summary>
    /// Saves <paramref name="png"/> as "<paramref name="title"/>.png" (made safe, numbered when taken) in the album.
    /// When granted, <paramref name="saved"/> runs on the main thread once the file is on disk, or has failed.
    /// </summary>
    public static GalleryPermission Save(byte[] png, string album, string title, Action<GallerySaved> saved)
    {
        var folder = AlbumFolder(album);
        if (!MayWrite(folder, out var problem))
        {
            Log.Error($"the gallery may not write to {folder}: {problem}");
            return GalleryPermission.Denied;
        }

        var name = SafeFileName.From(title);
        var saves = Saves.Value;
        // One after another, so that two pictures of one name are numbered in the order they were saved; on a thread
        // of its own, so that a busy pool never keeps the player waiting on the disk.
        var write = saves.Last.ContinueWith(_ => WriteNew(folder, name, png), CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        saves.Last = write;
        saves.Pending.Add(new Pending(write, saved));
        return GalleryPermission.Granted;
    }

    /// <summary>Whether a file can be made in the folder (made first when missing); other faults show when saving.</summary>
    private static bool MayWrite(string folder, out string? problem)
    {
        problem = null;
        try
        {
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, $".mossbury-{Guid.NewGuid():N}.probe");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception error) when (error is UnauthorizedAccessException || (error is IOException { HResult: ReadOnlyFileSystem } && !OperatingSystem.IsWindows()))
        {
            problem = error.Message;
            return false;
        }
        catch (IOException)
        {
            // Not a matter of permission: the save is tried, and its failure reported.
            return true;
        }
    }

    /// <summary>Writes the bytes beside their final place, then moves them under the first free name.</summary>
    private static GallerySaved WriteNew(string folder, string name, byte[] png)
    {
        var part = System.IO.Path.Combine(folder, $".{name}-{Guid.NewGuid():N}.part");
        try
        {
            using (var stream = new FileStream(part, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }

            for (var number = 1; number <= MaxNumber; number++)
            {
                var target = System.IO.Path.Combine(folder, SafeFileName.Numbered(name, number) + Extension);
                try
                {
                    // Without overwriting: a file that appeared meanwhile is left alone and the next number taken.
                    File.Move(part, target, overwrite: false);
                    return new GallerySaved(target, null);
                }
                catch (IOException) when (File.Exists(target))
                {
                }
            }

            throw new IOException($"{MaxNumber} pictures named {name} are there already");
        }
        catch (Exception error)
        {
            TryDelete(part);
            Console.Error.WriteLine($"mossbury: could not save the picture {name} in {folder}: {error.Message}");
            return new GallerySaved(null, error.Message);
        }
    }

    private static void Deliver(List<Pending> saves)
    {
        for (var i = 0; i < saves.Count; i++)
        {
            if (saves[i].Write.IsCompleted)
            {
                var done = saves[i];
                saves.RemoveAt(i--);
                done.Saved(done.Write.Result);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A stray part file is hidden and harmless.
        }
    }

    private sealed record Pending(Task<GallerySaved> Write, Action<GallerySaved> Saved);

    private sealed class Queue
    {
        public List<Pending> Pending { get; } = [];

        public Task Last { get; set; } = Task.CompletedTask;
    }
}
