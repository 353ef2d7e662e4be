namespace Mossbury.Game.Data.Records;

/// <summary>A picture's state as its tile and the completion screen show it.</summary>
public enum CompletedType
{
    /// <summary>Not finished.</summary>
    None = 0,

    /// <summary>Finished, and not being played again.</summary>
    Completed = 1,

    /// <summary>Finished earlier, and being played again.</summary>
    CompletedButReplay = 2,
}
