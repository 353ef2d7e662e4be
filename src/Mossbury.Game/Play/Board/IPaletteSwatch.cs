namespace Mossbury.Game.Play.Board;

/// <summary>One swatch of a palette strip, as the play screen's shared state holds the selected one.</summary>
public interface IPaletteSwatch
{
    /// <summary>The colour number the swatch stands for.</summary>
    int ColorNumber { get; }

    /// <summary>The swatch is marked finished.</summary>
    bool IsCompleted { get; }
}
