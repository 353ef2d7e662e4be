namespace Mossbury.Engine.Storage;

/// <summary>How one write ended: the file, and the error that stopped it, if any.</summary>
public readonly record struct WriteResult(string Path, Exception? Error)
{
    public bool Succeeded => Error is null;
}
