/*
 * Builds the Korean, English and Japanese title lists from one pass over the parsed pictures and
 * keeps them together in a single TitleTables, so an index means the same picture in all three.
 */
using Mossbury.Engine;

namespace Mossbury.Game.Data.Catalogue;

// The title tables of the pictures of chapters 1 to 5 that are not parts; nothing reads them.
public sealed partial class PixelMapDataLoader
{
    private static readonly RunLocal<TitleTables> Titles = new(() => new TitleTables(GameStorage.Current));

    public static IReadOnlyList<string> korTitles => Titles.Value.Korean;

    public static IReadOnlyList<string> engTitles => Titles.Value.English;

    public static IReadOnlyList<string> japTitles => Titles.Value.Japanese;

    private sealed class TitleTables
    {
        public TitleTables(GameStorage storage)
        {
            // ToList parses each file once; left lazy, the three lists below would each read and
            // parse the files again.
            var pictures = Chapters(storage.Resources, "Chapters", FirstChapterNumber, LastStoryChapterNumber)
                .Where(file => !PictureNames.IsPart(file.Name))
                .Select(Parse)
                .ToList();
            // A missing title table or language gives an empty string, not a skipped entry, which
            // keeps the lists aligned.
            Korean = pictures.Select(picture => picture.Title?.GetValueOrDefault(LanguageCode.Korean) ?? "").ToList();
            English = pictures.Select(picture => picture.Title?.GetValueOrDefault(LanguageCode.English) ?? "").ToList();
            Japanese = pictures.Select(picture => picture.Title?.GetValueOrDefault(LanguageCode.Japanese) ?? "").ToList();
        }

        public List<string> Korean { get; }

        public List<string> English { get; }

        public List<string> Japanese { get; }
    }
}
