namespace Mossbury.Tests;

/// <summary>A test that runs a command-line tool, skipped where the tool is not installed. Shared by the test projects.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ToolFactAttribute : FactAttribute
{
    public ToolFactAttribute(string tool)
    {
        var onPath = (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
        if (!onPath)
        {
            Skip = $"{tool} is not installed";
        }
    }
}
