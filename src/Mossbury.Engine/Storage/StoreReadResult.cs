namespace Mossbury.Engine.Storage;

/// <summary>What reading a document store found.</summary>
public enum StoreReadStatus
{
    /// <summary>The store was read and its content is whole.</summary>
    Loaded,

    /// <summary>There is no such store yet.</summary>
    Missing,

    /// <summary>The file was read, but it is not whole gzip data.</summary>
    Damaged,

    /// <summary>The file could not be read at all.</summary>
    Unreadable,
}

/// <param name="Problem">What was wrong, for the log, when the store did not load.</param>
public readonly record struct StoreReadResult(StoreReadStatus Status, string? Problem = null)
{
    public bool Loaded => Status == StoreReadStatus.Loaded;
}
