using Mossbury.Engine.Platform;

namespace Mossbury.Game.Tests.ContactSheet;

/// <summary>
/// Where one part of the walk saves its screenshots: a folder per language, each file named by the part and the
/// moment, so that the sheet lays them out in the order a player meets them.
/// </summary>
internal sealed class Shots(string language, string part)
{
    private int taken;

    public static string Root => Environment.GetEnvironmentVariable(SheetTheoryAttribute.FolderVariable)
        ?? throw new InvalidOperationException($"{SheetTheoryAttribute.FolderVariable} is not set");

    /// <summary>Saves what the player sees now.</summary>
    public void Take(HeadlessHost host, string moment)
    {
        host.Step();
        var folder = Path.Combine(Root, language);
        Directory.CreateDirectory(folder);
        taken++;
        File.WriteAllBytes(Path.Combine(folder, $"{part}-{taken:00}-{moment}.png"), host.Screenshot());
    }
}
