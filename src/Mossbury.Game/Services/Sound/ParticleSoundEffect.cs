using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Services.Sound;

/// <summary>Plays an effect each time its particle effect bursts: whenever the live count grows.</summary>
public sealed class ParticleSoundEffect : Component
{
    public const float Volume = 0.75f;

    /// <summary>The effect clip, set in the scene.</summary>
    public string efxName = "";

    private ParticleSystem? _particleSystem;
    private int _numberOfParticles;

    protected override void OnStart()
    {
        _particleSystem = Object.Get<ParticleSystem>();
        _numberOfParticles = _particleSystem?.ParticleCount ?? 0;
    }

    protected override void OnUpdate()
    {
        if (_particleSystem is null)
        {
            return;
        }

        var count = _particleSystem.ParticleCount;
        if (count > _numberOfParticles)
        {
            SoundMgr.Instance?.PlayEfx(efxName, Volume, fadeIn: false, duration: 1f);
        }

        _numberOfParticles = count;
    }
}
