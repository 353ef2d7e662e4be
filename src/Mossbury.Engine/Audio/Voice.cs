namespace Mossbury.Engine.Audio;

/// <summary>One clip sounding on a source: its place in the clip and its own share of the source's volume.</summary>
internal sealed class Voice
{
    // Streamed clips keep the frame before and after the play position, for blending between them.
    public readonly float[] Current = new float[8];
    public readonly float[] Next = new float[8];

    public AudioSource? Source;
    public AudioClip? Clip;
    public StreamFeed? Feed;

    /// <summary>Position in the clip's frames; between two frames the samples are blended.</summary>
    public double Position;

    /// <summary>Frames played since the start, for a streamed clip's time.</summary>
    public double Played;

    public float Scale = 1f;
    public bool Loop;
    public bool OneShot;
    public bool Active;

    /// <summary>A streamed voice has read its first two frames.</summary>
    public bool Primed;

    public void Clear()
    {
        Feed?.Retire();
        Feed = null;
        Played = 0;
        Source = null;
        Clip = null;
        Position = 0;
        Scale = 1f;
        Loop = false;
        OneShot = false;
        Active = false;
        Primed = false;
    }
}
