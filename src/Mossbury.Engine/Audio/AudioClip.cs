using NVorbis;

namespace Mossbury.Engine.Audio;

/// <summary>
/// A sound by name. A short effect is decoded once into memory; long music is streamed, decoded a little ahead of
/// playing on a background thread.
/// </summary>
public sealed class AudioClip
{
    private float[]? samples;
    private Lazy<float[]>? decoding;

    private AudioClip(string name, int channels, int sampleRate, long frames)
    {
        if (channels is < 1 or > MaxChannels || sampleRate < 1)
        {
            throw new InvalidDataException($"The sound \"{name}\" has {channels} channels at {sampleRate} Hz, which cannot be played.");
        }

        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = frames;
    }

    /// <summary>More channels than this are not played; the mixer keeps the first two of them.</summary>
    public const int MaxChannels = 8;

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Sample frames (one sample per channel each).</summary>
    public long Frames { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>Whether the clip is decoded while it plays rather than held in memory.</summary>
    public bool IsStreamed => Encoded is not null;

    /// <summary>
    /// Decoded samples, interleaved; null for a streamed clip. A clip the decoder's thread has not reached yet is
    /// decoded here and then; one it is decoding is waited for.
    /// </summary>
    internal float[]? Samples
    {
        get => samples ??= decoding?.Value;
        private init => samples = value;
    }

    /// <summary>The Ogg Vorbis bytes a streamed clip decodes from.</summary>
    internal byte[]? Encoded { get; private init; }

    /// <summary>Reads an Ogg Vorbis clip: decoded at once, or with <paramref name="streamed"/> kept encoded and decoded as it plays.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a Vorbis stream that can be decoded.</exception>
    public static AudioClip FromOggVorbis(string name, byte[] ogg, bool streamed)
    {
        ArgumentNullException.ThrowIfNull(ogg);
        try
        {
            using var reader = new VorbisReader(new MemoryStream(ogg, writable: false), closeOnDispose: true);
            if (streamed)
            {
                return new AudioClip(name, reader.Channels, reader.SampleRate, reader.TotalSamples) { Encoded = ogg };
            }

            var samples = new List<float>(checked((int)Math.Max(0, reader.TotalSamples * reader.Channels)));
            var buffer = new float[4096 * reader.Channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read));
            }

            return new AudioClip(name, reader.Channels, reader.SampleRate, samples.Count / reader.Channels) { Samples = [.. samples] };
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"The sound \"{name}\" is not an Ogg Vorbis file that can be decoded: {error.Message}", error);
        }
    }

    /// <summary>
    /// A clip ready at once: a long one streams as it plays, a short one is decoded on the decoder's thread, or where it
    /// is first played if that comes sooner. Only its headers are read here.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a Vorbis stream that can be decoded.</exception>
    public static AudioClip Open(string name, byte[] ogg, float streamFromSeconds)
    {
        ArgumentNullException.ThrowIfNull(ogg);
        if (OggVorbisHeader.TryRead(ogg) is not { } header)
        {
            // Not a plain file: the decoder reads it, or says what is wrong with it.
            var probe = FromOggVorbis(name, ogg, streamed: true);
            return probe.Length >= streamFromSeconds ? probe : FromOggVorbis(name, ogg, streamed: false);
        }

        if (header.Frames / (float)header.SampleRate >= streamFromSeconds)
        {
            return new AudioClip(name, header.Channels, header.SampleRate, header.Frames) { Encoded = ogg };
        }

        var clip = new AudioClip(name, header.Channels, header.SampleRate, header.Frames);
        var decoding = new Lazy<float[]>(() => clip.DecodeToLength(ogg), LazyThreadSafetyMode.ExecutionAndPublication);
        clip.decoding = decoding;
        ClipDecoder.Queue(() => _ = decoding.Value);
        return clip;
    }

    /// <summary>The samples, exactly as many as the header promised; a body that fails to decode plays as silence.</summary>
    private float[] DecodeToLength(byte[] ogg)
    {
        var length = checked((int)(Frames * Channels));
        try
        {
            var decoded = FromOggVorbis(Name, ogg, streamed: false).Samples!;
            if (decoded.Length == length)
            {
                return decoded;
            }

            var exact = new float[length];
            decoded.AsSpan(0, Math.Min(decoded.Length, length)).CopyTo(exact);
            return exact;
        }
        catch (InvalidDataException error)
        {
            Log.Error($"sound silenced: {error.Message}");
            return new float[length];
        }
    }

    public override string ToString() => $"{Name} ({Length:0.00} s, {Channels} ch, {SampleRate} Hz{(IsStreamed ? ", streamed" : "")})";
}
