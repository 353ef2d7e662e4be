using System.Text;

namespace Mossbury.Engine.Storage;

/// <summary>
/// The game's packaged, read-only resources under one root folder. Text resources are asked for by path without
/// extension ("Chapters/Chapter_1/1-4_1", "game", "Xml/HowTo"); other files by path with extension.
/// </summary>
public sealed class ResourceStore
{
    /// <summary>The extensions a text resource may have, in the order they are tried.</summary>
    public static readonly IReadOnlyList<string> TextExtensions = [".json", ".txt", ".xml"];

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public ResourceStore(string root)
    {
        Root = System.IO.Path.GetFullPath(root);
    }

    /// <summary>Where a build of the game keeps its resources: beside the program.</summary>
    public static string DefaultRoot => System.IO.Path.Combine(AppContext.BaseDirectory, "resources");

    public string Root { get; }

    /// <summary>The text resource at the path, or null when there is none.</summary>
    public TextResource? TryLoadText(string path)
    {
        var file = FindText(path);
        return file is null ? null : Read(file);
    }

    /// <exception cref="FileNotFoundException">No text resource has that path.</exception>
    public TextResource LoadText(string path) =>
        TryLoadText(path) ?? throw new FileNotFoundException($"There is no packaged text resource \"{path}\" in {Root}.", path);

    /// <summary>Every text resource in the folder and its subfolders, ordered by path; none when the folder is missing.</summary>
    public IReadOnlyList<TextResource> LoadAllText(string folder)
    {
        var directory = Resolve(folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }

        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Where(file => TextExtensions.Contains(System.IO.Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
            .Select(Read)
            .OrderBy(resource => resource.Path, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>The bytes of a packaged file, named with its extension ("Sounds/paint.ogg").</summary>
    /// <exception cref="FileNotFoundException">No file has that path.</exception>
    public byte[] LoadBytes(string pathWithExtension)
    {
        var file = Resolve(pathWithExtension);
        return File.Exists(file)
            ? File.ReadAllBytes(file)
            : throw new FileNotFoundException($"There is no packaged file \"{pathWithExtension}\" in {Root}.", pathWithExtension);
    }

    public bool Exists(string pathWithExtension) => File.Exists(Resolve(pathWithExtension));

    private string? FindText(string path)
    {
        var stem = Resolve(path);
        return TextExtensions.Select(extension => stem + extension).FirstOrDefault(File.Exists);
    }

    private TextResource Read(string file)
    {
        var relative = System.IO.Path.GetRelativePath(Root, file).Replace('\\', '/');
        var withoutExtension = relative[..^System.IO.Path.GetExtension(relative).Length];
        string text;
        try
        {
            text = StrictUtf8.GetString(File.ReadAllBytes(file));
        }
        catch (DecoderFallbackException error)
        {
            throw new InvalidDataException($"The packaged resource \"{relative}\" is not UTF-8 text.", error);
        }

        // A leading byte-order mark is not part of the text.
        return new TextResource(System.IO.Path.GetFileNameWithoutExtension(file), withoutExtension, text.TrimStart('\uFEFF'));
    }

    /// <summary>The full path of a resource path, which may not lead out of the root.</summary>
    private string Resolve(string path)
    {
        var full = System.IO.Path.GetFullPath(System.IO.Path.Combine(Root, path));
        var inside = full == Root || full.StartsWith(Root + System.IO.Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside && !System.IO.Path.IsPathRooted(path)
            ? full
            : throw new ArgumentException($"The resource path \"{path}\" leads out of the resources.", nameof(path));
    }
}
