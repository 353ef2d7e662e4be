using Mossbury.Engine.Scenes;

namespace Mossbury.Engine.Interface;

/// <summary>
/// Turns the sheets of a <see cref="PageCurl"/> by itself: one sheet at a time, over <see cref="PageFlipTime"/>
/// seconds, slow to lift and slow to land. A turn asked for while another runs lays that one down first.
/// </summary>
public sealed class PageFlipper : Component
{
    private float elapsed;
    private bool forward;

    /// <summary>The book it turns; by default the one on its own object.</summary>
    public PageCurl? Book { get; set; }

    /// <summary>Seconds one turn takes.</summary>
    public float PageFlipTime { get; set; } = 0.75f;

    /// <summary>Turns the right page's top sheet over to the left.</summary>
    public void FlipForward() => Flip(forward: true);

    /// <summary>Turns the left page's top sheet back to the right.</summary>
    public void FlipBack() => Flip(forward: false);

    protected internal override void OnCreate() => Book ??= Object.Get<PageCurl>();

    protected internal override void OnUpdate()
    {
        if (Book is not { IsTurning: true } book)
        {
            return;
        }

        elapsed += Time.Delta;
        var t = PageFlipTime <= 0 ? 1f : Math.Min(1f, elapsed / PageFlipTime);
        // An even ease in and out: the page lifts off, sweeps over and settles.
        var eased = (1 - MathF.Cos(MathF.PI * t)) / 2;
        book.SetTurn(forward ? eased : 1 - eased);
        if (t >= 1f)
        {
            book.EndTurn();
        }
    }

    private void Flip(bool forward)
    {
        Book ??= Object.Get<PageCurl>();
        if (Book is not { } book)
        {
            return;
        }

        if (book.IsTurning)
        {
            book.SetTurn(this.forward ? 1f : 0f);
            book.EndTurn();
        }

        if (book.BeginTurn(forward))
        {
            this.forward = forward;
            elapsed = 0;
        }
    }
}
