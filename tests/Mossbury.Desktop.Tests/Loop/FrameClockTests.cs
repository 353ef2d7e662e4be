using Mossbury.Desktop.Loop;

namespace Mossbury.Desktop.Tests.Loop;

public class FrameClockTests
{
    private const double Step = 1.0 / 60;

    [Fact]
    public void Logic_keeps_pace_with_the_clock_and_a_stall_costs_a_few_frames_not_a_spiral()
    {
        var clock = new FrameClock(Step, maxCatchUp: 4);
        Assert.Equal(1, clock.StepsDue(10.0));
        Assert.Equal(0, clock.StepsDue(10.0 + Step / 2));
        Assert.Equal(Step / 2, clock.SecondsUntilNext(10.0 + Step / 2), 9);

        // A minute of steady frames, each woken a little late, runs one frame per wake and loses none.
        var run = 1;
        for (var i = 1; i <= 3600; i++)
        {
            run += clock.StepsDue(10.0 + i * Step + 0.001);
        }

        Assert.Equal(3601, run);

        // A stall of a second: a few frames catch up, the rest are let go, and the next wake is back to one.
        Assert.Equal(4, clock.StepsDue(71.0));
        Assert.Equal(0, clock.StepsDue(71.0 + Step / 2));
        Assert.Equal(1, clock.StepsDue(71.0 + Step));
    }
}
