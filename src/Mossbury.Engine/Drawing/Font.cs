namespace Mossbury.Engine.Drawing;

/// <summary>
/// A typeface the game ships, by its file in the fonts folder beside the game. Characters it lacks (Korean,
/// Japanese) come from the system's fonts for the player's language.
/// </summary>
public sealed record Font(string FileName)
{
    public static readonly Font Regular = new("OpenSans-Regular.ttf");

    public static readonly Font SemiBold = new("OpenSans-SemiBold.ttf");

    public static readonly Font Bold = new("OpenSans-Bold.ttf");

    /// <summary>The face that bold text (a &lt;b&gt; tag) of this font uses.</summary>
    public Font BoldFace => this == Regular || this == SemiBold ? Bold : this;

    public bool IsBold => this == Bold;
}
