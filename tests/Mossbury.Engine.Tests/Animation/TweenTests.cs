/*
 * Runs tweens in a headless stage and checks the values, callbacks and running counts they leave
 * behind. Each test makes its own host, starts its tweens through host.Inside, moves time on with
 * Step (frames) or Wait (seconds), then asserts on captured locals or on scene objects. Sixty
 * frames make one second, so each expected number follows from the duration, the ease and the
 * frame reached. Scene objects and the calls on Tweens are reached through host.Inside as well,
 * while plain locals are read directly between steps.
 */
using System.Numerics;
using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Animation;

public class TweenTests
{
    [Fact]
    public void A_tween_eases_out_by_default_and_calls_back_in_order_ending_on_its_last_frame()
    {
        using var host = Stage.Empty();
        var value = 0f;
        var journal = new List<string>();
        host.Inside(() => Tween.To(() => value, v => value = v, 10f, 1f)
            .OnStart(() => journal.Add("start"))
            .OnComplete(() => journal.Add($"complete {value}"))
            .OnKill(() => journal.Add("kill")));

        host.Step(30);
        // Halfway through, the default ease gives 1 - (1 - 0.5)² = 0.75 of the way, hence 7.5; a
        // linear tween would stand at 5.
        Assert.Equal(7.5f, value, 3);
        host.Step(29);
        // After 59 of the 60 frames neither completion nor kill may have been reported. The next
        // frame must bring both, and the value must already be exactly 10 when OnComplete reads
        // it.
        Assert.Equal(["start"], journal);
        host.Step();

        Assert.Equal(["start", "complete 10", "kill"], journal);
        Assert.Equal(0, host.Inside(() => Tweens.Running));
    }

    [Fact]
    public void A_delayed_tween_reads_its_start_value_when_the_delay_ends()
    {
        using var host = Stage.Empty();
        var value = 0f;
        var started = -1f;
        host.Inside(() => Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => started = Time.Now));

        host.Wait(0.25f);
        // Changing the target during the delay shows when the start value is read. Read at
        // creation it would be 0, and the halfway value 5; read as the delay ends it is 6, and
        // half a second of linear motion gives 6 + (10 - 6) / 2 = 8.
        value = 6f;
        host.Wait(0.25f);
        Assert.Equal(6f, value);
        host.Wait(0.5f);

