using Mossbury.Engine.Audio;
using Mossbury.Game.Data;
using Mossbury.Game.Foundation.Singletons;

namespace Mossbury.Game.Services.Sound;

/// <summary>
/// The game's player of sound effects and music. Effects play by clip name from the clips loaded for the run, only
/// while the effect switch is on.
/// </summary>
public sealed class SoundMgr : MonoSingleton<SoundMgr>
{
    private AudioSource? efxSource;
    private AudioSource? bgmSource;

    public void PlaySelectPaletteEfx() => PlayEfx("Button_5", 0.75f, false, 1f);

    public void PlayPaletteCompleted() => PlayEfx("Conformation", 0.75f, false, 1f);

    /// <summary>Plays one effect clip at a volume, unless effects are switched off.</summary>
    public void PlayEfx(string _name, float volume, bool fadeIn, float duration)
    {
        if (GameHelper.gameData?.Settings?.EffectSound != true)
        {
            return;
        }

        if (AudioClips.Find(_name) is { } clip && efxSource is { IsAlive: true } source)
        {
            source.Pitch = 1f;
            source.Volume = volume;
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Holds the music where it is, as while an advertisement shows.</summary>
    public void PauseBgm() => bgmSource?.Pause();

    public void ResumeBgm() => bgmSource?.Resume();

    protected override void OnCreate()
    {
        if (InstanceCheck())
        {
            efxSource = Object.Add(new AudioSource());
            bgmSource = Object.Add(new AudioSource());
        }
    }
}
