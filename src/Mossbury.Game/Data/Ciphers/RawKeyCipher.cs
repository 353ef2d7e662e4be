using System.Security.Cryptography;
using System.Text;

namespace Mossbury.Game.Data.Ciphers;

/// <summary>
/// AES-128-CBC with PKCS7 under a 16-character key, a fresh initialisation vector every time: the text is the Base64
/// of the vector followed by the ciphertext.
/// </summary>
internal static class RawKeyCipher
{
    private const int VectorLength = 16;

    public static string Encrypt(string text, string key)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var vector = RandomNumberGenerator.GetBytes(VectorLength);
        return Convert.ToBase64String([.. vector, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(text), vector)]);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The data is too short to hold a vector, the key is wrong or the data damaged.</exception>
    public static string Decrypt(string cipherText, string key)
    {
        var data = Convert.FromBase64String(cipherText);
        if (data.Length < VectorLength)
        {
            throw new CryptographicException($"The data holds {data.Length} bytes, too few for its {VectorLength}-byte initialisation vector.");
        }

        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        var plain = aes.DecryptCbc(data.AsSpan(VectorLength), data.AsSpan(0, VectorLength));

        // A byte-order mark at the start is not part of the text.
        return Encoding.UTF8.GetString(plain.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? plain.AsSpan(Encoding.UTF8.Preamble.Length) : plain);
    }
}
