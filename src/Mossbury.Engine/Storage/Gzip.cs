using System.Buffers.Binary;
using System.IO.Compression;

namespace Mossbury.Engine.Storage;

/// <summary>gzip as the command-line tool writes it: one member, checked against its trailer on reading.</summary>
public static class Gzip
{
    private const int HeaderLength = 10;
    private const int TrailerLength = 8;
    private const byte Id1 = 0x1f;
    private const byte Id2 = 0x8b;

    public static void Compress(ReadOnlySpan<byte> data, Stream destination)
    {
        using var gzip = new GZipStream(destination, CompressionLevel.Optimal, leaveOpen: true);
        gzip.Write(data);
    }

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var buffer = new MemoryStream();
        Compress(data, buffer);
        return buffer.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not a whole gzip member.</exception>
    public static byte[] Decompress(byte[] compressed)
    {
        if (compressed.Length < HeaderLength + TrailerLength || compressed[0] != Id1 || compressed[1] != Id2)
        {
            throw new InvalidDataException("it is not gzip data");
        }

        byte[] data;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            gzip.CopyTo(output);
            data = output.ToArray();
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"the gzip data is damaged ({error.Message})", error);
        }

        // The decoder stops quietly at the end of a cut-off file, so the trailer is checked here.
        var trailer = compressed.AsSpan(compressed.Length - TrailerLength);
        var crc = BinaryPrimitives.ReadUInt32LittleEndian(trailer);
        var length = BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]);
        if (length != (uint)data.LongLength || crc != Crc32.Compute(data))
        {
            throw new InvalidDataException("the gzip data is cut off or damaged (its trailer does not match)");
        }

        return data;
    }
}
