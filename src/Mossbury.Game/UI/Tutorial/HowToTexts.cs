using System.Xml;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Ciphers;

namespace Mossbury.Game.UI.Tutorial;

/// <summary>
/// The tutorial's and the tips' texts in the player's language, from the packaged "Xml/HowTo" and "Xml/RandomTip".
/// A text node holds one element per language code; its text is that element's inner text.
/// </summary>
public static class HowToTexts
{
    public const string XML_PATH = "Xml/HowTo";
    public const string RANDOM_TIP_XML_PATH = "Xml/RandomTip";

    /// <summary>The pages of the play tutorial, in order.</summary>
    public static IReadOnlyList<string> Play() => Texts(Section(XML_PATH, "Play"));

    /// <summary>The main how-to text of the guide box.</summary>
    public static string Main() => Texts(Section(XML_PATH, "Main")).FirstOrDefault() ?? "";

    /// <summary>The completion screen's one-time text.</summary>
    public static string Complete() => Texts(Section(XML_PATH, "Complete")).FirstOrDefault() ?? "";

    /// <summary>Every tip, in the resource's order.</summary>
    public static IReadOnlyList<string> Tips() => Texts(XmlLoader.Read(RANDOM_TIP_XML_PATH).DocumentElement);

    private static XmlElement? Section(string path, string name) => XmlLoader.Read(path).DocumentElement?[name];

    private static List<string> Texts(XmlElement? parent)
    {
        var language = GameHelper.GetSystemLanguage();
        var texts = new List<string>();
        foreach (var node in parent?.ChildNodes.OfType<XmlElement>() ?? [])
        {
            texts.Add((node[language] ?? node[LanguageCode.English])?.InnerText.Trim() ?? "");
        }

        return texts;
    }
}
