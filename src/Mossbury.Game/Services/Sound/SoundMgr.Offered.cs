using System.Collections;
using Mossbury.Engine.Audio;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Sound;

// Controls the sound manager offers that no screen calls.
public sealed partial class SoundMgr
{
    public void ChangeBgmVolume(float volume)
    {
        bgmVolume = volume;
        if (bgmSource is not null)
        {
            bgmSource.Volume = volume;
        }
    }

    public void ChangeEfxVolume(float volume)
    {
        efxVolume = volume;
        foreach (var source in efxSources)
        {
            source.Volume = volume;
        }
    }

    public bool IsPlayBgm() => bgmSource?.IsPlaying ?? false;

    public string? GetPlayingBgmName() => bgmSource?.Clip?.Name;

    public bool ComparePlayingBgmName(string name) =>
        bgmSource is { Clip: { } clip, IsPlaying: true } && clip.Name == name;

    /// <summary>Counts a track into the playlist; the first one counted starts it.</summary>
    public void AddBgmList(int index)
    {
        bgmPlayListClipCount = Math.Min(bgmPlayListClipCount + 1, bgmClips?.Count ?? 0);
        if (bgmPlayListClipCount == 1)
        {
            PlayNextPlayList();
        }
    }

    /// <summary>Counts a track out; when it is the one playing, the playlist moves on.</summary>
    public void RemoveBgmList(int index)
    {
        bgmPlayListClipCount = Math.Max(bgmPlayListClipCount - 1, 0);
        if (bgmClips is { } tracks && index >= 0 && index < tracks.Count && bgmSource?.Clip?.Name == tracks[index].Name)
        {
            PlayNextPlayList();
        }
    }

    /// <summary>Fades the music in to full or out to silence over <paramref name="fadeTime"/>, frame by frame.</summary>
    public void FadeBgmVolume(bool isFadeIn, float fadeTime)
    {
        if (bgmSource is { } source)
        {
            StartRoutine(Fade(source, isFadeIn, fadeTime));
        }
    }

    /// <summary>Plays an effect over the others at a slightly random pitch, at the source's present volume.</summary>
    public void PlayEfxUsingPitch(string _name)
    {
        if (!(GameHelper.gameData?.Settings?.EffectSound ?? false) || GetAvailableEfxSource() is not { } source || FindEfx(_name) is not { } clip)
        {
            return;
        }

        source.Pitch = lowPitchRange + (float)Random.Shared.NextDouble() * (highPitchRange - lowPitchRange);
        source.PlayOneShot(clip);
    }

    /// <summary>As <see cref="StopEfx"/>, for every effect source, sounding or not.</summary>
    public void StopEfx2(bool fadeOut, float duration)
    {
        foreach (var source in efxSources)
        {
            FadeOutAndStop(source, fadeOut, duration);
        }
    }

    private static IEnumerator Fade(AudioSource source, bool isFadeIn, float fadeTime)
    {
        var elapsed = 0f;
        while (elapsed < fadeTime)
        {
            elapsed += Time.Delta;
            var t = Math.Clamp(elapsed / fadeTime, 0f, 1f);
            source.Volume = isFadeIn ? t : 1f - t;
            yield return null;
        }

        source.Volume = isFadeIn ? 1f : 0f;
    }
}
