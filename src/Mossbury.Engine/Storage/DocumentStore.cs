using System.Text;

namespace Mossbury.Engine.Storage;

/// <summary>
/// A named, compressed document in the data folder: one file named after the store, holding the gzip of one
/// UTF-8 text, so that <c>gzip -dc</c> reads it. It keeps a copy of the last content that loaded well beside it,
/// and sets a damaged file aside rather than writing over it.
/// </summary>
public sealed class DocumentStore
{
    /// <summary>Ends the name of the copy of the last content that loaded well.</summary>
    public const string LastGoodSuffix = ".good";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly AtomicWriter writer;
    private byte[]? loadedFile;
    private byte[]? content;
    private string? item;

    public DocumentStore(DataFolder folder, string name, AtomicWriter writer)
    {
        Name = name;
        FilePath = folder.PathOf(name);
        LastGoodPath = FilePath + LastGoodSuffix;
        this.writer = writer;
    }

    public string Name { get; }

    public string FilePath { get; }

    public string LastGoodPath { get; }

    /// <summary>
    /// False once the store could neither be read nor set aside: what is on disk may still be the player's,
    /// so it is never written over in this run.
    /// </summary>
    public bool IsWritable { get; private set; } = true;

    /// <summary>Why the store is not writable.</summary>
    public string? ReadOnlyReason { get; private set; }

    /// <summary>The uncompressed content of the last successful load, until <see cref="Release"/>.</summary>
    public ReadOnlySpan<byte> Content => content;

    /// <summary>Reads the store's file. Only when the result is <see cref="StoreReadStatus.Loaded"/> is there content.</summary>
    public StoreReadResult Load() => Read(FilePath, main: true);

    /// <summary>Reads the copy of the last content that loaded well, as <see cref="Load"/> reads the store.</summary>
    public StoreReadResult LoadLastGood() => Read(LastGoodPath, main: false);

    /// <summary>The one text item the store holds.</summary>
    /// <exception cref="InvalidDataException">The content is not UTF-8.</exception>
    public string ReadText()
    {
        try
        {
            return Utf8.GetString(content ?? throw new InvalidOperationException($"The store \"{Name}\" has not been loaded."));
        }
        catch (DecoderFallbackException error)
        {
            throw new InvalidDataException("it is not UTF-8 text", error);
        }
    }

    /// <summary>Drops the loaded content from memory.</summary>
    public void Release()
    {
        content = null;
        loadedFile = null;
    }

    /// <summary>Makes the text the store's one item, replacing what it held; <see cref="SaveAsync(Action{WriteResult})"/> writes it.</summary>
    public void AddText(string text) => item = text;

    /// <summary>Writes the item to disk off the main thread; the callback comes back on the main thread.</summary>
    public Task<WriteResult> SaveAsync(Action<WriteResult>? completed = null)
    {
        var text = item ?? string.Empty;
        return SaveAsync(() => text, completed);
    }

    /// <summary>
    /// Writes the text that <paramref name="text"/> makes, in place of the item; it runs on the writer's thread, so
    /// the main thread does not wait for it. Should it fail, the write fails and the file on disk stays as it was.
    /// </summary>
    public Task<WriteResult> SaveAsync(Func<string> text, Action<WriteResult>? completed = null)
    {
        if (!IsWritable)
        {
            return writer.Refuse(FilePath, new IOException($"it is kept as it is in this run, since {ReadOnlyReason}"), completed);
        }

        return writer.Write(FilePath, stream => Gzip.Compress(Utf8.GetBytes(text()), stream), completed);
    }

    /// <summary>Keeps the file that was just loaded as the last good copy.</summary>
    public Task<WriteResult> KeepAsLastGood()
    {
        var file = loadedFile ?? throw new InvalidOperationException($"The store \"{Name}\" has not been loaded.");
        return writer.WriteAllBytes(LastGoodPath, file);
    }

    /// <summary>Keeps a text as the last good copy, compressed as the store's own file is.</summary>
    public Task<WriteResult> KeepAsLastGood(string text, Action<WriteResult>? completed = null) =>
        writer.Write(LastGoodPath, stream => Gzip.Compress(Utf8.GetBytes(text), stream), completed);

    /// <summary>
    /// Moves the store's file aside under a name of its own, so that its bytes survive the writes that follow.
    /// When that fails the store becomes read-only for this run.
    /// </summary>
    /// <returns>Where the file now is, or null when it could not be moved (or there was none).</returns>
    public string? SetAside()
    {
        if (!File.Exists(FilePath))
        {
            return null;
        }

        try
        {
            return DamagedFile.SetAside(FilePath);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MakeReadOnly($"its damaged file could not be set aside ({error.Message})");
            return null;
        }
    }

    private StoreReadResult Read(string path, bool main)
    {
        Release();
        byte[] file;
        try
        {
            if (!File.Exists(path) && !Directory.Exists(path))
            {
                return new StoreReadResult(StoreReadStatus.Missing);
            }

            file = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            if (main)
            {
                MakeReadOnly($"it could not be read ({error.Message})");
            }

            return new StoreReadResult(StoreReadStatus.Unreadable, error.Message);
        }

        try
        {
            content = Gzip.Decompress(file);
            loadedFile = file;
            return new StoreReadResult(StoreReadStatus.Loaded);
        }
        catch (InvalidDataException error)
        {
            return new StoreReadResult(StoreReadStatus.Damaged, error.Message);
        }
    }

    private void MakeReadOnly(string reason)
    {
        IsWritable = false;
        ReadOnlyReason ??= reason;
    }
}
