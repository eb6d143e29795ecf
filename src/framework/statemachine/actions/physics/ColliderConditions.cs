/*
 * Compares a flag of a collider with an authored value, the base class supplying the collider and
 * `Holds` the comparison; the usings must stay inside the namespace for `Collider` to mean the
 * engine type.
 */
namespace Kiroa.StateMachine.Conditions.Collider;

using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>A test of the 3D collider in <c>collider</c>. Without one it is false.</summary>
public abstract class AbstractColliderCondition() : TargetCondition<Collider>(whenMissing: false)
{
    [Authored, Parameter(ClassType = typeof(Collider))]
    private ObjectParameter collider = new();

    protected sealed override Collider? Target => collider.Value as Collider;
}

public sealed class IsEnabled : AbstractColliderCondition
{
    [Authored]
    private bool isEnabled = true;

    /// <summary>
    /// With `isEnabled` false, a disabled collider gives true, but a missing one still gives false.
    /// </summary>
    protected override bool Holds(Collider collider) => collider.Enabled == isEnabled;
}

public sealed class IsTrigger : AbstractColliderCondition
{
    [Authored]
    private bool isTrigger = true;

    protected override bool Holds(Collider collider) => collider.IsTrigger == isTrigger;
}
