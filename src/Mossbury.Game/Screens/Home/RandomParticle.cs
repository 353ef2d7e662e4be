using Mossbury.Engine.Animation.Particles;
using Mossbury.Engine.Scenes;

namespace Mossbury.Game.Screens.Home;

/// <summary>Keeps count of the live particles of the particle system beside it.</summary>
public sealed class RandomParticle : Component
{
    public ParticleSystem? _particleSystem;
    public int _numberOfParticles;

    protected override void OnStart()
    {
        _particleSystem = Object.Get<ParticleSystem>();
        _numberOfParticles = _particleSystem?.ParticleCount ?? 0;
    }

    protected override void OnUpdate() => _numberOfParticles = _particleSystem?.ParticleCount ?? 0;
}
