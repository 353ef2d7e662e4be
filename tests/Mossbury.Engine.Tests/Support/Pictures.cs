namespace Mossbury.Engine.Tests.Support;

/// <summary>Where tests leave the pictures they draw, for a person to look at.</summary>
internal static class Pictures
{
    public static string Save(string name, byte[] png)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "pictures");
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, png);
        return path;
    }
}
