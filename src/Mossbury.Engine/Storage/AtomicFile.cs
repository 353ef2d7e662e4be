namespace Mossbury.Engine.Storage;

/// <summary>
/// Replaces a file so that a reader, or the next start after a crash, finds either the old file or the new one whole:
/// the new bytes go to a temporary file beside it, are flushed to disk, and the temporary file is renamed into place.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file that a write leaves behind only when it is cut off.</summary>
    public const string TemporarySuffix = ".tmp";

    /// <param name="uniqueTemporary">
    /// Give the temporary file a name of its own, for files that several processes may write at once.
    /// </param>
    public static void Write(string path, Action<Stream> write, bool uniqueTemporary = false)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temporary = uniqueTemporary ? $"{path}.{Guid.NewGuid():N}{TemporarySuffix}" : path + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool uniqueTemporary = false)
    {
        var copy = bytes.ToArray();
        Write(path, stream => stream.Write(copy), uniqueTemporary);
    }

    public static void WriteAllText(string path, string text, bool uniqueTemporary = false) =>
        WriteAllBytes(path, new System.Text.UTF8Encoding(false).GetBytes(text), uniqueTemporary);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
