namespace Mossbury.Engine.Audio;

/// <summary>The clips of this run by name.</summary>
public static class AudioClips
{
    /// <summary>Clips at least this long are streamed as they play; shorter ones are decoded once into memory.</summary>
    public const float StreamFromSeconds = 10f;

    private static readonly RunLocal<Dictionary<string, AudioClip>> Named = new(() => new Dictionary<string, AudioClip>(StringComparer.Ordinal));

    public static void Add(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Named.Value[clip.Name] = clip;
    }

    /// <summary>The clip of that name, or null when there is none.</summary>
    public static AudioClip? Find(string name) => Named.Value.GetValueOrDefault(name);

    /// <summary>
    /// Reads every Ogg Vorbis file under <paramref name="folder"/>, each named after its file without the extension.
    /// A file that cannot be read as a sound is reported and skipped, and one whose sound fails to decode later plays as
    /// silence, so one bad file silences only itself.
    /// </summary>
    /// <returns>The messages about files that were skipped.</returns>
    public static IReadOnlyList<string> LoadFolder(string folder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder))
        {
            problems.Add($"There is no sound folder at {folder}.");
            return problems;
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*.ogg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            try
            {
                // Only the headers are read now: the effects decode on a thread of their own, so the first frame waits on none.
                Add(AudioClip.Open(name, File.ReadAllBytes(path), StreamFromSeconds));
            }
            catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                problems.Add(error.Message);
                Log.Error($"sound skipped: {error.Message}");
            }
        }

        return problems;
    }
}
