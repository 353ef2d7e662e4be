namespace Mossbury.Engine.Audio;

/// <summary>The shape of mixed sound: interleaved 32-bit float samples, left then right.</summary>
public readonly record struct AudioFormat(int SampleRate, int Channels)
{
    /// <summary>What the mixer gives the device: 48 kHz stereo.</summary>
    public static readonly AudioFormat Output = new(48_000, 2);
}
