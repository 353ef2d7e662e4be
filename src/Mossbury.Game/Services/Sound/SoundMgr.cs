using Mossbury.Engine.Animation;
using Mossbury.Engine.Audio;
using Mossbury.Game.Data;
using Mossbury.Game.Data.Records;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Sound;

/// <summary>
/// The game's one player of music and effects: a playlist of tracks on the music source, the home ambience, the
/// ending music, and short effects by clip name. The settings record decides what sounds, read at every use.
/// </summary>
public sealed partial class SoundMgr : MonoSingleton<SoundMgr>
{
    /// <summary>How often the playlist looks whether its track has ended.</summary>
    public const float PlaylistCheckSeconds = 1f;

    public const float PlayBgmVolume = 0.8f;

    /// <summary>Volume of tracks whose names begin with "1" or "2"; every other track plays at full volume.</summary>
    public const float QuietTrackVolume = 0.8f;

    public readonly Dictionary<string, AudioClip> bgmDictionary = new(StringComparer.Ordinal);
    public readonly Dictionary<string, AudioClip> efxDictionary = new(StringComparer.Ordinal);

    /// <summary>The effect clips, set in the scene.</summary>
    public List<AudioClip>? efxClips;

    /// <summary>The music tracks in playlist order, set in the scene; track i is switched by flag i of the settings.</summary>
    public List<AudioClip>? bgmClips;

    public int bgmPlayIndex = -1;
    public int bgmPlayListClipCount;

    /// <summary>While set, the playlist does not move on.</summary>
    public bool isbgmPause;

    public int efxSourceCount = 10;
    public float lowPitchRange = 0.98f;
    public float highPitchRange = 1.02f;
    public List<AudioSource> efxSources = [];
    public AudioSource? bgmSource;

    /// <summary>The home screen's ambience, with its clip, set in the scene.</summary>
    public AudioSource? homeBgmSource;

    public AudioSource? endingBgmSource;

    private float efxVolume = 1f;
    private float bgmVolume = 1f;
    private int nextEfxSource;

    public float EfxVolume => efxVolume;

    public float BgmVolume => bgmVolume;

    private static Settings? Settings => GameHelper.gameData?.Settings;

    private static bool EffectsOn => Settings?.EffectSound ?? false;

    private static bool MusicOn => Settings?.BgmPlay ?? false;

    // ---- Music ----

    /// <summary>Plays the music source's clip (or the named track) at 0.8, lifting the hold.</summary>
    public void PlayBgm(string? _name = null)
    {
        if (bgmSource is null)
        {
            return;
        }

        if (_name is not null)
        {
            bgmSource.Clip = FindBgm(_name);
        }

        isbgmPause = false;
        bgmSource.Volume = PlayBgmVolume;
        bgmSource.Play();
    }

    public void StopBgm()
    {
        isbgmPause = true;
        bgmSource?.Stop();
    }

    public void PauseBgm()
    {
        isbgmPause = true;
        bgmSource?.Pause();
    }

    public void ResumeBgm()
    {
        isbgmPause = false;
        bgmSource?.Resume();
    }

    /// <summary>Off stops the music (the hold stays as it is); on starts the playlist again from its first switched-on track.</summary>
    public void OnUseBgmChanged(bool value)
    {
        if (!value)
        {
            bgmSource?.Stop();
            return;
        }

        bgmPlayIndex = -1;
        PlayNextPlayList();
    }

    /// <summary>Moves the playlist on to the next switched-on track after the current one, wrapping round.</summary>
    public void PlayNextPlayList()
    {
        if (isbgmPause || !MusicOn || bgmSource is null)
        {
            return;
        }

        var tracks = bgmClips ?? [];
        var flags = Settings?.Bgm ?? [];
        AudioClip? chosen = null;
        for (var i = 1; i <= tracks.Count; i++)
        {
            var index = ((bgmPlayIndex + i) % tracks.Count + tracks.Count) % tracks.Count;
            if (index < flags.Length && flags[index])
            {
                bgmPlayIndex = index;
                chosen = tracks[index];
                break;
            }
        }

        // Taking the clip away silences the source: with every track switched off, no music plays.
        bgmSource.Stop();
        bgmSource.Clip = chosen;
        if (chosen is not null)
        {
            bgmSource.Volume = chosen.Name.StartsWith('1') || chosen.Name.StartsWith('2') ? QuietTrackVolume : 1f;
            bgmSource.Play();
        }
    }

