using Mossbury.Engine.Drawing;
using Mossbury.Engine.Storage;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Services.Ads.House;

/// <summary>
/// The pictures house cards are made of: the catalogue's single pictures, never a part of a story picture or a whole
/// one, so that no card gives a story away. While the catalogue has none, the town's own picture from the title.
/// </summary>
public sealed class HousePictures
{
    /// <summary>The title screen's picture of the town, the card of a game with no pictures drawn yet.</summary>
    public const string TownSprite = "Sprites/title/pixel-art.png";

    private readonly ResourceStore resources;
    private readonly Random random;
    private List<(string Path, int ChapterIdx)>? singles;
    private HousePicture? town;
    private string? last;

    public HousePictures(ResourceStore resources, Random? random = null)
    {
        this.resources = resources;
        this.random = random ?? new Random();
    }

    /// <summary>How many single pictures the catalogue offers.</summary>
    public int Count => Singles.Count;

    // Read when the first card is made, not at start: the catalogue is large, and the first frame should not wait on it.
    private List<(string Path, int ChapterIdx)> Singles => singles ??= ReadSingles(resources);

    /// <summary>A picture for the next card: a single picture at random, not the last one again when there are others.</summary>
    public HousePicture Next()
    {
        var pool = Singles;
        var candidates = pool.Where(single => single.Path != last || pool.Count == 1).ToList();
        while (candidates.Count > 0)
        {
            var pick = candidates[random.Next(candidates.Count)];
            candidates.Remove(pick);
            if (Read(pick.Path, pick.ChapterIdx) is { } picture)
            {
                last = pick.Path;
                return picture;
            }

            // A picture that cannot be read is left out from now on; the card takes another.
            pool.Remove(pick);
        }

        return town ??= Town();
    }

    private static List<(string, int)> ReadSingles(ResourceStore resources)
    {
        var found = new List<(string, int)>();
        var registry = ReadRegistry(resources);
        for (var chapter = 0; chapter <= GameHelper.EPILOGUE_CHAPTER_IDX; chapter++)
        {
            if (registry?.Chapters.GetValueOrDefault(PictureNames.RegistryKey(chapter)) is not { } names)
            {
                continue;
            }

            found.AddRange(names.Where(name => !PictureNames.IsPart(name) && !PictureNames.IsStory(name)).Select(name => ($"{PictureNames.ChapterFolder(chapter)}/{name}", chapter)));
        }

        return found;
    }

    private static PictureRegistry? ReadRegistry(ResourceStore resources)
    {
        try
        {
            return PictureRegistry.Read(resources);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"mossbury: house cards show the town's own picture: {error.Message}");
            return null;
        }
    }

    private HousePicture? Read(string path, int chapterIdx)
    {
        try
        {
            var picture = PixelMapData.FromJson(resources.LoadText(path).Text);
            var title = LanguageCode.Pick(picture.Title, GameHelper.GetSystemLanguage());
            return HousePicture.FromPicture(picture, title is null or PixelMapData.TitlePlaceholder ? null : title, chapterIdx);
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"mossbury: the picture {path} is left out of house cards: {error.Message}");
            return null;
        }
    }

    private HousePicture Town()
    {
        var texture = resources.Exists(TownSprite) ? Texture.Load(resources.LoadBytes(TownSprite)) : null;
        if (texture is null)
        {
            // Not even the title picture: a single pale cell still makes a card.
            texture = new Texture(1, 1);
            texture.SetPixel(0, 0, new Color32(0x88, 0xaf, 0xa5, 0xff));
        }

        using (texture)
        {
            return HousePicture.FromTexture(texture, null);
        }
    }
}
