/*
 * Measures how far a point lies from a tapered capsule that may be stretched along each axis.
 * Distance works in a space divided by Squash, where the capsule is round, and scales the result
 * back.
 */
namespace Wendrel.Art.Kit;

/// <summary>A tapered capsule of clay. Its blend is how softly it joins the lumps before it.</summary>
public sealed record Lump(Vector3 From, float FromRadius, Vector3 To, float ToRadius, Colour Colour)
{
    public float Blend { get; init; }
    public string? Bone { get; init; }

    /// <summary>Stretches the lump's thickness along each axis.</summary>
    public Vector3 Squash { get; init; } = Vector3.One;

    public float Radius => MathF.Max(FromRadius, ToRadius);

    public Lump Squashed(float x, float y, float z) => this with { Squash = V(x, y, z) };

    public Lump Mirrored() =>
        this with
        {
            From = Mirror(From),
            To = Mirror(To),
            Bone = Bone is null ? null : Binding.Twin(Bone),
        };

    public float Distance(Vector3 point)
    {
        var (offset, axis) = ((point - From) / Squash, (To - From) / Squash);
        var (length, along) = (axis.Length(), 0f);
        if (length > 0)
        {
            var ahead = Vector3.Dot(offset, axis) / length;
            var slope = Math.Clamp((ToRadius - FromRadius) / length, -0.99f, 0.99f);
            var aside = MathF.Max(offset.LengthSquared() - ahead * ahead, 0);
            along = Math.Clamp((ahead + slope * MathF.Sqrt(aside / (1 - slope * slope))) / length, 0, 1);
        }
        // The tiny nudge keeps a point on the axis from dividing zero by zero.
        var away = offset - axis * along + new Vector3(1e-7f);
        var reach = away.Length();
        // Dividing by the slope of the squashed distance brings it back to unsquashed units. For a
        // ball of radius 1 with Squash 2 along x, a point 3 along x gives (1.5 - 1) * 1.5 / 0.75 =
        // 1.
        return (reach - float.Lerp(FromRadius, ToRadius, along)) * reach / (away / Squash).Length();
    }
}
