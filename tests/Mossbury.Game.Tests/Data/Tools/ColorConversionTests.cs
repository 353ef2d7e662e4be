using Mossbury.Engine.Drawing;
using Mossbury.Game.Data.Tools;

namespace Mossbury.Game.Tests.Data.Tools;

public class ColorConversionTests
{
    // Published CIE L*a*b* values of sRGB colours under D65 (CIE 15 with the sRGB primaries of IEC 61966-2-1).
    [Theory]
    [InlineData(1f, 1f, 1f, 100.00f, 0.00f, 0.00f)]
    [InlineData(0f, 0f, 0f, 0.00f, 0.00f, 0.00f)]
    [InlineData(1f, 0f, 0f, 53.24f, 80.09f, 67.20f)]
    [InlineData(0f, 1f, 0f, 87.73f, -86.18f, 83.18f)]
    [InlineData(0f, 0f, 1f, 32.30f, 79.19f, -107.86f)]
    [InlineData(1f, 1f, 0f, 97.14f, -21.55f, 94.48f)]
    [InlineData(0.5f, 0.5f, 0.5f, 53.39f, 0.00f, 0.00f)]
    public void Colours_convert_to_their_published_lab_values(float r, float g, float b, float l, float a, float bStar)
    {
        TextureUtilities.RGBToLAB(new Color(r, g, b), out var lOut, out var aOut, out var bOut);

        Assert.Equal(l, lOut, 0.05f);
        Assert.Equal(a, aOut, 0.1f);
        Assert.Equal(bStar, bOut, 0.1f);
    }

    [Fact]
    public void Distances_are_CIE76()
    {
        Assert.Equal(100f, TextureUtilities.GetColorDiff(Color.Black, Color.White), 0.01f);

        // Red against green: the straight distance of their published values, sqrt(34.49² + 166.27² + 15.98²).
        Assert.Equal(170.57f, TextureUtilities.GetColorDiff(new Color(1, 0, 0), new Color(0, 1, 0)), 0.2f);
        Assert.Equal(MathF.Sqrt(2f), TextureUtilities.GetColorDiff2(new Color(1, 0, 0), new Color(0, 1, 0)), 0.0001f);
    }
}
