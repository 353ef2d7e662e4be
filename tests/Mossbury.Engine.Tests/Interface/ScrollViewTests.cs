/*
 * Checks how a scrolling list moves under a flick, a pull past its edge, the wheel and direct
 * writes of its normalized position. Each test builds the same vertical list, sends input through
 * the headless host and steps frames, then reads the content's offset and velocity. The offset is
 * 0 at the top and grows to 800 at the bottom.
 */
using System.Numerics;
using Mossbury.Engine.Input;
using Mossbury.Engine.Interface;

namespace Mossbury.Engine.Tests.Interface;

public class ScrollViewTests
{
    [Fact]
    public void A_flick_glides_on_slowing_by_the_deceleration_rate_and_stops()
    {
        ScrollView? list = null;
        using var stage = Stage.Build(root => list = EventSystemTests.VerticalList(root, [], out _));

        // 100 pixels in 8 frames: about 750 pixels a second.
        stage.Host.Drag(new Vector2(150, 100), new Vector2(150, 200), frames: 8);
        var released = stage.Inside(() => list!.Content!.AnchoredPosition.Y);
        stage.Host.Step(6);
        var speed = stage.Inside(() => list!.Velocity.Y);
        stage.Host.Wait(1);
        var later = stage.Inside(() => list!.Velocity.Y);

        Assert.InRange(speed, 400, 900);
        // One second apart, the two speeds must stand at a ratio of about 0.135: 700 pixels a
        // second would drop to about 95. A ratio does not depend on the exact speed at release.
        Assert.InRange(later / speed, 0.12f, 0.15f);
        Assert.True(stage.Inside(() => list!.Content!.AnchoredPosition.Y) > released + 150);
        stage.Host.Wait(4);
        // Decay alone only nears zero: 750 × 0.135^5 still leaves about 0.03 after five seconds.
        // Exact equality therefore requires the view to cut off the last crawl.
        Assert.Equal(Vector2.Zero, stage.Inside(() => list!.Velocity));
    }

    [Fact]
    public void Pulled_past_its_edge_the_content_resists_and_springs_back()
    {
        ScrollView? list = null;
        var pulled = 0f;
        using var stage = Stage.Build(root => list = EventSystemTests.VerticalList(root, [], out _));

        // At the top already: pulling down asks the content to leave its edge.
        stage.Host.Send(new(PointerEventKind.Down, 1, PointerButton.Left, new Vector2(150, 200), Vector2.Zero));
        for (var y = 190; y >= 100; y -= 10)
        {
            // Stepping before each move gives every move a frame of its own, so the pull arrives
            // as ten drags of 10 pixels.
            stage.Host.Step();
            stage.Host.Send(new(PointerEventKind.Move, 1, PointerButton.Left, new Vector2(150, y), Vector2.Zero));
        }

        stage.Host.Step();
        pulled = stage.Inside(() => list!.Content!.AnchoredPosition.Y);
        stage.Host.Send(new(PointerEventKind.Up, 1, PointerButton.Left, new Vector2(150, 100), Vector2.Zero));
        stage.Host.Wait(1);

        // The pointer went down by 100, but the content may follow by only 20 to 60; the minus
        // sign means below its top position.
        Assert.InRange(pulled, -60, -20);
        Assert.Equal(0, stage.Inside(() => list!.Content!.AnchoredPosition.Y), 0.5f);
    }

    [Fact]
    public void A_wheel_notch_scrolls_one_step_smoothly_and_never_past_the_edges()
    {
        ScrollView? list = null;
        using var stage = Stage.Build(root => list = EventSystemTests.VerticalList(root, [], out _));
        float Y() => stage.Inside(() => list!.Content!.AnchoredPosition.Y);

        // Towards the player: further down the list, so the content rises.
        stage.Host.Wheel(new Vector2(150, 150), -1);
        stage.Host.Step();
        var early = Y();
        stage.Host.Wait(0.5f);

        Assert.InRange(early, 1, 79);
        Assert.Equal(80, Y(), 0.01f);

        // Three notches back would ask for 80 - 240 = -160, so resting at 0 shows the clamp at the
        // top.
        stage.Host.Wheel(new Vector2(150, 150), 3);
        stage.Host.Wait(0.5f);
        Assert.Equal(0, Y(), 0.01f);

        // The same notch that scrolled by 80 at x = 150 must do nothing with the pointer at x =
        // 350.
        stage.Host.Wheel(new Vector2(350, 150), -1);
        stage.Host.Wait(0.5f);
        Assert.Equal(0, Y(), 0.01f);
    }

    [Fact]
    public void The_normalized_position_reads_and_sets_the_content_and_reports_its_moves()
    {
        ScrollView? list = null;
        var reported = new List<Vector2>();
        using var stage = Stage.Build(root =>
        {
            list = EventSystemTests.VerticalList(root, [], out _);
            list.OnValueChanged += reported.Add;
        });

        // The scale runs against the offset: 1 is the top and 0 the bottom, so offset = (1 -
        // position) × 800, and 0.25 gives 600.
        Assert.Equal(1, stage.Inside(() => list!.VerticalNormalizedPosition), 0.001f);
        stage.Inside(() => list!.VerticalNormalizedPosition = 0);
        Assert.Equal(800, stage.Inside(() => list!.Content!.AnchoredPosition.Y), 0.01f);
        stage.Inside(() => list!.VerticalNormalizedPosition = 0.25f);
        Assert.Equal(600, stage.Inside(() => list!.Content!.AnchoredPosition.Y), 0.01f);
        stage.Host.Step();

        // Two writes before a single step give one report holding the last value, so listeners
        // hear of moves by frame and not by write.
        Assert.Equal(0.25f, Assert.Single(reported).Y, 0.001f);
    }
}
