using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation.Particles;

/// <summary>Settings for the game's two effects: a puff of sparks from a swatch, and fireworks over a finished picture.</summary>
public static class ParticleRecipes
{
    /// <summary>A short puff of square sparks in two shades of one colour, rising and falling back.</summary>
    public static ParticleSystem SwatchSparkle(this ParticleSystem system, Color light, Color dark)
    {
        system.Duration = 0.2f;
        system.Looping = false;
        system.Rate = 0;
        system.Bursts = [new ParticleBurst(0, 18)];
        system.Lifetime = new RandomRange(0.5f, 0.8f);
        system.Speed = new RandomRange(160, 320);
        system.Size = new RandomRange(6, 11);
        system.Spin = new RandomRange(-180, 180);
        system.Direction = 90;
        system.Spread = 150;
        system.Gravity = 420;
        system.SpeedKept = 0.3f;
        system.ColorA = light;
        system.ColorB = dark;
        system.ColorOverLife = (Color.White, Color.White.WithAlpha(0), Ease.InQuart);
        system.SizeOverLife = (1f, 0.4f, Ease.InQuad);
        return system;
    }

    /// <summary>
    /// Rockets bursting one after another over an area of <paramref name="size"/> around the emitter, each in two
    /// shades of a colour from <paramref name="palette"/>, the sparks slowing, drooping and fading.
    /// </summary>
    public static ParticleSystem Fireworks(this ParticleSystem system, Vector2 size, IReadOnlyList<(Color Light, Color Dark)> palette, int rockets = 7, int seed = 17)
    {
        ArgumentOutOfRangeException.ThrowIfZero(palette.Count);
        var random = new Random(seed);
        var bursts = new ParticleBurst[rockets];
        for (var i = 0; i < rockets; i++)
        {
            var at = new Vector2((random.NextSingle() - 0.5f) * size.X, (random.NextSingle() - 0.4f) * size.Y * 0.8f);
            var (light, dark) = palette[i % palette.Count];
            bursts[i] = new ParticleBurst(i * 0.45f + random.NextSingle() * 0.2f, 80, at, light, dark);
        }

        system.Duration = rockets * 0.45f + 0.3f;
        system.Looping = false;
        system.Rate = 0;
        system.Bursts = bursts;
        system.Lifetime = new RandomRange(1.1f, 1.7f);
        system.Speed = new RandomRange(80, 300);
        system.Size = new RandomRange(6, 10);
        system.Spin = 0;
        system.Spread = 360;
        system.Gravity = 110;
        system.SpeedKept = 0.25f;
        // Sparks keep their colour most of their life, then cool and fade.
        system.ColorOverLife = (Color.White, new Color(1f, 0.8f, 0.65f, 0f), Ease.InCubic);
        system.SizeOverLife = (1f, 0.4f, Ease.InCubic);
        system.Seed = seed;
        return system;
    }
}
