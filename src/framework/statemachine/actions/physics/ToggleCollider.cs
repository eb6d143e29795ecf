/*
 * Switches a collider on or off from a state, the base class checking the slot at entry and `Act`
 * copying the flag; the usings must stay inside the namespace for `Collider` to mean the engine
 * type.
 */
namespace Kiroa.StateMachine.Actions.Collider;

using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

/// <summary>An action on the 3D collider in <c>colliderParameter</c>. Any other object there is reported at entry.</summary>
public abstract class AbstractColliderAction : TargetAction<Collider>
{
    [Authored, Parameter(ClassType = typeof(Collider))]
    private ObjectParameter colliderParameter = new();

    protected sealed override Collider? Target => colliderParameter.Value as Collider;

    public override void OnStateEnter()
    {
        // An empty slot causes no message here. After a wrong object the entry still goes on, with
        // `Target` giving null.
        if (colliderParameter.Value.OrNull() is { } other and not Collider)
            Log.Error($"{other} doesn't have a Collider");
        base.OnStateEnter();
    }
}

public sealed class ToggleCollider : AbstractColliderAction
{
    [Authored]
    private BoolParameter enable = new();

    [Authored]
    protected override bool EveryFrame { get; set; }

    protected override void Act(Collider collider) => collider.Enabled = enable.Value;
}
