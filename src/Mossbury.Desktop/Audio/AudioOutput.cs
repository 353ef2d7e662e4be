using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Mossbury.Desktop.Audio;

/// <summary>
/// The sound device: an SDL audio stream at 48 kHz, 32-bit float, stereo, that asks the mixer for samples whenever
/// the device wants more. The mixer is called on SDL's audio thread and fills interleaved left-right pairs.
/// Where no device can be opened the game simply runs silent.
/// </summary>
public sealed unsafe class AudioOutput : IDisposable
{
    public const int SampleRate = 48000;
    public const int Channels = 2;

    private readonly Action<Span<float>> mix;
    private GCHandle self;
    private SDL_AudioStream* stream;
    private float[] buffer = new float[SampleRate / 50 * Channels];
    private bool mixerFailed;

    private AudioOutput(Action<Span<float>> mix) => this.mix = mix;

    /// <summary>Opens the default playback device; null, with the reason, when there is none to open.</summary>
    public static AudioOutput? TryOpen(Action<Span<float>> mix, out string? problem)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            problem = SDL_GetError();
            return null;
        }

        var output = new AudioOutput(mix);
        output.self = GCHandle.Alloc(output);
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = SampleRate };
        output.stream = SDL_OpenAudioDeviceStream(SDL3.SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, &Fill, GCHandle.ToIntPtr(output.self));
        if (output.stream is null || !SDL_ResumeAudioStreamDevice(output.stream))
        {
            problem = SDL_GetError();
            output.Dispose();
            return null;
        }

        problem = null;
        return output;
    }

    public void Dispose()
    {
        if (stream is not null)
        {
            // Destroying the stream closes its device and waits for a callback that is running to return.
            SDL_DestroyAudioStream(stream);
            stream = null;
        }

        if (self.IsAllocated)
        {
            self.Free();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (additionalBytes <= 0 || GCHandle.FromIntPtr(userdata).Target is not AudioOutput output)
        {
            return;
        }

        var count = additionalBytes / sizeof(float) / Channels * Channels;
        if (output.buffer.Length < count)
        {
            output.buffer = new float[count];
        }

        var samples = output.buffer.AsSpan(0, count);
        samples.Clear();
        try
        {
            output.mix(samples);
        }
        catch (Exception error)
        {
            // A throwing mixer must not take the audio thread down: this block plays as silence.
            samples.Clear();
            if (!output.mixerFailed)
            {
                output.mixerFailed = true;
                Console.Error.WriteLine($"mossbury: the sound mixer failed, so this sound is silent: {error}");
            }
        }

        fixed (float* data = samples)
        {
            SDL_PutAudioStreamData(stream, (nint)data, count * sizeof(float));
        }
    }
}
