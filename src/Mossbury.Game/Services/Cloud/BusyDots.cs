using Mossbury.Engine.Interface;
using Mossbury.Engine.Platform;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Cloud;

/// <summary>The busy overlay's ring of dots: a brighter dot goes round, so the player sees the game is at work.</summary>
public sealed class BusyDots : Component
{
    public const float Turn = 1.1f;
    private const float Dim = 0.25f;

    public Graphic[] dots = [];

    private float elapsed;

    protected override void OnActivate() => elapsed = 0;

    protected override void OnUpdate()
    {
        elapsed += Time.RealDelta;
        var lead = elapsed / Turn * dots.Length;
        for (var i = 0; i < dots.Length; i++)
        {
            // Each dot fades from full as the lead moves past it.
            var behind = ((lead - i) % dots.Length + dots.Length) % dots.Length;
            var alpha = MathF.Max(Dim, 1f - (behind / dots.Length));
            dots[i].Color = dots[i].Color.WithAlpha(alpha);
        }

        FramePacing.RequestRedraw();
    }
}
