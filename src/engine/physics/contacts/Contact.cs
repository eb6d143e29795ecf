namespace Kiroa.Engine.Physics;

/// <summary>Two colliders that touch, as one of them sees it. The ids tell a reused collider from its former self.</summary>
internal readonly record struct Contact(ColliderBase Own, ColliderBase Other, Gap Gap)
{
    public long OwnId { get; private init; } = Own.Trail.Id;
    public long OtherId { get; private init; } = Other.Trail.Id;
    public bool IsTrigger { get; } = Own.IsTrigger || Other.IsTrigger;
    public Vector3 RelativeVelocity { get; init; }

    /// <summary>The two passed through each other within the step, and are apart again.</summary>
    public bool IsFleeting { get; init; }

    public (long, long, bool) Key => (Math.Min(OwnId, OtherId), Math.Max(OwnId, OtherId), IsTrigger);

    /// <summary>Whether neither collider has been switched off since.</summary>
    public bool IsIntact => Own.Trail.Id == OwnId && Other.Trail.Id == OtherId;

    public Contact Reversed =>
        this with
        {
            Own = Other,
            Other = Own,
            OwnId = OtherId,
            OtherId = OwnId,
            Gap = Gap.Reversed,
            RelativeVelocity = -RelativeVelocity,
        };
}
