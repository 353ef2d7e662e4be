using System.Numerics;
using Mossbury.Engine.Drawing;

namespace Mossbury.Engine.Animation.Particles;

/// <summary>One particle, in the system's own space (y up, units of the element).</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public Color Color;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float Spin;
    public int Sprite;
}
