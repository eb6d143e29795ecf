namespace Kiroa.StateMachine.Actions.Physics2D;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A question about the 2D colliders on the layers of <c>layerMask</c>, from the depth <c>minDepth</c> on.</summary>
public abstract class PlanarQuery : RepeatableAction
{
    [Authored]
    private LayerMask layerMask = LayerMask.Everything;

    [Authored]
    private FloatParameter minDepth = float.NegativeInfinity;

    protected virtual float MaxDepth => float.PositiveInfinity;
    protected QueryFilter2D Filter => QueryFilter2D.Of(layerMask, minDepth.Value, MaxDepth);
}

/// <summary>A question about the colliders in a piece of the plane, up to the depth <c>maxDepth</c>.</summary>
public abstract class VolumeQuery : PlanarQuery
{
    [Authored]
    private FloatParameter maxDepth = float.PositiveInfinity;

    protected abstract Volume2D Volume { get; }
    protected sealed override float MaxDepth => maxDepth.Value;
}
