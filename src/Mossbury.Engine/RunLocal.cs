namespace Mossbury.Engine;

/// <summary>A value that exists once per run, made on first use. Use it in place of a static field.</summary>
public sealed class RunLocal<T>(Func<T> create)
    where T : class
{
    public T Value => Run.Current.Slot(this, create);

    /// <summary>Drops the value, so the next read makes a fresh one.</summary>
    public void Reset() => Run.Current.Forget(this);
}
