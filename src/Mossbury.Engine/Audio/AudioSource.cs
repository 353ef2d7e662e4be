using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one clip of its own (<see cref="Play"/>), looping or not, and any number of
/// one-shots over it. Volume and pitch belong to the source, so they reach everything it is sounding.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>The lowest pitch the mixer plays; lower values are taken as this.</summary>
    public const float MinPitch = 0.01f;

    private volatile float volume = 1f;
    private volatile float pitch = 1f;
    private volatile bool paused;
    private bool loop;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 (silent) to 1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
    }

    /// <summary>Speed and pitch together: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : value;
    }

    /// <summary>Whether the source's own clip starts again when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            Mixer.Current.SetLoop(this, value);
        }
    }

    /// <summary>Sounding and not paused: its own clip or a one-shot.</summary>
    public bool IsPlaying => !paused && Mixer.Current.IsSounding(this);

    public bool IsPaused => paused;

    /// <summary>Seconds into the source's own clip; 0 when it is not sounding.</summary>
    public float Time
    {
        get => (float)(Mixer.Current.TimeOf(this) ?? 0);
        set => Mixer.Current.Seek(this, value);
    }

    /// <summary>Plays <see cref="Clip"/> from its start, in place of what the source's own clip was playing.</summary>
    public void Play()
    {
        var mixer = Mixer.Current;
        mixer.Stop(this, main: true, oneShots: false);
        paused = false;
        if (Clip is { } clip)
        {
            mixer.Start(this, clip, scale: 1f, loop, oneShot: false);
        }
    }

    /// <summary>Plays a clip once over whatever the source sounds, at a share of its volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Mixer.Current.Start(this, clip, Math.Max(0f, volumeScale), loop: false, oneShot: true);
    }

    /// <summary>Silences the source's clip and its one-shots.</summary>
    public void Stop()
    {
        paused = false;
        Mixer.Current.Stop(this, main: true, oneShots: true);
    }

    public void Pause() => paused = true;

    /// <summary>Goes on from where <see cref="Pause"/> held it.</summary>
    public void Resume() => paused = false;

    protected internal override void OnDeactivate() => Stop();
}
