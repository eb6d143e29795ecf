namespace Kiroa.Engine.Particles;

/// <summary>A number picked anew each time between two ends. In a file it is one number, or <c>[min, max]</c>.</summary>
public record struct Spread(float Min, float Max) : IReadsContent
{
    public static implicit operator Spread(float value) => new(value, value);

    public readonly float Pick() => Min == Max ? Min : Rng.Range(Min, Max);

    void IReadsContent.Read(ContentNode node)
    {
        var ends = node.Read<Vector2>();
        (Min, Max) = (ends.X, ends.Y);
    }
}
