namespace Mossbury.Game.Tests.ContactSheet;

/// <summary>
/// A walk that saves screenshots for the contact sheet. It runs only when <see cref="FolderVariable"/> names the folder
/// to write into (scripts/screens sets it), so an ordinary test run stays quick.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SheetTheoryAttribute : TheoryAttribute
{
    public const string FolderVariable = "MOSSBURY_SCREENS";

    public SheetTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(FolderVariable)))
        {
            Skip = $"takes the contact sheet's screenshots; set {FolderVariable} to a folder to run it";
        }
    }
}
