/*
 * Checks how ResourceStore finds text by a path without extension, lists a folder, and refuses
 * paths that leave its root. The constructor lays out a small tree through Write, the tests only
 * read it, and Dispose deletes it.
 */
using System.Text;
using Mossbury.Engine.Storage;

namespace Mossbury.Engine.Tests.Storage;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("mossbury-resources-").FullName;

    public ResourceStoreTests()
    {
        Write("game.json", "{}");
        // The text starts with a byte order mark, which LoadText has to drop for the test to get
        // "<HowTo/>".
        Write("Xml/HowTo.xml", "\uFEFF<HowTo/>");
        // Written before 1-1, so a listing in order of creation would not match the sorted one
        // expected.
        Write("Chapters/Chapter_1/1-2.json", "two");
        Write("Chapters/Chapter_1/1-1.json", "one");
        Write("Chapters/Chapter_1/Old/1-9.txt", "nine");
        // Shares its path without extension with 1-1.json. Text lookups must pass over it, while
        // LoadBytes reaches it by its full name.
        Write("Chapters/Chapter_1/1-1.png", "not text");
        Write("Complete/1-4.txt", "iVBOR");
    }

    [Fact]
    public void Text_resources_are_found_by_path_without_extension()
    {
        var store = new ResourceStore(root);

        Assert.Equal("{}", store.LoadText("game").Text);
        Assert.Equal("<HowTo/>", store.LoadText("Xml/HowTo").Text);
        var picture = store.LoadText("Chapters/Chapter_1/1-2");
        Assert.Equal(("1-2", "Chapters/Chapter_1/1-2"), (picture.Name, picture.Path));
        Assert.Null(store.TryLoadText("story"));
        Assert.Throws<FileNotFoundException>(() => store.LoadText("Complete/1-5"));
    }

    [Fact]
    public void A_folder_gives_every_text_resource_under_it_and_nothing_else()
    {
        var store = new ResourceStore(root);

        var all = store.LoadAllText("Chapters/Chapter_1");

        Assert.Equal(["Chapters/Chapter_1/1-1", "Chapters/Chapter_1/1-2", "Chapters/Chapter_1/Old/1-9"], all.Select(resource => resource.Path));
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(store.LoadAllText("Chapters/Chapter_7"));
        Assert.Equal("not text", Encoding.UTF8.GetString(store.LoadBytes("Chapters/Chapter_1/1-1.png")));
    }

    [Theory]
    [InlineData("../game")]
    [InlineData("Chapters/../../game")]
    [InlineData("/etc/passwd")]
    public void A_path_cannot_lead_out_of_the_resources(string path)
    {
        // With the root at Chapters, both "../game" and "Chapters/../../game" lead to the
        // game.json one level up. They name a real file, so they have to be refused and not merely
        // missed.
        var store = new ResourceStore(Path.Combine(root, "Chapters"));

        Assert.Throws<ArgumentException>(() => store.TryLoadText(path));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
