namespace Kiroa.Engine.Physics;

/// <summary>Says which 2D colliders a query finds. The default finds every solid one.</summary>
[Authored]
public record struct QueryFilter2D
{
    public bool UseTriggers { get; set; }
    public bool UseLayerMask { get; set; }
    public bool UseDepth { get; set; }
    public bool UseOutsideDepth { get; set; }
    public bool UseNormalAngle { get; set; }
    public bool UseOutsideNormalAngle { get; set; }
    public LayerMask LayerMask { get; set; }
    public float MinDepth { get; set; }
    public float MaxDepth { get; set; }

    /// <summary>The direction of the found collider's normal, from 0 (right) anticlockwise to 360.</summary>
    public float MinNormalAngle { get; set; }
    public float MaxNormalAngle { get; set; }

    internal readonly Sieve Sieve =>
        new(UseLayerMask ? LayerMask : LayerMask.Everything, UseTriggers)
        {
            MinDepth = UseDepth ? MinDepth : float.NegativeInfinity,
            MaxDepth = UseDepth ? MaxDepth : float.PositiveInfinity,
            OutsideDepth = UseDepth && UseOutsideDepth,
        };

    /// <summary>The colliders on some layers and at some depths, with triggers as the physics settings say.</summary>
    public static QueryFilter2D Of(
        LayerMask layers,
        float minDepth = float.NegativeInfinity,
        float maxDepth = float.PositiveInfinity
    ) =>
        new()
        {
            UseTriggers = PhysicsSettings.Current.QueriesFindTriggers,
            UseLayerMask = true,
            LayerMask = layers,
            UseDepth = true,
            MinDepth = minDepth,
            MaxDepth = maxDepth,
        };

    internal readonly bool Passes(Vector3 normal)
    {
        var angle = Scalar.Repeat(Vector2.SignedAngle(Vector2.Right, normal.XY), 360);
        return !UseNormalAngle || (angle >= MinNormalAngle && angle <= MaxNormalAngle) != UseOutsideNormalAngle;
    }
}
