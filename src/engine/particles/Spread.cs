namespace Kiroa.Engine.Particles;

/// <summary>A number picked anew each time between two ends. In a file it is one number, or <c>[min, max]</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);
}
