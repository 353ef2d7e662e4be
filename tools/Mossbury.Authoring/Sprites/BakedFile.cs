namespace Mossbury.Authoring.Sprites;

/// <summary>Writes a baked file only when its bytes change, so a second bake leaves the tree as it was.</summary>
internal static class BakedFile
{
    /// <returns>Whether the file was new or different.</returns>
    public static bool Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
        {
            return false;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes.ToArray());
        return true;
    }
}
