using Mossbury.Engine.Drawing;

namespace Mossbury.Game.Data.Tools;

/// <summary>A colour in CIE L*a*b* under the D65 white.</summary>
public sealed class LABColor
{
    public LABColor(Color color)
    {
        TextureUtilities.RGBToLAB(color, out l, out a, out b);
    }

    public float l;
    public float a;
    public float b;

    public override string ToString() => FormattableString.Invariant($"L* {l:0.##} a* {a:0.##} b* {b:0.##}");
}
