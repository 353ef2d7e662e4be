namespace Mossbury.Engine.Audio;

/// <summary>Mixed output kept in memory when no device plays it, for tests to listen to.</summary>
public sealed class AudioRecording(double startTime, float[] samples)
{
    /// <summary>Game time of the first recorded frame.</summary>
    public double StartTime { get; } = startTime;

    /// <summary>Interleaved stereo at <see cref="AudioFormat.Output"/>.</summary>
    public float[] Samples { get; } = samples;

    public double Seconds => Samples.Length / (double)(AudioFormat.Output.SampleRate * AudioFormat.Output.Channels);

    /// <summary>The root-mean-square level between two game times, over both channels.</summary>
    public double Rms(double from, double to)
    {
        var window = Window(from, to);
        if (window.IsEmpty)
        {
            return 0;
        }

        double sum = 0;
        foreach (var sample in window)
        {
            sum += sample * (double)sample;
        }

        return Math.Sqrt(sum / window.Length);
    }

    public float Peak(double from, double to)
    {
        var peak = 0f;
        foreach (var sample in Window(from, to))
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }

    /// <summary>The samples between two game times.</summary>
    public ReadOnlySpan<float> Window(double from, double to)
    {
        var format = AudioFormat.Output;
        var first = Math.Clamp((long)Math.Round((from - StartTime) * format.SampleRate), 0, Samples.Length / format.Channels);
        var last = Math.Clamp((long)Math.Round((to - StartTime) * format.SampleRate), first, Samples.Length / format.Channels);
        return Samples.AsSpan((int)first * format.Channels, (int)(last - first) * format.Channels);
    }
}
