namespace Mossbury.Game.UI.Settings;

/// <summary>The palette-side pair of the landscape play screen.</summary>
public sealed class PalettePosOptionButton : OptionButton<PalettePosOptionButton>
{
    public enum Type
    {
        Left = 0,
        Right = 1,
    }

    public Type type;
}
