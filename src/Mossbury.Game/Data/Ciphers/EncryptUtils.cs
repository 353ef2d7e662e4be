namespace Mossbury.Game.Data.Ciphers;

/// <summary>The game's ciphers under its own key. No record the game stores or packages is enciphered.</summary>
public static class EncryptUtils
{
    /// <summary>The pass phrase of <see cref="Encrypt"/> and, as bytes, the key of <see cref="_Encrypt2"/>.</summary>
    public static string EncryptionKey => CipherSettings.Build.EncryptionKey;

    /// <summary>The pass-phrase cipher: the same text always gives the same output.</summary>
    public static string Encrypt(string text) => DataEncoder.EncryptThis(text, EncryptionKey);

    /// <inheritdoc cref="DataEncoder.Decrypt(string, string)"/>
    public static string Decrypt(string text) => DataEncoder.Decrypt(text, EncryptionKey);

    /// <summary>The raw-key cipher: every call gives a different output, each deciphering to the same text.</summary>
    public static string _Encrypt2(string text) => RawKeyCipher.Encrypt(text, EncryptionKey);

    /// <inheritdoc cref="RawKeyCipher.Decrypt"/>
    public static string _Decrypt2(string cipherText) => RawKeyCipher.Decrypt(cipherText, EncryptionKey);
}
