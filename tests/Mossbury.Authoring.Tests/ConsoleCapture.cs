namespace Mossbury.Authoring.Tests;

/// <summary>Tests that swap the console's writers take this lock, so that they do not swap each other's.</summary>
internal static class ConsoleCapture
{
    public static readonly Lock Gate = new();
}
