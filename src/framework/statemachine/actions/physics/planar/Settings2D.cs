/*
 * Actions that read or write 2D physics settings shared by the whole scene: gravity and the layer
 * matrix. Nothing here restores the earlier value when the state is left.
 */
namespace Kiroa.StateMachine.Actions.Physics2D;

using Kiroa.Attributes;
using Kiroa.Engine;
using Kiroa.Engine.Physics;
using Kiroa.StateMachine.Parameters;

public sealed class GetGravity : LibraryAction
{
    [Authored, Output]
    private Vector2Parameter gravity = new();

    protected override void Act() => gravity.Value = PhysicsScene2D.Gravity;
}

public sealed class SetGravity : LibraryAction
{
    [Authored]
    private Vector2Parameter gravity = new();

    protected override void Act() => PhysicsScene2D.Gravity = gravity.Value;
}

/// <summary>Sets which layers <c>layer</c> touches in 2D.</summary>
public sealed class SetCollisionLayerMask : LibraryAction
{
    [Authored, LayerField]
    private int layer;

    [Authored, LayerField]
    private LayerMask layerMask;

    /// <summary>
    /// The mask is assigned, not merged: if the layer touched 1 and 2 before, a mask of only 3
    /// leaves just 3.
    /// </summary>
    protected override void Act() => PhysicsScene2D.Matrix[layer] = layerMask;
}
