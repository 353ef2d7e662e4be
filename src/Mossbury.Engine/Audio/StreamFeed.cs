using NVorbis;

namespace Mossbury.Engine.Audio;

/// <summary>
/// Decoded samples of one playing streamed clip, a little ahead of the mixer. The decoding thread writes, the mixer
/// reads; each side moves only its own index, so neither waits for the other.
/// </summary>
internal sealed class StreamFeed : IDisposable
{
    /// <summary>How far ahead the decoder keeps the feed.</summary>
    private const float AheadSeconds = 0.5f;

    private readonly VorbisReader reader;
    private readonly float[] ring;
    private readonly float[] chunk;
    private long written;
    private long read;
    private volatile bool ended;
    private volatile bool loop;

    public StreamFeed(AudioClip clip, bool loop)
    {
        Clip = clip;
        this.loop = loop;
        reader = new VorbisReader(new MemoryStream(clip.Encoded!, writable: false), closeOnDispose: true);
        ring = new float[(int)(clip.SampleRate * AheadSeconds) * clip.Channels];
        chunk = new float[1024 * clip.Channels];
    }

    public AudioClip Clip { get; }

    public bool Loop
    {
        get => loop;
        set => loop = value;
    }

    /// <summary>True once the decoder reached the end (and will not loop) or failed.</summary>
    public bool Ended => ended;

    public bool IsDisposed { get; private set; }

    /// <summary>Set when its voice ends; the decoding thread then closes the feed, as it may be reading from it.</summary>
    public bool Retired => retired;

    private volatile bool retired;

    public void Retire() => retired = true;

    /// <summary>Samples ready for the mixer.</summary>
    public int Available => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Decodes into the free part of the ring; runs on the decoding thread. False when there was nothing to do.</summary>
    public bool Fill()
    {
        if (ended || retired || IsDisposed)
        {
            return false;
        }

        var worked = false;
        try
        {
            while (!retired && ring.Length - Available >= chunk.Length)
            {
                var count = reader.ReadSamples(chunk, 0, chunk.Length);
                if (count == 0)
                {
                    if (loop && reader.TotalSamples > 0)
                    {
                        reader.SamplePosition = 0;
                        continue;
                    }

                    ended = true;
                    return worked;
                }

                var start = Volatile.Read(ref written);
                for (var i = 0; i < count; i++)
                {
                    ring[(start + i) % ring.Length] = chunk[i];
                }

                Volatile.Write(ref written, start + count);
                worked = true;
            }
        }
        catch (Exception error)
        {
            // A damaged stream ends its sound; the music stops rather than the game.
            ended = true;
            Log.Error($"sound \"{Clip.Name}\" stopped: {error.Message}");
        }

        return worked;
    }

    /// <summary>Reads one frame into <paramref name="frame"/>; false when the decoder has not caught up (or the clip ended).</summary>
    public bool TryReadFrame(Span<float> frame)
    {
        var channels = Clip.Channels;
        var at = Volatile.Read(ref read);
        if (Volatile.Read(ref written) - at < channels)
        {
            return false;
        }

        for (var c = 0; c < channels; c++)
        {
            frame[c] = ring[(at + c) % ring.Length];
        }

        Volatile.Write(ref read, at + channels);
        return true;
    }

    /// <summary>Closes the decoder; only the decoding thread calls this, between fills.</summary>
    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            ended = true;
            reader.Dispose();
        }
    }
}
