/*
 * Checks how a sequence places its member tweens in time, repeats them and ends them. Each test
 * builds a sequence inside a headless host, moves time on, then compares a journal, a counter or
 * the tweened values with the expected timeline.
 */
using Mossbury.Engine.Animation;
using Mossbury.Engine.Scenes;
using Mossbury.Engine.Tests.Support;

namespace Mossbury.Engine.Tests.Animation;

public class SequenceTests
{
    [Fact]
    public void Appended_joined_and_inserted_tweens_start_on_their_places_on_the_timeline()
    {
        using var host = Stage.Empty();
        var journal = new List<string>();
        var a = 0f;
        var b = 0f;
        // Stamps the time to two decimals, so members placed at 0 show the time of the first step,
        // 0.02.
        void Note(string what) => journal.Add($"{what} {Time.Now:0.00}");
        // Join shares the start of the tween before it, and Insert uses an absolute time without
        // moving the end. The appended parts therefore fill 0 to 0.5, 0.5 to 0.75 and 0.75 to
        // 1.25.
        host.Inside(() => Tweens.Sequence()
            .Append(Tween.To(() => a, v => a = v, 1f, 0.5f).OnStart(() => Note("a")).OnComplete(() => Note("a done")))
            .Join(Tween.To(() => b, v => b = v, 1f, 0.25f).OnStart(() => Note("b")))
            .AppendInterval(0.25f)
            .AppendCallback(() => Note("call"))
            .Insert(0.1f, Tween.Wait(0.1f).OnStart(() => Note("inserted")))
            .Append(Tween.To(() => a, v => a = v, 3f, 0.5f).SetEase(Ease.Linear).OnStart(() => Note("a again")))
            .OnComplete(() => Note("sequence done")));

        host.Wait(1.3f);

        Assert.Equal(
            ["a 0.02", "b 0.02", "inserted 0.10", "a done 0.50", "call 0.75", "a again 0.75", "sequence done 1.25"],
            journal);
        Assert.Equal(3f, a);
        Assert.Equal(1f, b);
    }

    [Fact]
    public void A_looping_sequence_plays_its_members_again_from_their_starts()
    {
        using var host = Stage.Empty();
        var value = 0f;
        var calls = 0;
        host.Inside(() => Tweens.Sequence()
            .Append(Tween.To(() => value, v => value = v, 10f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3));

        host.Wait(0.75f);
        // Halfway through the second 0.5 s pass. A value of 5 shows that the tween restarted from
        // 0, as carrying on from 10 would leave it at 10.
        Assert.Equal(5f, value, 2);
        host.Wait(1f);

        Assert.Equal(3, calls);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void Killing_a_sequence_ends_its_members_and_a_dead_member_is_skipped()
    {
        SceneObject? box = null;
        using var host = Stage.Empty(() => box = new SceneObject("box"));
        var journal = new List<string>();
        Sequence? sequence = null;
        host.Inside(() => sequence = Tweens.Sequence()
            .Append(box!.Rect.ScaleTo(3f, 1f).OnKill(() => journal.Add("scale kill")))
            .Append(Tween.Wait(1f).OnKill(() => journal.Add("wait kill"))));
        host.Step(10);
        host.Inside(() => box!.Destroy());
        // Lets the destroyed box's tween be ended while the sequence itself stays active.
        host.Step(2);
        Assert.Equal(["scale kill"], journal);
        Assert.True(host.Inside(() => sequence!.IsActive));

        host.Inside(() => sequence!.Kill());

        // Kill reaches the remaining member at once, without another step, and does not report the
        // dead one again.
        Assert.Equal(["scale kill", "wait kill"], journal);
        Assert.Throws<InvalidOperationException>(() => host.Inside(() => Tweens.Sequence().Append(Tween.Wait(1).SetLoops(-1))));
    }
}
