namespace Mossbury.Game.Foundation.Utilities;

public static class IntEx
{
    /// <summary>The number unchanged: marks a literal that is meant to stay as written.</summary>
    public static int Hadrcoded(this int me) => me;
}
