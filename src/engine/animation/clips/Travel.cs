namespace Kiroa.Engine.Animation;

/// <summary>A stretch of root motion: an offset along the ground as seen from its start, and a turn in degrees.</summary>
internal readonly record struct Travel(Vector3 Offset, float Yaw)
{
    public Quaternion Turn => Quaternion.Euler(0, Yaw, 0);

    public Travel Reversed => new(Quaternion.Conjugate(Turn) * -Offset, -Yaw);

    public static Travel operator +(Travel a, Travel b) => new(a.Offset + b.Offset, a.Yaw + b.Yaw);

    public static Travel operator *(Travel travel, float weight) => new(travel.Offset * weight, travel.Yaw * weight);

    public Travel Then(Travel next) => new(Offset + Turn * next.Offset, Yaw + next.Yaw);
}
