using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Audio;

/// <summary>
/// Sums every sounding clip into interleaved float stereo at 48 kHz. A host with an audio device attaches it and
/// calls <see cref="Mix"/> from its audio thread; without one the mixer plays each logic frame's share itself, into
/// memory, so sounds still start and end on time and a test can hear them. Mixing allocates nothing.
/// </summary>
public sealed class Mixer
{
    /// <summary>Clips that can sound at once; one more is not started.</summary>
    public const int MaxVoices = 64;

    /// <summary>Sound starts kept for tests and diagnostics, newest last.</summary>
    private const int KeptStarts = 256;

    /// <summary>How long mixing without a device waits for a stream to catch up before leaving a gap.</summary>
    private static readonly TimeSpan StreamWait = TimeSpan.FromSeconds(2);

    private static readonly RunLocal<Mixer> Instance = new(() =>
    {
        var mixer = new Mixer();
        FrameSystems.Register(mixer.Tick);
        return mixer;
    });

    private readonly object sync = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float[] frameShare = new float[AudioFormat.Output.SampleRate / GameLoop.LogicRate * AudioFormat.Output.Channels];
    private readonly List<SoundStart> starts = [];
    private readonly AudioStreaming streaming = new();
    private List<float>? recording;
    private double recordingStart;
    private volatile bool hasDevice;

    private Mixer()
    {
        for (var i = 0; i < voices.Length; i++)
        {
            voices[i] = new Voice();
        }
    }

    /// <summary>The mixer of this run. A host with a device keeps this reference for its audio thread.</summary>
    public static Mixer Current => Instance.Value;

    public static AudioFormat Format => AudioFormat.Output;

    /// <summary>Clips sounding now.</summary>
    public int Sounding
    {
        get
        {
            lock (sync)
            {
                var count = 0;
                foreach (var voice in voices)
                {
                    count += voice.Active ? 1 : 0;
                }

                return count;
            }
        }
    }

    /// <summary>The clips that began to sound, oldest first (the latest few hundred).</summary>
    public IReadOnlyList<SoundStart> Starts => starts;

    /// <summary>From now on a device pulls the sound through <see cref="Mix"/>.</summary>
    public void AttachDevice() => hasDevice = true;

    /// <summary>The device is gone: the mixer goes back to playing silently into memory.</summary>
    public void DetachDevice() => hasDevice = false;

    /// <summary>Keeps what the mixer plays without a device, from now until <see cref="TakeRecording"/>.</summary>
    public void StartRecording()
    {
        recording = [];
        recordingStart = Time.NowPrecise;
    }

    public AudioRecording TakeRecording()
    {
        var taken = new AudioRecording(recordingStart, recording?.ToArray() ?? []);
        recording = null;
        return taken;
    }

    /// <summary>
    /// Fills <paramref name="output"/> with the next interleaved stereo samples. Safe on the audio thread; a stream
    /// that has not been decoded far enough leaves a gap rather than waiting.
    /// </summary>
    public void Mix(Span<float> output) => MixInto(output, waitForStreams: false);

