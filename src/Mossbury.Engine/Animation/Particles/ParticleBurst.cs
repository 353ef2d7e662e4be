using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation.Particles;

/// <summary>
/// Particles emitted all at once, <see cref="Time"/> seconds into the effect: from the emitter, or from
/// <see cref="Offset"/> beside it, in the system's colours or in colours of its own (one rocket of a firework).
/// </summary>
public readonly record struct ParticleBurst(float Time, int Count, Vector2 Offset = default, Color? ColorA = null, Color? ColorB = null);