    public void PlayHomeBgm() => homeBgmSource?.Play();

    public void StopHomeBgm() => homeBgmSource?.Stop();

    public void PauseHomeBgm() => homeBgmSource?.Pause();

    /// <summary>Plays an effect clip as the ending music on a source of its own, unless music is off.</summary>
    public void PlayEndingBg(string _name, float volume, bool fadeIn, float duration)
    {
        if (!MusicOn)
        {
            return;
        }

        endingBgmSource ??= Object.Add(new AudioSource());
        endingBgmSource.Pitch = 1f;
        Start(endingBgmSource, volume, fadeIn, duration);
        endingBgmSource.Clip = FindEfx(_name);
        endingBgmSource.Play();
    }

    public void StopEndingBg(bool fadeOut, float duration)
    {
        if (endingBgmSource is { } source)
        {
            FadeOutAndStop(source, fadeOut, duration);
        }
    }

    // ---- Effects ----

    /// <summary>Plays an effect once, unless effects are off or there is no clip of that name.</summary>
    public void PlayEfx(string _name, float volume, bool fadeIn, float duration)
    {
        if (!EffectsOn || GetAvailableEfxSource() is not { } source)
        {
            return;
        }

        source.Pitch = 1f;
        Start(source, volume, fadeIn, duration);
        if (FindEfx(_name) is { } clip)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Stops every sounding effect, at once or fading out over <paramref name="duration"/>.</summary>
    public void StopEfx(bool fadeOut, float duration)
    {
        foreach (var source in efxSources)
        {
            if (source.IsPlaying)
            {
                FadeOutAndStop(source, fadeOut, duration);
            }
        }
    }

    public AudioClip? FindEfx(string _name) => efxDictionary.GetValueOrDefault(_name);

    public AudioClip? FindBgm(string _name) => bgmDictionary.GetValueOrDefault(_name);

    /// <summary>
    /// The source for the next effect: a quiet one of the pool, else the one used longest ago. Each effect keeps a
    /// source of its own, so its volume and fade never reach an effect that is still sounding.
    /// </summary>
    public AudioSource? GetAvailableEfxSource()
    {
        if (efxSources.Count == 0)
        {
            return null;
        }

        for (var i = 0; i < efxSources.Count; i++)
        {
            var index = (nextEfxSource + i) % efxSources.Count;
            if (!efxSources[index].IsPlaying)
            {
                nextEfxSource = (index + 1) % efxSources.Count;
                return efxSources[index];
            }
        }

        var oldest = efxSources[nextEfxSource];
        nextEfxSource = (nextEfxSource + 1) % efxSources.Count;
        oldest.Stop();
        return oldest;
    }

    protected override void OnCreate()
    {
        if (!InstanceCheck())
        {
            return;
        }

        for (var i = 0; i < Math.Max(1, efxSourceCount); i++)
        {
            efxSources.Add(Object.Add(new AudioSource()));
        }

        bgmSource = Object.Add(new AudioSource());
        foreach (var clip in efxClips ?? [])
        {
            efxDictionary[clip.Name] = clip;
        }

        foreach (var clip in bgmClips ?? [])
        {
            bgmDictionary[clip.Name] = clip;
        }

        InvokeRepeating(CheckPlaylist, PlaylistCheckSeconds, PlaylistCheckSeconds);
    }

    /// <summary>A track that has ended is followed by the next within a second.</summary>
    private void CheckPlaylist()
    {
        if (bgmSource is { Clip: not null, IsPlaying: false })
        {
            PlayNextPlayList();
        }
    }

    private static void Start(AudioSource source, float volume, bool fadeIn, float duration)
    {
        Tweens.Kill(source);
        if (fadeIn)
        {
            source.Volume = 0f;
            source.VolumeTo(volume, duration).SetEase(Ease.Linear);
        }
        else
        {
            source.Volume = volume;
        }
    }

    private static void FadeOutAndStop(AudioSource source, bool fadeOut, float duration)
    {
        Tweens.Kill(source);
        if (fadeOut)
        {
            source.VolumeTo(0f, duration).SetEase(Ease.Linear).OnComplete(source.Stop);
        }
        else
        {
            source.Stop();
        }
    }
}
