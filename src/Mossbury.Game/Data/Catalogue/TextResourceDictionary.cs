/*
 * Serves picture files from two layers: the registry's names decide which keys exist, and a cache
 * holds the arrays read so far. Only the indexer fills the cache. Values, TryGetValue and
 * enumeration go through it, so they can read files and throw, while Keys, Count and ContainsKey
 * need only the names.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Mossbury.Engine.Storage;

namespace Mossbury.Game.Data.Catalogue;

/// <summary>Each chapter's picture files by registry key, each list read from the resources when first asked for.</summary>
public sealed class TextResourceDictionary : IReadOnlyDictionary<string, TextResource[]>
{
    private readonly IReadOnlyDictionary<string, IReadOnlyList<string>> names;
    private readonly ResourceStore resources;
    private readonly Dictionary<string, TextResource[]> loaded = [];

    internal TextResourceDictionary(IReadOnlyDictionary<string, IReadOnlyList<string>> names, ResourceStore resources)
    {
        this.names = names;
        this.resources = resources;
    }

    public IEnumerable<string> Keys => names.Keys;

    public IEnumerable<TextResource[]> Values => Keys.Select(key => this[key]);

    public int Count => names.Count;

    /// <exception cref="KeyNotFoundException">The registry has no such chapter.</exception>
    /// <exception cref="FileNotFoundException">A file the registry lists is missing.</exception>
    public TextResource[] this[string key]
    {
        get
        {
            if (!loaded.TryGetValue(key, out var files))
            {
                var list = names.TryGetValue(key, out var found) ? found : throw new KeyNotFoundException($"The picture registry has no list \"{key}\".");
                // Keeps the registry's order; "1-4_1" under "Chapter_1" is read from
                // "Chapters/Chapter_1/1-4_1".
                files = list.Select(name => resources.LoadText($"Chapters/{key}/{name}")).ToArray();
                // Stored only once every listed file has loaded, so a failed read leaves no
                // partial entry and the next request starts over.
                loaded[key] = files;
            }

            return files;
        }
    }

    public bool ContainsKey(string key) => names.ContainsKey(key);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out TextResource[] value)
    {
        // An unknown key gives false, but a known key whose file is missing still throws from the
        // indexer.
        value = ContainsKey(key) ? this[key] : null;
        return value is not null;
    }

    public IEnumerator<KeyValuePair<string, TextResource[]>> GetEnumerator() =>
        Keys.Select(key => KeyValuePair.Create(key, this[key])).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
