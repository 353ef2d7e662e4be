namespace Mossbury.Engine.Animation.Particles;

/// <summary>A value drawn evenly between two bounds for each particle; equal bounds give a constant.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public RandomRange(float value)
        : this(value, value)
    {
    }

    public float Pick(Random random) => Min + (Max - Min) * random.NextSingle();

    public static implicit operator RandomRange(float value) => new(value);
}
