namespace Mossbury.Engine.Storage;

/// <summary>A packaged text file: its name and path without extension, and its whole text.</summary>
/// <param name="Name">The file name without extension, such as "1-4_1".</param>
/// <param name="Path">The path below the resource root without extension, with forward slashes.</param>
public sealed record TextResource(string Name, string Path, string Text)
{
    public override string ToString() => Path;
}
