namespace Kiroa.StateMachine.Actions.Navigation;

using Kiroa.Attributes;
using Kiroa.Engine.Navigation;
using Kiroa.StateMachine.Parameters;

/// <summary>Finds the nearest point of the mesh. It writes the hit and its position also after a miss.</summary>
public sealed class SamplePosition : LibraryAction
{
    [Authored]
    private Vector3Parameter sourcePosition = new();

    [Authored, AreaMask]
    private int areaMask = NavMesh.AllAreas;

    [Authored]
    private FloatParameter maxDistance = float.PositiveInfinity;

    [Authored, Output]
    private InstanceParameter result = new();

    [Authored, Output]
    private Vector3Parameter sampledPosition = new();

    protected override void Act()
    {
        NavMesh.SamplePosition(sourcePosition.Value, out var hit, maxDistance.Value, areaMask);
        (result.Value, sampledPosition.Value) = (hit, hit.Position);
    }
}

/// <summary>Sets what an area costs all agents.</summary>
public sealed class SetAreaCosts : LibraryAction
{
    [Authored, AreaIndex]
    private int areaIndex;

    [Authored]
    private FloatParameter costs = 0;

    protected override void Act() => NavMesh.SetAreaCost(areaIndex, costs.Value);
}
