/*
 * Checks the easing curves through Easing.Evaluate, which maps a progress from 0 to 1 to an eased
 * value. Two tests walk the Ease enum itself, so a new member is covered without being listed, and
 * they choose their rules by its name. The others compare chosen points and ranges of single
 * curves.
 */
using Mossbury.Engine.Animation;

namespace Mossbury.Engine.Tests.Animation;

public class EasingTests
{
    [Fact]
    public void Every_ease_runs_from_its_start_to_its_end()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // The exponential curves stop 2^-10 short of their ends, as their formula gives.
            var slack = ease.ToString().Contains("Expo", StringComparison.Ordinal) ? 1f / 1024 + 1e-6f : 1e-5f;
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0)) <= slack, $"{ease} at 0 gives {Easing.Evaluate(ease, 0)}");
            Assert.True(Math.Abs(Easing.Evaluate(ease, 1) - 1) <= slack, $"{ease} at 1 gives {Easing.Evaluate(ease, 1)}");
        }
    }

    /// <summary>
    /// Expected values follow from the curve formulas, compared to five decimals: OutQuad at 0.5 is
    /// 1 - 0.5² = 0.75, and InOutBounce at 0.25 is half of what OutBounce at 0.5 leaves, (1 -
    /// 0.765625) / 2 = 0.1171875.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644662f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutExpo, 0.75f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InOutBounce, 0.25f, 0.1171875f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    public void Curves_take_their_shape_in_between(Ease ease, float progress, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, progress), 5);

    [Fact]
    public void Every_in_out_curve_passes_the_middle_without_a_jump()
    {
        foreach (var ease in Enum.GetValues<Ease>().Where(ease => ease.ToString().StartsWith("InOut", StringComparison.Ordinal)))
        {
            Assert.True(Math.Abs(Easing.Evaluate(ease, 0.5f) - 0.5f) < 1e-4f, $"{ease} at the middle gives {Easing.Evaluate(ease, 0.5f)}");
            // The two points lie either side of 0.5, so both halves of a curve are evaluated. They
            // are 0.000002 apart, so even a slope near 5000 passes while a real step between the
            // halves fails.
            var (before, after) = (Easing.Evaluate(ease, 0.499999f), Easing.Evaluate(ease, 0.500001f));
            Assert.True(Math.Abs(after - before) < 0.01f, $"{ease} jumps from {before} to {after} at the middle");
        }
    }

    [Fact]
    public void Overshooting_curves_leave_the_range_and_bounce_stays_inside()
    {
        // Steps of 0.01 with both ends included, since 101 values run from 0 to 100.
        var samples = Enumerable.Range(0, 101).Select(i => i / 100f).ToArray();
        Assert.Contains(samples, v => Easing.Evaluate(Ease.InOutBack, v) < 0);
        Assert.Contains(samples, v => Easing.Evaluate(Ease.InOutBack, v) > 1);
        Assert.Contains(samples, v => Easing.Evaluate(Ease.OutElastic, v) > 1);
        // The small excess over 1 leaves room for float rounding.
        Assert.All(samples, v => Assert.InRange(Easing.Evaluate(Ease.OutBounce, v), 0f, 1.00001f));
    }
}