        Assert.Equal(8f, value, 3);
        Assert.Equal(0.5f, started, 2);
    }

    [Theory]
    // Values three quarters into each pass and at the end: restart jumps back, yoyo turns round,
    // incremental carries on.
    [InlineData(LoopType.Restart, new[] { 7.5f, 7.5f, 7.5f, 10f })]
    [InlineData(LoopType.Yoyo, new[] { 7.5f, 2.5f, 7.5f, 10f })]
    [InlineData(LoopType.Incremental, new[] { 7.5f, 17.5f, 27.5f, 30f })]
    public void Loops_restart_turn_round_or_carry_on(LoopType type, float[] expected)
    {
        using var host = Stage.Empty();
        var value = 0f;
        var passes = 0;
        host.Inside(() => Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(3, type)
            .OnComplete(() => passes = 3));

        var seen = new List<float>();
        // The steps add up to 45, 105, 165 and 180 frames, or 0.75, 1.75, 2.75 and 3 s. In the
        // second pass yoyo runs from 10 back to 0 and stands at 2.5, while incremental sets out
        // from 10 and stands at 17.5.
        host.Step(45);
        seen.Add(value);
        host.Step(60);
        seen.Add(value);
        host.Step(60);
        seen.Add(value);
        host.Step(15);
        seen.Add(value);

        Assert.Equal(expected, seen.Select(v => MathF.Round(v, 2)));
        Assert.Equal(3, passes);
    }

    [Fact]
    public void An_endless_relative_yoyo_bobs_about_where_it_stood()
    {
        SceneObject? moon = null;
        using var host = Stage.Empty(() => moon = new SceneObject("moon"));
        host.Inside(() =>
        {
            moon!.Rect.LocalPosition = new Vector2(0, 100);
            // SetRelative turns 26 into an offset from the height at the start, so the far end is
            // 100 + 26 = 126. Without it the object would head for 26.
            moon.Rect.MoveLocalYTo(26, 3.2f).SetRelative().SetEase(Ease.Flash).SetLoops(-1, LoopType.Yoyo);
        });

        var heights = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            // Each wait is half a pass of 3.2 s, so odd indexes fall on the turning points:
            // heights[1] at 3.2 s is the top, heights[3] at 6.4 s is back at the start.
            host.Wait(1.6f);
            heights.Add(host.Inside(() => moon!.Rect.LocalPosition.Y));
        }

        Assert.All(heights, y => Assert.InRange(y, 100f, 126f));
        Assert.Equal(126f, heights[1], 1);
        Assert.Equal(100f, heights[3], 1);
        Assert.True(host.Inside(() => Tweens.IsTweening(moon!.Rect)));
    }

    [Fact]
    public void Killing_ends_at_once_or_after_jumping_to_the_end_and_finds_tweens_by_their_object()
    {
        SceneObject? box = null;
        using var host = Stage.Empty(() => box = new SceneObject("box"));
        var journal = new List<string>();
        Tween? fade = null;
        host.Inside(() =>
        {
            box!.Rect.ScaleTo(2f, 1f).OnComplete(() => journal.Add("scale complete")).OnKill(() => journal.Add("scale kill"));
            box.Rect.SizeTo(new Vector2(90f, 90f), 1f).OnKill(() => journal.Add("size kill"));
            fade = Tween.To(() => 0f, _ => { }, 1f, 1f).OnComplete(() => journal.Add("fade complete")).OnKill(() => journal.Add("fade kill"));
        });
        host.Step(10);

        // The tweens were started on box.Rect, yet killing by the scene object finds both. The
        // fade is a bare getter and setter tied to no object, so it is not counted and has to be
        // killed through its own reference.
        var killed = host.Inside(() => Tweens.Kill(box!, complete: true));
        host.Inside(() => fade!.Kill());
        // The tween has already ended, so this second kill must do nothing, even when asked to
        // complete: the journal holds one "fade kill" and no "fade complete".
        host.Inside(() => fade!.Kill(complete: true));

        Assert.Equal(2, killed);
        Assert.Equal(["scale complete", "scale kill", "size kill", "fade kill"], journal);
        Assert.Equal(new Vector2(2), host.Inside(() => box!.Rect.Scale));
        Assert.Equal(new Vector2(90f), host.Inside(() => box!.Rect.SizeDelta));
        Assert.False(host.Inside(() => Tweens.IsTweening(box!.Rect)));
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_quietly()
    {
        SceneObject? box = null;
        using var host = Stage.Empty(() => box = new SceneObject("box"));
        var killed = false;
        host.Inside(() => box!.Rect.MoveAnchoredTo(new Vector2(100, 0), 1f).OnKill(() => killed = true));
        host.Step(10);
        host.Inside(() => box!.Destroy());
        host.Step();
        // The position is read one frame after the destruction and compared 60 frames later. A
        // tween still running would have reached 100 by then, so an unchanged value shows that it
        // stopped.
        var x = host.Inside(() => box!.Rect.AnchoredPosition.X);
        host.Step(60);

        Assert.True(killed);
        Assert.Equal(x, host.Inside(() => box!.Rect.AnchoredPosition.X));
        Assert.Equal(0, host.Inside(() => Tweens.Running));
    }

    [Fact]
    public void A_callback_that_throws_is_reported_and_ends_its_tween()
    {
        using var host = Stage.Empty();
        var updates = 0;
        var killed = false;
        host.Inside(() => Tween.To(() => 0f, _ => { }, 1f, 1f)
            .OnUpdate(() =>
            {
                updates++;
                throw new InvalidOperationException("broken update");
            })
            .OnKill(() => killed = true));

        // The exception does not surface inside the tween but from Step, wrapped in an
        // AggregateException. The ten frames after it must pass without another throw, which they
        // do only because the tween has ended and its callback is no longer called.
        var failure = Assert.Throws<AggregateException>(() => host.Step());
        host.Step(10);

        Assert.Equal("broken update", Assert.Single(failure.InnerExceptions).Message);
        Assert.Equal(1, updates);
        Assert.True(killed);
    }

    [Fact]
    public void Paused_tweens_hold_still_and_go_on_where_they_stopped()
    {
        SceneObject? bubble = null;
        using var host = Stage.Empty(() => bubble = new SceneObject("bubble"));
        host.Inside(() => bubble!.Rect.MoveLocalYTo(-25, 1.5f).SetRelative().SetEase(Ease.InCubic).SetLoops(-1, LoopType.Yoyo));
        // InCubic starts slowly: after 20 of 90 frames the object has moved about 25 × (20 / 90)³
        // = 0.27 units. That is little, but enough for the one frame after the pause to make a
        // visible difference.
        host.Step(20);
        host.Inside(() => Tweens.TogglePause(bubble!.Rect));
        var held = host.Inside(() => bubble!.Rect.LocalPosition.Y);
        host.Step(40);
        Assert.Equal(held, host.Inside(() => bubble!.Rect.LocalPosition.Y));
        host.Inside(() => Tweens.TogglePause(bubble!.Rect));
        host.Step();

        Assert.NotEqual(held, host.Inside(() => bubble!.Rect.LocalPosition.Y));
    }

    [Fact]
    public void Numbers_count_in_whole_steps_and_long_values_keep_their_precision()
    {
        using var host = Stage.Empty();
        var shown = new List<int>();
        var count = 0;
        // A float of this size moves in steps of over 500 million and would lose the distance of 7
        // altogether. Halfway the exact value lies 3.5 above the start, which is rounded to 4.
        var big = 9_000_000_000_000_000L;
        host.Inside(() =>
        {
            Tween.To(() => count, v => count = v, 100, 1f).OnUpdate(() => shown.Add(count));
            Tween.To(() => big, v => big = v, 9_000_000_000_000_007L, 1f).SetEase(Ease.Linear);
        });
        host.Step(30);
        var halfway = big;
        host.Step(30);

        Assert.Equal(100, shown[^1]);
        // Comparing the list with its sorted self shows that the count never steps backwards;
        // repeated values are allowed.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Equal(9_000_000_000_000_004L, halfway);
        Assert.Equal(9_000_000_000_000_007L, big);
    }

    [Fact]
    public void Typing_shows_one_more_character_at_a_time_and_inserts_markup_whole()
    {
        using var host = Stage.Empty();
        var text = "";
        var seen = new List<string>();
        const string line = "a <b>cat</b>!";
        host.Inside(() => Tween.Text(() => text, t => text = t, line, 5 * 0.1f, richText: true).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                // Only changes are recorded, since the text stays the same for several frames
                // between characters.
                if (seen.Count == 0 || seen[^1] != text)
                {
                    seen.Add(text);
                }
            }));
        host.Wait(0.6f);

        // Tags take no step of their own: the opening one arrives with the "c" after it and the
        // closing one with the "!". Prepending an empty string and dropping duplicates makes the
        // comparison hold whether or not a frame showed the empty text.
        Assert.Equal(["", "a", "a ", "a <b>c", "a <b>ca", "a <b>cat", "a <b>cat</b>!"], seen.Prepend("").Distinct());
    }

    [Fact]
    public void Colours_alpha_and_paths_move_their_targets()
    {
        SceneObject? cloud = null;
        Mossbury.Engine.Interface.CanvasGroup? group = null;
        using var host = Stage.Empty(() =>
        {
            cloud = new SceneObject("cloud");
            group = cloud.Add(new Mossbury.Engine.Interface.CanvasGroup { Alpha = 0 });
        });
        host.Inside(() =>
        {
            cloud!.Rect.LocalPosition = new Vector2(0, 50);
            cloud.Rect.MoveLocalAlong([new Vector2(30, 50), new Vector2(-10, 50)], 0.7f).SetEase(Ease.Linear);
            group!.FadeTo(1, 0.7f).SetEase(Ease.Linear);
        });
        // Thirty units out and forty back: at 0.3 s it is at the first turn, at 0.7 s level with where it began.
        host.Wait(0.3f);
        Assert.Equal(30f, host.Inside(() => cloud!.Rect.LocalPosition.X), 1);
        host.Wait(0.3f);
        // The path is 70 units long and takes 0.7 s at an even 100 units a second, however long
        // each leg is. At 0.6 s the cloud is therefore 30 units back from the turn at 30, which is
        // X 0.
        Assert.Equal(0f, host.Inside(() => cloud!.Rect.LocalPosition.X), 1);
        host.Wait(0.1f);

        Assert.Equal(new Vector2(-10, 50), host.Inside(() => cloud!.Rect.LocalPosition));
        Assert.Equal(1f, host.Inside(() => group!.Alpha));
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        using var host = Stage.Empty();
        var values = new float[500];
        SceneObject? box = null;
        host.Inside(() =>
        {
            Tweens.SetCapacity(500, 125);
            box = new SceneObject("box");
            for (var i = 0; i < values.Length; i++)
            {
                // Each pair of lambdas needs its own copy. Sharing the loop variable, they would
                // all see 500 once the loop is over and index past the end of the array.
                var index = i;
                Tween.To(() => values[index], v => values[index] = v, 1f, 100f).SetEase((Ease)(i % 35)).SetLoops(-1, LoopType.Yoyo);
            }

            // Tweens on an object and a typing text, which read their target on every frame.
            for (var i = 0; i < 100; i++)
            {
                (i % 2 == 0 ? box.Rect.ScaleTo(2f, 30f) : Tween.Text(() => "", _ => { }, "typed", 30f)).SetLoops(4);
            }
        });
        // A few frames run before the measurement, so that what tweens do only when they start is
        // not counted.
        host.Step(3);

        var allocated = host.Inside(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 600; frame++)
            {
                // The manager is ticked directly, because a whole host step would count the
                // allocations of everything else in a frame too. The counter covers this thread
                // only, so the ticks must run on it.
                Tweens.Manager.Tick();
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
        Assert.Equal(600, host.Inside(() => Tweens.Running));
    }
}