    internal Voice? Start(AudioSource source, AudioClip clip, float scale, bool loop, bool oneShot)
    {
        StreamFeed? feed = clip.IsStreamed ? new StreamFeed(clip, loop) : null;
        Voice? started = null;
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (!voice.Active)
                {
                    voice.Clear();
                    voice.Source = source;
                    voice.Clip = clip;
                    voice.Feed = feed;
                    voice.Scale = scale;
                    voice.Loop = loop;
                    voice.OneShot = oneShot;
                    voice.Active = true;
                    started = voice;
                    break;
                }
            }
        }

        if (started is null)
        {
            feed?.Dispose();
            return null;
        }

        if (feed is not null)
        {
            streaming.Add(feed);
        }

        if (starts.Count == KeptStarts)
        {
            starts.RemoveAt(0);
        }

        starts.Add(new SoundStart(Time.NowPrecise, clip.Name, source, source.Volume * scale, oneShot));
        return started;
    }

    /// <summary>Stops the source's voices: its main clip, its one-shots, or both.</summary>
    internal void Stop(AudioSource source, bool main, bool oneShots)
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (voice.Active && voice.Source == source && (voice.OneShot ? oneShots : main))
                {
                    voice.Clear();
                }
            }
        }
    }

    internal bool IsSounding(AudioSource source)
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (voice.Active && voice.Source == source)
                {
                    return true;
                }
            }

            return false;
        }
    }

    internal void SetLoop(AudioSource source, bool loop)
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (voice.Active && voice.Source == source && !voice.OneShot)
                {
                    voice.Loop = loop;
                    if (voice.Feed is { } feed)
                    {
                        feed.Loop = loop;
                    }
                }
            }
        }
    }

    /// <summary>Seconds into the source's main clip, or null when it is not sounding.</summary>
    internal double? TimeOf(AudioSource source)
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (voice.Active && voice.Source == source && !voice.OneShot && voice.Clip is { } clip)
                {
                    var frames = voice.Feed is null ? voice.Position : voice.Played % Math.Max(1, clip.Frames);
                    return frames / clip.SampleRate;
                }
            }

            return null;
        }
    }

    internal void Seek(AudioSource source, double seconds)
    {
        lock (sync)
        {
            foreach (var voice in voices)
            {
                // Streams play on from where they are: seeking one would mean decoding again from the start.
                if (voice.Active && voice.Source == source && !voice.OneShot && voice.Feed is null && voice.Clip is { } clip)
                {
                    voice.Position = Math.Clamp(seconds * clip.SampleRate, 0, Math.Max(0, clip.Frames - 1));
                }
            }
        }
    }

    /// <summary>Without a device, plays this logic frame's share of sound into memory.</summary>
    private void Tick()
    {
        if (hasDevice)
        {
            return;
        }

        MixInto(frameShare, waitForStreams: true);
        recording?.AddRange(frameShare);
    }

    private void MixInto(Span<float> output, bool waitForStreams)
    {
        output.Clear();
        lock (sync)
        {
            foreach (var voice in voices)
            {
                if (!voice.Active || voice.Source is not { } source || source.IsPaused)
                {
                    continue;
                }

                if (voice.Feed is null)
                {
                    MixDecoded(voice, source, output);
                }
                else
                {
                    MixStreamed(voice, source, output, waitForStreams);
                }
            }
        }
    }

    private static double Step(AudioClip clip, AudioSource source) =>
        clip.SampleRate / (double)AudioFormat.Output.SampleRate * Math.Max(AudioSource.MinPitch, source.Pitch);

    private static void MixDecoded(Voice voice, AudioSource source, Span<float> output)
    {
        var clip = voice.Clip!;
        var samples = clip.Samples!;
        var channels = clip.Channels;
        var frames = clip.Frames;
        if (frames == 0)
        {
            voice.Clear();
            return;
        }

        var gain = source.Volume * voice.Scale;
        var step = Step(clip, source);
        var position = voice.Position;
        for (var i = 0; i < output.Length; i += 2)
        {
            var index = (long)position;
            var blend = (float)(position - index);
            var next = index + 1 < frames ? index + 1 : voice.Loop ? 0 : index;
            var a = index * channels;
            var b = next * channels;
            var left = samples[a] + (samples[b] - samples[a]) * blend;
            var right = channels > 1 ? samples[a + 1] + (samples[b + 1] - samples[a + 1]) * blend : left;
            output[i] += left * gain;
            output[i + 1] += right * gain;
            position += step;
            if (position >= frames)
            {
                if (!voice.Loop)
                {
                    voice.Clear();
                    return;
                }

                position %= frames;
            }
        }

        voice.Position = position;
    }

    private void MixStreamed(Voice voice, AudioSource source, Span<float> output, bool waitForStreams)
    {
        var feed = voice.Feed!;
        var channels = voice.Clip!.Channels;
        if (!voice.Primed)
        {
            if (!Read(feed, voice.Current, waitForStreams) || !Read(feed, voice.Next, waitForStreams))
            {
                if (feed.Ended)
                {
                    voice.Clear();
                }

                return;
            }

            voice.Primed = true;
        }

        var gain = source.Volume * voice.Scale;
        var step = Step(voice.Clip, source);
        var blendAt = voice.Position;
        for (var i = 0; i < output.Length; i += 2)
        {
            var blend = (float)blendAt;
            var left = voice.Current[0] + (voice.Next[0] - voice.Current[0]) * blend;
            var right = channels > 1 ? voice.Current[1] + (voice.Next[1] - voice.Current[1]) * blend : left;
            output[i] += left * gain;
            output[i + 1] += right * gain;
            blendAt += step;
            while (blendAt >= 1)
            {
                voice.Next.AsSpan(0, channels).CopyTo(voice.Current);
                if (!Read(feed, voice.Next, waitForStreams))
                {
                    if (feed.Ended)
                    {
                        voice.Clear();
                        return;
                    }

                    // The decoder fell behind: hold here and go on when it catches up.
                    voice.Position = 0;
                    return;
                }

                blendAt -= 1;
                voice.Played++;
            }
        }

        voice.Position = blendAt;
    }

    private bool Read(StreamFeed feed, float[] frame, bool wait)
    {
        if (feed.TryReadFrame(frame))
        {
            return true;
        }

        if (!wait)
        {
            streaming.Hurry();
            return false;
        }

        var deadline = DateTime.UtcNow + StreamWait;
        while (!feed.Ended && DateTime.UtcNow < deadline)
        {
            streaming.Hurry();
            Thread.Sleep(0);
            if (feed.TryReadFrame(frame))
            {
                return true;
            }
        }

        return feed.TryReadFrame(frame);
    }
}
