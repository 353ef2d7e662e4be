using Mossbury.Engine.Animation;

namespace Mossbury.Engine.Audio;

public static class AudioTweens
{
    /// <summary>Tweens the source's volume, for fades in and out.</summary>
    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, volume, duration, source);
}
