using System.Security.Cryptography;
using System.Text;

namespace Mossbury.Game.Data.Ciphers;

/// <summary>
/// The pass-phrase cipher: AES-256-CBC with PKCS7 and a fixed initialisation vector, the key derived from the pass
/// phrase with SHA-1; its text is the Base64 of the ciphertext alone.
/// </summary>
public static class DataEncoder
{
    /// <summary>The bit length of the derived key.</summary>
    public const int Keysize = 256;

    private const int Iterations = 100;
    private const int HashLength = 20;
    private const int EntropyBytes = 32;

    /// <summary>The fixed initialisation vector, from the build's settings.</summary>
    public static string initVector => CipherSettings.Build.InitVector;

    public static string EncryptThis(string m_data, string password) => EncryptThis(m_data, password, CipherSettings.Build);

    /// <exception cref="CryptographicException">The key is wrong or the data damaged.</exception>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Decrypt(string encryptedText, string password) => Decrypt(encryptedText, password, CipherSettings.Build);

    /// <summary>32 bytes from the platform's cryptographic random generator.</summary>
    public static byte[] Generate256BitsOfRandomEntropy() => RandomNumberGenerator.GetBytes(EntropyBytes);

    internal static string EncryptThis(string m_data, string password, CipherSettings settings)
    {
        using var aes = Cipher(password, settings);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(m_data), aes.IV));
    }

    internal static string Decrypt(string encryptedText, string password, CipherSettings settings)
    {
        using var aes = Cipher(password, settings);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(encryptedText), aes.IV));
    }

    /// <summary>
    /// PBKDF1 with SHA-1 over 100 rounds and no salt, stretched past the hash: T1 = SHA-1(pass phrase),
    /// T(k+1) = SHA-1(T(k)); the key is T100 followed by the first 12 bytes of SHA-1("1" followed by T99).
    /// </summary>
    internal static byte[] DeriveKey(string password)
    {
        var previous = Array.Empty<byte>();
        var current = SHA1.HashData(Encoding.UTF8.GetBytes(password));
        for (var round = 1; round < Iterations; round++)
        {
            previous = current;
            current = SHA1.HashData(current);
        }

        var extension = SHA1.HashData([(byte)'1', .. previous]);
        return [.. current, .. extension.AsSpan(0, Keysize / 8 - HashLength)];
    }

    private static Aes Cipher(string password, CipherSettings settings)
    {
        var aes = Aes.Create();
        aes.Key = DeriveKey(password);
        aes.IV = Encoding.UTF8.GetBytes(settings.InitVector);
        return aes;
    }
}
