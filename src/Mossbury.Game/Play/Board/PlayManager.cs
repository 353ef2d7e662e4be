using Mossbury.Engine.Animation.Particles;
using Mossbury.Game.Foundation.Singletons;
using Mossbury.Game.Play.Palette;

namespace Mossbury.Game.Play.Board;

/// <summary>
/// What the play screen's parts share without holding one another: the armed paint item, the selected swatch, the
/// effects still playing and whether the screen is turning. One fresh instance per scene: it never outlives its scene.
/// </summary>
public sealed class PlayManager : MonoSingleton<PlayManager>
{
    /// <summary>The paint item is armed: the next tap on the board fills a region.</summary>
    public bool IsUsePaint;

    /// <summary>The swatch last selected on either strip.</summary>
    public ColorPalette? SelectedPalette;

    /// <summary>One entry for each swatch's completion effect still playing; only its emptiness counts.</summary>
    public readonly Queue<ParticleSystem> aliveParticlesSystem = new();

    /// <summary>Set while the completion fireworks play.</summary>
    public ParticleSystem? fireParticleSystem;

    /// <summary>The screen or its layout is being changed.</summary>
    public bool isCheckingOrientation;
}
