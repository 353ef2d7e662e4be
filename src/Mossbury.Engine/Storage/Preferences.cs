/*
 * Holds the values in memory after one read in the constructor, so lookups do not touch the disk.
 * A changed value makes SetString call Save, which queues the whole set as JSON on the
 * AtomicWriter. If the file could neither be read nor moved aside, values still change in memory
 * but each save is refused.
 */
using System.Text.Json;

namespace Mossbury.Engine.Storage;

/// <summary>
/// Small named text values that outlive a run, kept as one JSON object in the data folder. Every change is written
/// atomically, off the main thread; a file that cannot be read is set aside and the values start empty.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly Dictionary<string, string> values;
    private readonly AtomicWriter writer;
    private readonly Lock gate = new();
    /// <summary>
    /// Set before the constructor body runs, so Read can clear it; nothing sets it back.
    /// </summary>
    private bool writable = true;

    public Preferences(DataFolder folder, AtomicWriter writer)
    {
        FilePath = folder.PathOf(FileName);
        this.writer = writer;
        // Read uses FilePath, so the path must be assigned first.
        values = Read();
    }

    public string FilePath { get; }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return values.GetValueOrDefault(key, defaultValue);
        }
    }

    public void SetString(string key, string value)
    {
        lock (gate)
        {
            // Setting an equal value again costs no write.
            if (values.TryGetValue(key, out var old) && old == value)
            {
                return;
            }

            values[key] = value;
        }

        Save();
    }

    /// <summary>Queues a write of every value as they stand now.</summary>
    public Task<WriteResult> Save()
    {
        byte[] json;
        lock (gate)
        {
            // Serialized under the lock, so the writer's thread gets finished bytes and later
            // changes cannot alter them.
            json = JsonSerializer.SerializeToUtf8Bytes(values, PreferencesJson.Default.DictionaryStringString);
        }

        return writable
            ? writer.WriteAllBytes(FilePath, json)
            : writer.Refuse(FilePath, new IOException("the preferences file could not be read at start, so it is left as it is"));
    }

    private Dictionary<string, string> Read()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return [];
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The file exists but its content is unknown, so saving must not replace it.
            writable = false;
            Console.Error.WriteLine($"mossbury: could not read {FilePath}: {error.Message}");
            return [];
        }

        try
        {
            // A file holding just the JSON word null parses without error, so it is turned into
            // the damaged case here.
            return JsonSerializer.Deserialize(bytes, PreferencesJson.Default.DictionaryStringString) ?? throw new JsonException("it is null");
        }
        catch (JsonException error)
        {
            try
            {
                // Once the move succeeds the old bytes have another name, so the store stays
                // writable.
                var aside = DamagedFile.SetAside(FilePath);
                Console.Error.WriteLine($"mossbury: {FilePath} is damaged ({error.Message}); it was kept as {aside} and the preferences start empty");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                writable = false;
                Console.Error.WriteLine($"mossbury: {FilePath} is damaged ({error.Message}) and could not be set aside; it is left as it is");
            }

            return [];
        }
    }
}
