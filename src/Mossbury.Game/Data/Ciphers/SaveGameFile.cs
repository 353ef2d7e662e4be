using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Ciphers;

/// <summary>One record kept enciphered with the pass-phrase cipher in "GameData.dat" in the data folder.</summary>
public sealed class SaveGameFile(DataFolder folder)
{
    public const string FileName = "GameData.dat";

    public string filePath { get; } = folder.PathOf(FileName);

    /// <summary>Writes the record's JSON, enciphered, replacing the file.</summary>
    public void Save<T>(T _data, string password, JsonTypeInfo<T> type) =>
        AtomicFile.WriteAllText(filePath, DataEncoder.EncryptThis(JsonSerializer.Serialize(_data, type), password));

    /// <summary>The record in the file; with no file, the default is saved first and read back.</summary>
    /// <exception cref="System.Security.Cryptography.CryptographicException">The pass phrase is wrong or the file damaged.</exception>
    /// <exception cref="JsonException">The file holds no such record.</exception>
    public T Load<T>(T defaultData, string password, JsonTypeInfo<T> type)
    {
        if (!File.Exists(filePath))
        {
            Save(defaultData, password, type);
        }

        return JsonSerializer.Deserialize(DataEncoder.Decrypt(File.ReadAllText(filePath), password), type)
            ?? throw new JsonException($"{filePath} holds no record.");
    }
}
