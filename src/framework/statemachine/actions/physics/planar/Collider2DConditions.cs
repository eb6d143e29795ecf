/*
 * Conditions that compare one flag of a 2D collider with an authored value. The base class takes
 * the collider out of its parameter, and each subclass only does the comparison, so authoring
 * false makes a condition hold for a collider whose flag is off.
 */
namespace Kiroa.StateMachine.Conditions.Collider2D;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the 2D collider in <c>collider</c>. Without one it is false.</summary>
public abstract class AbstractCollider2DCondition() : TargetCondition<Collider2D>(whenMissing: false)
{
    [Authored, Parameter(ClassType = typeof(Collider2D))]
    private ObjectParameter collider = new();

    /// <summary>
    /// The cast gives null for an object of another type, which therefore counts as a missing
    /// collider.
    /// </summary>
    protected sealed override Collider2D? Target => collider.Value as Collider2D;
}

public sealed class IsEnabled : AbstractCollider2DCondition
{
    [Authored]
    private bool isEnabled = true;

    protected override bool Holds(Collider2D collider) => collider.Enabled == isEnabled;
}

public sealed class IsTrigger : AbstractCollider2DCondition
{
    [Authored]
    private bool isTrigger = true;

    protected override bool Holds(Collider2D collider) => collider.IsTrigger == isTrigger;
}
