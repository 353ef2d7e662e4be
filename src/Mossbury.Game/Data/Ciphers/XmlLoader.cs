using System.Security.Cryptography;
using System.Text;
using System.Xml;
using Mossbury.Engine;

namespace Mossbury.Game.Data.Ciphers;

/// <summary>Packaged XML texts, such as the tutorial texts, as documents; and a raw-key cipher under its own key.</summary>
public static class XmlLoader
{
    private const int ShortestCipherData = 2;

    public static string EncryptionKey => CipherSettings.Build.XmlEncryptionKey;

    /// <summary>The packaged resource at the path (without extension) as a new document, read afresh every call.</summary>
    /// <exception cref="FileNotFoundException">There is no such resource.</exception>
    /// <exception cref="XmlException">It is not well-formed XML.</exception>
    public static XmlDocument Read(string filePath)
    {
        var resource = GameStorage.Current.Resources.LoadText(filePath);
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(resource.Text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        document.Load(reader);
        return document;
    }

    /// <summary>Writes a document of one empty element, replacing any file there.</summary>
    public static void CreateXml(string savePath, string root)
    {
        var document = new XmlDocument();
        document.AppendChild(document.CreateElement(root));
        using var writer = XmlWriter.Create(savePath, new XmlWriterSettings { Encoding = new UTF8Encoding(false) });
        document.Save(writer);
    }

    public static string Encrypt(string text) => RawKeyCipher.Encrypt(text, EncryptionKey);

    /// <summary>The text of <see cref="Encrypt"/>'s output; the empty text for what is not Base64 or too short to hold anything.</summary>
    /// <exception cref="CryptographicException">The key is wrong or the data damaged.</exception>
    public static string Decrypt(string cipherText)
    {
        byte[] data;
        try
        {
            data = Convert.FromBase64String(cipherText);
        }
        catch (FormatException error)
        {
            Log.Warning(error.Message);
            return "";
        }

        return data.Length < ShortestCipherData ? "" : RawKeyCipher.Decrypt(cipherText, EncryptionKey);
    }
}
