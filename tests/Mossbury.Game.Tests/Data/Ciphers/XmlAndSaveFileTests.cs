/*
 * Checks the texts read from packaged XML and the JSON records that are stored enciphered. The
 * constructor starts a TestGameRun on a temporary resource tree, and XmlLoader and
 * GameStorage.Current then work within that run. SaveGameFile is handed its type information from
 * the nested Json context, which the System.Text.Json source generator fills in; this is why both
 * that class and the test class are partial.
 */
using System.Text.Json.Serialization;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Ciphers;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Tests.Support;

namespace Mossbury.Game.Tests.Data.Ciphers;

public sealed partial class XmlAndSaveFileTests : IDisposable
{
    /// <summary>
    /// Broken.xml never closes its Main element, which lets the tests tell a file that does not
    /// parse from one that does not exist.
    /// </summary>
    private readonly TestResources resources = new(("Xml/HowTo.xml", """
        <HowTo>
          <Main><Text><ko_KR>안녕</ko_KR><en_US>Hello</en_US><ja_JP>こんにちは</ja_JP></Text></Main>
          <Play><Text><en_US>Tap a number.</en_US></Text><Text><en_US>Paint the cells.</en_US></Text></Play>
          <Complete><Text><en_US>Done!</en_US></Text></Complete>
        </HowTo>
        """), ("Xml/Broken.xml", "<HowTo><Main></HowTo>"));

    private readonly TestGameRun game;

    public XmlAndSaveFileTests()
    {
        game = new TestGameRun(resources.Root);
    }

    [Fact]
    public void A_packaged_xml_text_reads_as_a_new_document_each_time()
    {
        var first = XmlLoader.Read("Xml/HowTo");
        var second = XmlLoader.Read("Xml/HowTo");

        Assert.NotSame(first, second);
        Assert.Equal("Paint the cells.", first.DocumentElement!["Play"]!.ChildNodes[1]!["en_US"]!.InnerText);
        Assert.Throws<System.Xml.XmlException>(() => XmlLoader.Read("Xml/Broken"));
        Assert.Throws<FileNotFoundException>(() => XmlLoader.Read("Xml/Nowhere"));
    }

    [Fact]
    public void The_enciphered_save_file_starts_from_the_default_and_keeps_what_is_saved()
    {
        var file = new SaveGameFile(GameStorage.Current.Data);

        // Nothing has been saved yet, so this load returns the default passed in.
        var first = file.Load(new Settings { Haptic = true }, "pass phrase", Json.Default.Settings);
        file.Save(new Settings { IsDarkMode = true }, "pass phrase", Json.Default.Settings);
        var second = file.Load(new Settings(), "pass phrase", Json.Default.Settings);

        Assert.True(first.Haptic);
        Assert.True(second.IsDarkMode);
        // Looks for the JSON property name in the raw file: finding it would mean the record had
        // been written as plain text.
        Assert.DoesNotContain("isDarkMode", File.ReadAllText(file.filePath), StringComparison.Ordinal);
        // A wrong pass phrase must throw. Falling back to the default here would let the next save
        // overwrite the player's record.
        Assert.ThrowsAny<System.Security.Cryptography.CryptographicException>(() => file.Load(new Settings(), "wrong", Json.Default.Settings));
    }

    [Fact]
    public void An_enciphered_record_reads_back()
    {
        var text = new GameData { Hint = 4 }.ToJson();
        var path = game.DataFile("game.enc");

        // The text passed in is plain JSON and FromEncryptJson reads the file back, so the
        // enciphering happens inside this call.
        GameHelper.WriteJsonData(path, text);

        Assert.Equal(4, GameData.FromEncryptJson(File.ReadAllBytes(path)).Hint);
    }

    public void Dispose()
    {
        game.Dispose();
        resources.Dispose();
    }

    [JsonSerializable(typeof(Settings))]
    private sealed partial class Json : JsonSerializerContext;
}
