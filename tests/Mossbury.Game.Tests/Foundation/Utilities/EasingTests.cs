/*
 * Tests the easing curves of NumberUtils by name. CurveNames collects the curve methods once by
 * reflection, Curves feeds them to the theories, and Curve turns a name back into a delegate. A
 * new Ease method therefore enters the end and slope checks by itself, but the family test fails
 * until its list names it too.
 */
using System.Reflection;
using Mossbury.Game.Foundation.Utilities;

namespace Mossbury.Game.Tests.Foundation.Utilities;

public class EasingTests
{
    /// <summary>
    /// A start other than 0 and a span other than 1 expose a curve that forgets to add the start or
    /// to scale by the distance.
    /// </summary>
    private const float Start = 2;
    private const float End = 10;

    // Away from the in-out midpoint and every bounce breakpoint, where the slope jumps.
    private static readonly float[] SlopePoints = [0.13f, 0.29f, 0.41f, 0.58f, 0.77f, 0.94f];

    /// <summary>
    /// The suffix D marks a derivative, so it is kept out here; LinearD and SpringD drop out
    /// because those two names must match exactly.
    /// </summary>
    private static readonly string[] CurveNames = [.. typeof(NumberUtils).GetMethods(BindingFlags.Public | BindingFlags.Static)
        .Where(method => method.Name is "Linear" or "Spring" || (method.Name.StartsWith("Ease", StringComparison.Ordinal) && !method.Name.EndsWith('D')))
        .Select(method => method.Name)];

    public static TheoryData<string> Curves() => [.. CurveNames];

    [Fact]
    public void Every_family_has_its_in_out_and_in_out_curve()
    {
        // Ten families of three plus Linear and Spring make 32 names; both sides are sorted
        // because reflection promises no order.
        string[] families = ["Quad", "Cubic", "Quart", "Quint", "Sine", "Expo", "Circ", "Bounce", "Back", "Elastic"];
        var expected = families.SelectMany(family => new[] { $"EaseIn{family}", $"EaseOut{family}", $"EaseInOut{family}" }).Append("Linear").Append("Spring");

        Assert.Equal(expected.Order(), CurveNames.Order());
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_curve_starts_at_its_start_and_ends_at_its_end(string name)
    {
        var curve = Curve(name);
        // The exponential curves have no special case at their ends and stop 2^-10 of the way short.
        var tolerance = name.Contains("Expo", StringComparison.Ordinal) ? (End - Start) * MathF.Pow(2, -10) * 1.001f : 1e-5f;

        Assert.Equal(Start, curve(Start, End, 0), tolerance);
        Assert.Equal(End, curve(Start, End, 1), tolerance);
    }

    [Theory]
    [MemberData(nameof(Curves))]
    public void A_curve_s_derivative_matches_its_slope(string name)
    {
        var curve = Curve(name);
        var derivative = Curve(name + "D");
        const float h = 1e-3f;
        foreach (var v in SlopePoints)
        {
            // The central difference takes its two samples 0.002 apart, and the 1 % tolerance
            // never falls below 0.01, so nearly flat stretches don't fail on float noise.
            var slope = (curve(Start, End, v + h) - curve(Start, End, v - h)) / (2 * h);
            var tolerance = 0.01f * MathF.Max(1, MathF.Abs(slope));

            Assert.True(
                MathF.Abs(slope - derivative(Start, End, v)) <= tolerance,
                $"{name}D({v}) = {derivative(Start, End, v)}, slope {slope}");
        }
    }

    /// <summary>
    /// Worked case: EaseInOutQuart at 0.75 is 1 - 8 × 0.25^4 = 0.96875. The Linear and Spring rows
    /// outside 0 to 1 pin the clamping.
    /// </summary>
    [Theory]
    [InlineData("EaseInQuad", 0.5f, 0.25f)]
    [InlineData("EaseOutQuad", 0.5f, 0.75f)]
    [InlineData("EaseInOutCubic", 0.25f, 0.0625f)]
    [InlineData("EaseInOutQuart", 0.75f, 0.96875f)]
    [InlineData("EaseOutSine", 1f / 3, 0.5f)]
    [InlineData("EaseInOutSine", 0.5f, 0.5f)]
    [InlineData("EaseInExpo", 0f, 0.0009765625f)]
    [InlineData("EaseOutBounce", 0.5f, 0.765625f)]
    [InlineData("EaseInBounce", 0.5f, 0.234375f)]
    [InlineData("EaseInBack", 0.5f, -0.0876975f)]
    [InlineData("EaseOutElastic", 0.075f, 1f)]
    [InlineData("Linear", -0.5f, 0f)]
    [InlineData("Linear", 1.5f, 1f)]
    [InlineData("Spring", -1f, 0f)]
    [InlineData("Spring", 2f, 1f)]
    public void Known_values(string name, float value, float expected) => Assert.Equal(expected, Curve(name)(0, 1, value), 1e-5f);

    [Fact]
    public void Back_and_elastic_overshoot_and_spring_rings_past_the_end()
    {
        Assert.True(NumberUtils.EaseOutBack(0, 1, 0.7f) > 1);
        Assert.True(NumberUtils.EaseInElastic(0, 1, 0.9f) < 0);
        Assert.True(NumberUtils.Spring(0, 1, 0.6f) > 1);
    }

    /// <summary>
    /// The three float parameters select the overload; a name without such a method fails here on
    /// the null.
    /// </summary>
    private static Func<float, float, float, float> Curve(string name) =>
        typeof(NumberUtils).GetMethod(name, [typeof(float), typeof(float), typeof(float)])!
            .CreateDelegate<Func<float, float, float, float>>();
}
