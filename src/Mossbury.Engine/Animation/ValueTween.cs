namespace Mossbury.Engine.Animation;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
internal sealed class ValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration, object? target) : Tween(target, duration)
    where TMath : struct, ITweenMath<T>
{
    private T from = default!;
    private T to = default!;

    private protected override void Begin()
    {
        from = getter();
        to = IsRelative ? TMath.Add(from, end) : end;
    }

    private protected override void RenderPass(int pass, float progress)
    {
        var eased = Eased(pass, progress);
        // An incremental pass goes as far again from where the last one ended: the blend runs on past 1.
        var t = LoopType == LoopType.Incremental ? pass + eased : eased;
        setter(TMath.Lerp(from, to, t));
    }
}
