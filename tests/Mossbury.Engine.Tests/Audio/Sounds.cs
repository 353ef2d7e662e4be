using Mossbury.Engine.Audio;

namespace Mossbury.Engine.Tests.Audio;

/// <summary>The small sound files the audio tests play.</summary>
internal static class Sounds
{
    /// <summary>A quarter second of 440 Hz at half level, mono at 22.05 kHz.</summary>
    public static byte[] ToneBytes => File.ReadAllBytes(PathOf("tone-440.ogg"));

    /// <summary>Twelve seconds of 220 Hz at a quarter level, stereo at 44.1 kHz: long enough to be streamed.</summary>
    public static byte[] HumBytes => File.ReadAllBytes(PathOf("hum-12s.ogg"));

    public static AudioClip Tone() => AudioClip.FromOggVorbis("tone", ToneBytes, streamed: false);

    public static AudioClip Hum() => AudioClip.FromOggVorbis("hum", HumBytes, streamed: true);

    public static string PathOf(string file) => Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures", file);

    /// <summary>Sign changes of the left channel per second: twice the frequency of a pure tone.</summary>
    public static double Crossings(ReadOnlySpan<float> stereo)
    {
        var count = 0;
        for (var i = 2; i < stereo.Length; i += 2)
        {
            if ((stereo[i - 2] < 0) != (stereo[i] < 0))
            {
                count++;
            }
        }

        return count / (stereo.Length / 2.0 / AudioFormat.Output.SampleRate);
    }
}
