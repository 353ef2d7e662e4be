using System.Reflection;

namespace Mossbury.Game.Data.Ciphers;

/// <summary>
/// The cipher keys and the fixed initialisation vector. They are build settings (MossburyCipherKey,
/// MossburyXmlCipherKey, MossburyCipherVector), not constants in the code; a build may give its own.
/// </summary>
public sealed record CipherSettings
{
    public const int TextLength = 16;
    private const string KeyMetadata = "Mossbury.CipherKey";
    private const string XmlKeyMetadata = "Mossbury.XmlCipherKey";
    private const string VectorMetadata = "Mossbury.CipherVector";

    private static readonly Lazy<CipherSettings> FromBuild = new(ReadBuild);

    /// <exception cref="ArgumentException">A text is not of the form its cipher needs.</exception>
    public CipherSettings(string encryptionKey, string xmlEncryptionKey, string initVector)
    {
        EncryptionKey = Printable(encryptionKey, nameof(encryptionKey));
        XmlEncryptionKey = Printable(xmlEncryptionKey, nameof(xmlEncryptionKey));
        InitVector = initVector.Length == TextLength && initVector.All(char.IsAsciiLetterOrDigit)
            ? initVector
            : throw new ArgumentException($"The initialisation vector must be {TextLength} ASCII letters and digits.", nameof(initVector));
        if (EncryptionKey == XmlEncryptionKey)
        {
            throw new ArgumentException("The two keys must differ.", nameof(xmlEncryptionKey));
        }
    }

    /// <summary>The pass phrase of the pass-phrase cipher, and as bytes the key of the game's raw-key cipher.</summary>
    public string EncryptionKey { get; }

    /// <summary>The key of the XML helper's raw-key cipher.</summary>
    public string XmlEncryptionKey { get; }

    /// <summary>The fixed initialisation vector of the pass-phrase cipher.</summary>
    public string InitVector { get; }

    /// <summary>The settings this build was made with.</summary>
    /// <exception cref="InvalidOperationException">The build lacks a setting or gave one of the wrong form.</exception>
    public static CipherSettings Build => FromBuild.Value;

    private static CipherSettings ReadBuild()
    {
        var metadata = typeof(CipherSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().ToDictionary(entry => entry.Key, entry => entry.Value);
        string Setting(string key) => metadata.GetValueOrDefault(key) ?? throw new InvalidOperationException($"The build setting {key} is missing.");
        try
        {
            return new CipherSettings(Setting(KeyMetadata), Setting(XmlKeyMetadata), Setting(VectorMetadata));
        }
        catch (ArgumentException error)
        {
            throw new InvalidOperationException($"The cipher settings of this build are wrong: {error.Message}", error);
        }
    }

    private static string Printable(string key, string name) =>
        key.Length == TextLength && key.All(c => c is >= '!' and <= '~')
            ? key
            : throw new ArgumentException($"A key must be {TextLength} printable ASCII characters.", name);
}
