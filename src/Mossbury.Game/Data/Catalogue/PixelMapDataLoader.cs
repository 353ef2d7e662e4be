using Mossbury.Engine.Storage;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>The picture catalogue: a chapter's story pictures for the book, each with whether all its parts are finished.</summary>
public sealed partial class PixelMapDataLoader : Singleton<PixelMapDataLoader>
{
    private readonly ResourceStore resources;

    public PixelMapDataLoader()
        : this(GameStorage.Current.Resources)
    {
    }

    public PixelMapDataLoader(ResourceStore resources)
    {
        this.resources = resources;
    }

    /// <summary>Per chapter index: the story pictures of the last request for that chapter.</summary>
    public List<List<PixelMapData>> pixelMapDatas { get; } = Enumerable.Range(0, RecordShapes.Chapters).Select(_ => new List<PixelMapData>()).ToList();

    /// <summary>
    /// The chapter's story pictures in natural name order, parsed, each named "{chapter}-{number}" and finished exactly
    /// when every one of its parts has a finished entry in the progress record.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The chapter index is not 0 to 5.</exception>
    public List<PixelMapData> GetStoryPixelMapDatas(int chapter)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(chapter);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(chapter, RecordShapes.Chapters);
        var parts = chapter == GameHelper.EPILOGUE_CHAPTER_IDX ? GameHelper.EPILOGUE_MODE_GRID_NUM : GameHelper.STORY_MODE_GRID_NUM;
        var list = pixelMapDatas[chapter];
        list.Clear();
        var stories = resources.LoadAllText(PictureNames.ChapterFolder(chapter)).Where(file => PictureNames.IsStory(file.Name)).FileNameSort().ToList();
        var entries = GameHelper.progressData?.ChapterProgress?[chapter]?.GameProgress;
        for (var i = 0; i < stories.Count; i++)
        {
            var picture = Parse(stories[i]);
            picture.ParseInfo();
            if (PictureNames.StoryNumber(stories[i].Name) is { } number)
            {
                var first = PictureNames.FirstPartIndex(i, number, parts);
                var finished = Enumerable.Range(first, parts).Count(key => entries?.GetValueOrDefault(key)?.IsCompleted == true);
                picture.fileName = FormattableString.Invariant($"{chapter + 1}-{number}");
                picture.IsCompleted = finished == parts;
            }

            list.Add(picture);
        }

        return [.. list];
    }

    /// <exception cref="InvalidDataException">The file is not a picture; the message names it.</exception>
    internal static PixelMapData Parse(TextResource file)
    {
        try
        {
            return PixelMapData.FromJson(file.Text);
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{file.Path}: {error.Message}", error);
        }
    }
}
