/*
 * Runs the picture authoring operations of PixelMapDataLoader over a small temporary resource tree
 * and reads the JSON files back to see what was written. A test that rewrites files passes the
 * tree's root to one static operation, then inspects single pictures through Read. xUnit builds a
 * new instance for each test, so every test starts from the same five files, and Dispose removes
 * what that instance set up.
 */
using Mossbury.Game.Data.Catalogue;
using Mossbury.Game.Data.Records;

namespace Mossbury.Game.Tests.Data.Catalogue;

public sealed class AuthoringOperationsTests : IDisposable
{
    /// <summary>
    /// The contents are chosen for the tests: 1-1 and 1-2 share a grid and so must share an
    /// identifier, while the copy of 1-2 under Chapters_ is the new, wider drawing that PixelParser
    /// brings over.
    /// </summary>
    private readonly TestResources project = new(
        Picture("Chapters/Chapter_1/1-1", "[[0]]"),
        Picture("Chapters/Chapter_1/1-2", "[[0]]"),
        Picture("Chapters/Chapter_1/1-4_1", "[[0,-1]]"),
        Picture("Chapters/Chapter_1/1-4_full", "[[0,0]]"),
        Picture("Chapters_/Chapter_1/1-2", "[[1,0,-1]]"));

    /// <summary>
    /// The padding digit shows only when the digest begins with a zero: for "a" the leading 0
    /// becomes 7 when the padding is 7, and the other 31 digits stay the same.
    /// </summary>
    [Theory]
    [InlineData("", 0, "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", 0, "0cc175b9c0f1b6a831c399e269772661")]
    [InlineData("a", 7, "7cc175b9c0f1b6a831c399e269772661")]
    public void Texts_hash_to_the_md5_digest_padded_with_the_digit_given(string text, int padding, string hash)
    {
        Assert.Equal(hash, PixelMapDataLoader.TextureHash(text, padding));
    }

    [Fact]
    public void Every_picture_gets_the_identifier_of_its_grid()
    {
        PixelMapDataLoader.PixelParserUniqueId(project.Root);

        // The grid [[0,-1]] is hashed as its cells written one after another with no separator:
        // "0" and "-1" give "0-1".
        Assert.Equal(PixelMapDataLoader.TextureHash("0-1", 0), Read("Chapters/Chapter_1/1-4_1").Id);
        Assert.Equal(Read("Chapters/Chapter_1/1-1").Id, Read("Chapters/Chapter_1/1-2").Id);
    }

    [Fact]
    public void A_new_drawing_brings_its_grid_palette_and_size_and_keeps_the_pictures_texts()
    {
        PixelMapDataLoader.PixelParser(project.Root);

        var picture = Read("Chapters/Chapter_1/1-2");
        Assert.Equal([[1, 0, -1]], picture.Map);
        Assert.Equal((3, 1), (picture.Size!.x, picture.Size.y));
        Assert.Equal("1-2", picture.Id);
        Assert.Equal("title of 1-2", picture.Title![Mossbury.Game.Data.LanguageCode.English]);
        // No drawing for 1-1 lies under Chapters_, so its grid must stay as it was.
        Assert.Equal([[0]], Read("Chapters/Chapter_1/1-1").Map);
    }

    [Fact]
    public void Difficulties_come_from_the_list_one_per_picture_and_a_part_takes_the_next_pictures()
    {
        PixelMapDataLoader.TextParser(project.Root);

        // In name order the whole story picture comes before its parts.
        var list = PixelMapDataLoader.difficultyList;
        Assert.Equal(120, list.Count);
        // The names are read with 1-4_1 before 1-4_full, the reverse of the order in which
        // difficulties are handed out, hence index 3 before index 2.
        Assert.Equal(
            [list[0], list[1], list[3], list[2]],
            new[] { "1-1", "1-2", "1-4_1", "1-4_full" }.Select(name => Read($"Chapters/Chapter_1/{name}").Difficulty));
    }

    public void Dispose() => project.Dispose();

    private PixelMapData Read(string path) => PixelMapData.FromJson(File.ReadAllText(Path.Combine(project.Root, path + ".json")));

    private static (string, string) Picture(string path, string map)
    {
        var name = Path.GetFileName(path);
        // The width is counted from the first row alone: "[[1,0,-1" splits at its commas into 3
        // pieces. The height is written as 1, so a map given here must have a single row.
        var width = map.Split(']')[0].Split(',').Length;
        return ($"{path}.json", $$$"""{"id":"{{{name}}}","title":{"en_US":"title of {{{name}}}","ko_KR":"","ja_JP":""},"map":{{{map}}},"size":{"x":{{{width}}},"y":1},"palette":{"0":"88afa5","1":"d09ca2"},"Difficulty":5}""");
    }
}
