using Mossbury.Engine.Audio;
using Mossbury.Engine.Scenes;
using Mossbury.Game.Data;

namespace Mossbury.Game.Services.Sound;

/// <summary>
/// The game's sounds from the resources: the five playlist tracks in order, the home ambience, and every effect under
/// its clip name. Long clips stream as they play. <see cref="Place"/> puts the sound manager into the scene being built.
/// </summary>
public static class SoundLibrary
{
    public const string MusicFolder = "Audio/Music";
    public const string EffectsFolder = "Audio/Effects";
    public const string HomeAmbience = "home-ambience";

    /// <summary>The playlist, in order; the settings' track flags follow it.</summary>
    public static readonly IReadOnlyList<string> Tracks = ["track-1", "track-2", "track-3", "track-4", "track-5"];

    /// <summary>Makes the sound manager with its clips and the home ambience source, as the first scene holds it.</summary>
    public static SoundMgr Place(SceneObject? parent = null)
    {
        var root = GameStorage.Current.Resources.Root;
        var music = Path.Combine(root, MusicFolder);
        var effects = Path.Combine(root, EffectsFolder);
        AudioClips.LoadFolder(music);
        AudioClips.LoadFolder(effects);

        var holder = new SceneObject(nameof(SoundMgr), parent);
        var ambience = new SceneObject("HomeAmbience", holder).Add(new AudioSource { Clip = AudioClips.Find(HomeAmbience) });
        ambience.Loop = true;
        return holder.Add(new SoundMgr
        {
            bgmClips = [.. Tracks.Select(AudioClips.Find).OfType<AudioClip>()],
            efxClips = [.. ClipNames(effects).Select(AudioClips.Find).OfType<AudioClip>()],
            homeBgmSource = ambience,
        });
    }

    private static IEnumerable<string> ClipNames(string folder) =>
        Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.ogg").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)
            : [];
}
