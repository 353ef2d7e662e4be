namespace Mossbury.Desktop.Platform;

/// <summary>What the process returns, so a script can tell why the game did not run.</summary>
public static class ExitCodes
{
    public const int Closed = 0;
    public const int NoDisplay = 2;
    public const int AlreadyRunning = 3;
    public const int DataFolderUnusable = 4;
    public const int Crashed = 70;
}
