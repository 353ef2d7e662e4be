using System.Numerics;
using Mossbury.Engine.Drawing;
using Mossbury.Engine.Interface;
using SkiaSharp;

namespace Mossbury.Engine.Animation.Particles;

/// <summary>
/// Sparks drawn on the interface: emitted at a rate and in bursts from the element's pivot, each living a while,
/// flying out in a cone, falling under gravity, turning, and changing size and colour over its life. It plays when
/// it starts; <see cref="IsRunning"/> stays true while it emits or anything it emitted still shows.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    // Frame lengths are floats: a second of frames may add up a hair short of one.
    private const double Tolerance = 1e-4;

    private static readonly RunLocal<List<ParticleSystem>> Live = new(() => []);

    private Particle[] particles = new Particle[64];
    private SKRect[] atlasRects = new SKRect[64];
    private SKRotationScaleMatrix[] atlasTransforms = new SKRotationScaleMatrix[64];
    private SKColor[] atlasColors = new SKColor[64];
    private IReadOnlyList<Sprite> sprites = [];
    private Texture? whiteTexel;
    private Random random = new();
    private double time;
    private double owed;
    private int nextBurst;
    private bool playing;

    public ParticleSystem() => PointerTarget = false;

    /// <summary>Seconds the system emits for (one cycle when looping).</summary>
    public float Duration { get; set; } = 1f;

    public bool Looping { get; set; }

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }

    public IReadOnlyList<ParticleBurst> Bursts { get; set; } = [];

    /// <summary>Particles alive at once; more are not emitted.</summary>
    public int MaxParticles { get; set; } = 1000;

    public RandomRange Lifetime { get; set; } = new(1f);

    /// <summary>Units per second.</summary>
    public RandomRange Speed { get; set; } = new(100f);

    /// <summary>Units across.</summary>
    public RandomRange Size { get; set; } = new(8f);

    /// <summary>Degrees, counter-clockwise.</summary>
    public RandomRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public RandomRange Spin { get; set; } = new(0f);

    /// <summary>The middle of the cone of directions, in degrees counter-clockwise from the right (90 is up).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>The cone's full width in degrees; 360 sprays every way.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Radius of the disc particles start in, units.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Downward acceleration, units per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>The share of speed kept each second (1 keeps it all), for sparks that slow as they spread.</summary>
    public float SpeedKept { get; set; } = 1f;

    /// <summary>Each particle's colour is a random blend of these two, then multiplied by <see cref="ColorOverLife"/>.</summary>
    public Color ColorA { get; set; } = Color.White;

    public Color ColorB { get; set; } = Color.White;

    /// <summary>Tint from birth to death along an ease, multiplied with the particle's colour.</summary>
    public (Color Birth, Color Death, Ease Ease) ColorOverLife { get; set; } = (Color.White, Color.White, Ease.Linear);

    /// <summary>Size factor from birth to death, along an ease.</summary>
    public (float Birth, float Death, Ease Ease) SizeOverLife { get; set; } = (1f, 1f, Ease.Linear);

    /// <summary>Pictures a particle is drawn with, one picked at random for each; all from one texture. None draws squares.</summary>
    public IReadOnlyList<Sprite> Sprites
    {
        get => sprites;
        set
        {
            if (value.Count > 1 && value.Any(sprite => sprite.Texture != value[0].Texture))
            {
                throw new ArgumentException("A particle system's sprites must all come from one texture.", nameof(value));
            }

            sprites = value;
        }
    }

    /// <summary>Seeds the random draws, so an effect can be played the same way twice.</summary>
    public int? Seed
    {
        set => random = value is { } seed ? new Random(seed) : new Random();
    }

    /// <summary>Particles showing now.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Emitting, or something it emitted still shows.</summary>
    public bool IsRunning => playing || ParticleCount > 0;

    /// <summary>Whether any particle system of the run is alive, for frame pacing.</summary>
    public static bool AnyRunning
    {
        get
        {
            foreach (var system in Live.Value)
            {
                if (system.IsRunning && system.IsActiveAndEnabled)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts emitting from the beginning of its cycle; what already flies goes on.</summary>
    public void Play()
    {
        playing = true;
        time = 0;
        owed = 0;
        nextBurst = 0;
    }

    /// <summary>Stops emitting; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            ParticleCount = 0;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles now.</summary>
    public void Emit(int count) => Emit(count, Vector2.Zero, ColorA, ColorB);

    internal Vector2 PositionOf(int index) => particles[index].Position;

    /// <summary>Moves the effect on by <paramref name="seconds"/>; the engine calls it every frame.</summary>
    public void Simulate(float seconds)
    {
        if (playing)
        {
            EmitDue(seconds);
        }

        var kept = MathF.Pow(Math.Clamp(SpeedKept, 0f, 1f), seconds);
        var alive = 0;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity = p.Velocity * kept - new Vector2(0, Gravity * seconds);
            p.Position += p.Velocity * seconds;
            p.Rotation += p.Spin * seconds;
            particles[alive++] = p;
        }

        ParticleCount = alive;
    }

    protected internal override void OnActivate()
    {
        if (!Live.Value.Contains(this))
        {
            Live.Value.Add(this);
        }
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected internal override void OnUpdate() => Simulate(Scenes.Time.Delta);

    protected internal override void OnDeactivate() => Live.Value.Remove(this);

    protected internal override void OnDestroyed() => whiteTexel?.Dispose();

    internal override void Draw(DrawContext context)
    {
        if (ParticleCount == 0)
        {
            return;
        }

        var texture = sprites.Count > 0 ? sprites[0].Texture : (whiteTexel ??= WhiteTexel());
        var box = Rect.Rect;
        for (var i = 0; i < ParticleCount; i++)
        {
            var p = particles[i];
            var life = p.Age / p.Lifetime;
            var region = sprites.Count > 0 ? sprites[p.Sprite].Region : new Rect(0, 0, 1, 1);
            var (birth, death, ease) = SizeOverLife;
            var size = p.Size * (birth + (death - birth) * Easing.Evaluate(ease, life));
            var scale = size / Math.Max(region.Width, region.Height);
            // The texture's rows run bottom up, Skia's top down; the draw box is y down from its top-left corner.
            atlasRects[i] = new SKRect(region.X, texture.Height - region.YMax, region.XMax, texture.Height - region.Y);
            var x = p.Position.X - box.X;
            var y = box.YMax - p.Position.Y;
            atlasTransforms[i] = SKRotationScaleMatrix.Create(scale, -p.Rotation * MathF.PI / 180f, x, y, region.Width / 2, region.Height / 2);
            var (young, old, fade) = ColorOverLife;
            var tint = p.Color * Color.Lerp(young, old, Easing.Evaluate(fade, life)) * Color;
            atlasColors[i] = context.Tint(tint);
        }

        // The atlas call takes whole arrays: the unused tail is drawn at scale 0, which shows nothing.
        for (var i = ParticleCount; i < atlasTransforms.Length; i++)
        {
            atlasTransforms[i] = default;
            atlasColors[i] = SKColors.Transparent;
        }

        context.Paint.Color = SKColors.White;
        context.Canvas.DrawAtlas(texture.Image, atlasRects, atlasTransforms, atlasColors, SKBlendMode.Modulate, texture.Sampling, context.Paint);
    }

    private static Texture WhiteTexel()
    {
        var texel = new Texture(1, 1);
        texel.Fill(new Color32(255, 255, 255, 255));
        texel.Apply();
        return texel;
    }

    private void EmitDue(float seconds)
    {
        var end = time + seconds;
        while (nextBurst < Bursts.Count && Bursts[nextBurst].Time <= Math.Min(end, Duration) + Tolerance)
        {
            var burst = Bursts[nextBurst++];
            Emit(burst.Count, burst.Offset, burst.ColorA ?? ColorA, burst.ColorB ?? ColorB);
        }

        var emitting = Math.Max(0, Math.Min(end, Duration) - time);
        owed += Rate * emitting;
        var whole = (int)(owed + Tolerance);
        owed -= whole;
        Emit(whole, Vector2.Zero, ColorA, ColorB);
        time = end;
        if (time >= Duration - Tolerance)
        {
            if (Looping)
            {
                time -= Duration;
                nextBurst = 0;
            }
            else
            {
                playing = false;
            }
        }
    }

    private void Emit(int count, Vector2 offset, Color a, Color b)
    {
        count = Math.Min(count, MaxParticles - ParticleCount);
        if (count <= 0)
        {
            return;
        }

        Reserve(ParticleCount + count);
        for (var n = 0; n < count; n++)
        {
            var angle = (Direction + (random.NextSingle() - 0.5f) * Spread) * MathF.PI / 180f;
            var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var start = offset;
            if (EmitRadius > 0)
            {
                var around = random.NextSingle() * MathF.Tau;
                start += new Vector2(MathF.Cos(around), MathF.Sin(around)) * EmitRadius * MathF.Sqrt(random.NextSingle());
            }

            particles[ParticleCount++] = new Particle
            {
                Position = start,
                Velocity = heading * Speed.Pick(random),
                Color = Color.Lerp(a, b, random.NextSingle()),
                Lifetime = Math.Max(1e-3f, Lifetime.Pick(random)),
                Size = Size.Pick(random),
                Rotation = StartRotation.Pick(random),
                Spin = Spin.Pick(random),
                Sprite = sprites.Count > 1 ? random.Next(sprites.Count) : 0,
            };
        }
    }

    private void Reserve(int count)
    {
        if (count <= particles.Length)
        {
            return;
        }

        var size = Math.Max(count, particles.Length * 2);
        Array.Resize(ref particles, size);
        Array.Resize(ref atlasRects, size);
        Array.Resize(ref atlasTransforms, size);
        Array.Resize(ref atlasColors, size);
    }
}
