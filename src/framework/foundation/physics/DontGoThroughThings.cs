using Kiroa.Engine.Physics;

namespace Kiroa.Physics;

/// <summary>Sets a fast body back in front of whatever it has passed through since the last physics step.</summary>
public sealed class DontGoThroughThings : CachedComponent
{
    [Authored]
    public LayerMask layerMask = LayerMask.Everything;

    /// <summary>The share of its smallest half size by which the body is left inside what it hit.</summary>
    [Authored]
    public float skinWidth = 0.1f;

    private float minimumExtent;
    private float partialExtent;
    private float sqrMinimumExtent;
    private Vector3 previousPosition;
    private PhysicsBody cachedPhysicsBody = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedPhysicsBody = GetComponentInParent<PhysicsBody>()!;
        previousPosition = cachedPhysicsBody.Position;
        var extents = GetComponent<Collider>()!.Bounds.Extents;
        minimumExtent = MathF.Min(extents.X, MathF.Min(extents.Y, extents.Z));
        partialExtent = minimumExtent * (1 - skinWidth);
        sqrMinimumExtent = minimumExtent * minimumExtent;
    }

    protected override void OnPhysicsStep()
    {
        var movement = cachedPhysicsBody.Position - previousPosition;
        if (movement.LengthSquared() > sqrMinimumExtent && FirstObstacle(movement) is { } point)
            cachedPhysicsBody.Position = point - movement.Normalized * partialExtent;
        previousPosition = cachedPhysicsBody.Position;
    }

    private Vector3? FirstObstacle(Vector3 movement) =>
        cachedPhysicsBody.Raycast(new(previousPosition, movement), out var hit, movement.Length(), layerMask)
            ? hit.Point
            : null;
}
