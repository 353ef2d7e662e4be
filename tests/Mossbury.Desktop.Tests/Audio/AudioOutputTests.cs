using System.Runtime.InteropServices;
using Mossbury.Desktop.Audio;
using Mossbury.Desktop.Tests.Support;
using static SDL.SDL3;

namespace Mossbury.Desktop.Tests.Audio;

/// <summary>The sound device, on SDL's own drivers: one that writes what it plays to a file, and one that is missing.</summary>
[Collection(SdlCollection.Name)]
public sealed class AudioOutputTests : IDisposable
{
    private const int Period = 997;

    public AudioOutputTests()
    {
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, "48000");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
    }

    [Fact]
    public void What_the_mixer_fills_reaches_the_device_in_order_as_48_kHz_float_stereo()
    {
        using var folder = new TemporaryFolder();
        var played = Path.Combine(folder.Path, "played.raw");
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, played);
        long written = 0;
        var output = AudioOutput.TryOpen(
            samples =>
            {
                Assert.True(samples.Length % AudioOutput.Channels == 0, "The mixer was handed half a frame.");
                foreach (ref var sample in samples)
                {
                    sample = Expected(written++);
                }
            },
            out var problem);
        Assert.True(output is not null, $"The disk device did not open: {problem}");

        // The disk device plays in real time; wait for a tenth of a second of sound to be written.
        SpinWait.SpinUntil(() => File.Exists(played) && new FileInfo(played).Length >= AudioOutput.SampleRate / 10 * AudioOutput.Channels * sizeof(float), TimeSpan.FromSeconds(20));
        output.Dispose();

        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(played));
        var start = samples.IndexOfAnyExcept(0f);
        Assert.True(start >= 0 && samples.Length - start >= AudioOutput.SampleRate / 10, $"Only {samples.Length} samples were played.");
        // The device may start the stream anywhere in the sequence; from there every sample follows in order.
        var offset = (long)Math.Round(samples[start] * 1000) - 1;
        for (var i = 0; i < AudioOutput.SampleRate / 10; i++)
        {
            Assert.Equal(Expected(offset + i), samples[start + i]);
        }
    }

    [Fact]
    public void Without_a_device_it_opens_nothing_and_says_why()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");

        var output = AudioOutput.TryOpen(samples => samples.Fill(1f), out var problem);

        Assert.Null(output);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    public void Dispose() => SDL_ResetHints();

    private static float Expected(long index) => (index % Period + 1) / 1000f;
}
