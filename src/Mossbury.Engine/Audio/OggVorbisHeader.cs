using System.Buffers.Binary;

namespace Mossbury.Engine.Audio;

/// <summary>
/// What an Ogg Vorbis file says of itself without decoding it: channels and sample rate from its first page, and its
/// length from the position stamped on its last page. Reading it costs no Vorbis setup, so a folder of clips opens at
/// once and their sound is decoded later.
/// </summary>
internal readonly record struct OggVorbisHeader(int Channels, int SampleRate, long Frames)
{
    private const int PageHeaderSize = 27;
    private const int GranuleOffset = 6;
    private const int SegmentCountOffset = 26;
    private static readonly byte[] Capture = "OggS"u8.ToArray();
    private static readonly byte[] IdentificationPacket = [1, (byte)'v', (byte)'o', (byte)'r', (byte)'b', (byte)'i', (byte)'s'];

    /// <summary>The header of a plain Ogg Vorbis file, or null when the bytes do not read as one; decoding then tells why.</summary>
    public static OggVorbisHeader? TryRead(ReadOnlySpan<byte> ogg)
    {
        if (ogg.Length < PageHeaderSize || !ogg.StartsWith(Capture))
        {
            return null;
        }

        // The identification packet opens the first page: "\x01vorbis", a version of 0, the channels, the rate.
        var packet = PageHeaderSize + ogg[SegmentCountOffset];
        if (ogg.Length < packet + 16 || !ogg[packet..].StartsWith(IdentificationPacket) || BinaryPrimitives.ReadUInt32LittleEndian(ogg[(packet + 7)..]) != 0)
        {
            return null;
        }

        int channels = ogg[packet + 11];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(ogg[(packet + 12)..]);
        var last = ogg.LastIndexOf(Capture);
        if (channels == 0 || sampleRate <= 0 || last < 0 || last + PageHeaderSize > ogg.Length)
        {
            return null;
        }

        // The last page's granule position is the count of sample frames up to its end: the clip's length. A file cut
        // short ends on a page whose position says nothing yet, and is left to the decoder.
        var frames = BinaryPrimitives.ReadInt64LittleEndian(ogg[(last + GranuleOffset)..]);
        return frames > 0 ? new OggVorbisHeader(channels, sampleRate, frames) : null;
    }
}
