using Mossbury.Engine;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Screens.Chapter;

/// <summary>The registry of each chapter's picture files, read once a run, and the chapter screens' scene names.</summary>
public static class ChapterFiles
{
    private static readonly RunLocal<Slot<ResourceStorage>> Storage = new(() => new(Read()));
    private static readonly RunLocal<Slot<PictureRegistry>> Listing = new(() => new(ReadNames()));
    private static readonly RunLocal<Dictionary<string, PixelMapData>> Parsed = new(() => new(StringComparer.Ordinal));

    /// <summary>The registry; null when it cannot be read (which has been logged), and every chapter is then empty.</summary>
    public static ResourceStorage? Registry => Storage.Value.Value;

    /// <summary>A chapter's picture files in registry order: the playable pictures, each story's parts before the story.</summary>
    public static IReadOnlyList<string> Names(int chapterIdx) => Listing.Value.Value?.Chapters.GetValueOrDefault(PictureNames.RegistryKey(chapterIdx)) ?? [];

    /// <summary>The files of a chapter, read from the resources; a file that is missing leaves the chapter empty, with a message.</summary>
    public static TextResource[] Files(int chapterIdx)
    {
        if (Registry is not { } registry)
        {
            return [];
        }

        try
        {
            return registry.ChapterTextResourceDictionary.TryGetValue(PictureNames.RegistryKey(chapterIdx), out var files) ? files : [];
        }
        catch (FileNotFoundException error)
        {
            Log.Error($"Chapter {chapterIdx + 1} cannot be opened: {error.Message}");
            return [];
        }
    }

    /// <summary>
    /// A fresh record of a picture file, as parsing it gives. Each file is parsed once a run and copied after that,
    /// which is most of what opening a chapter screen again costs otherwise; the copy shares no grid with the others.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a picture; the message names it.</exception>
    public static PixelMapData Picture(TextResource file)
    {
        var cache = Parsed.Value;
        if (!cache.TryGetValue(file.Path, out var parsed))
        {
            parsed = PixelMapDataLoader.Parse(file);
            cache[file.Path] = parsed;
        }

        return new PixelMapData
        {
            Id = parsed.Id,
            Title = parsed.Title,
            Story = parsed.Story,
            Map = parsed.Map is { } map ? Grid.Copy(map) : null,
            Progress = parsed.Progress is { } progress ? Grid.Copy(progress) : null,
            Size = parsed.Size,
            SplitInfo = parsed.SplitInfo,
            Palette = parsed.Palette,
            Difficulty = parsed.Difficulty,
            IsCompleted = parsed.IsCompleted,
            IsReplay = parsed.IsReplay,
        };
    }

    private static PictureRegistry? ReadNames()
    {
        try
        {
            return PictureRegistry.Read(GameStorage.Current.Resources);
        }
        catch (Exception error) when (error is InvalidDataException or FileNotFoundException)
        {
            Log.Error($"The picture registry cannot be read, so the chapters show no pictures: {error.Message}");
            return null;
        }
    }

    private static ResourceStorage? Read()
    {
        try
        {
            return new ResourceStorage();
        }
        catch (Exception error) when (error is InvalidDataException or FileNotFoundException)
        {
            // Said once, by the listing.
            _ = error;
            return null;
        }
    }

    private sealed record Slot<T>(T? Value)
        where T : class;
}
