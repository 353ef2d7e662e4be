namespace Mossbury.Game.UI.Settings;

/// <summary>The moving-mode pair: one finger moves the board, or one finger paints and two move.</summary>
public sealed class MoveScreenOptionButton : OptionButton<MoveScreenOptionButton>
{
    public enum Type
    {
        OneFinger = 0,
        TwoFinger = 1,
    }

    public Type type;
}
