using Kiroa.Engine.Navigation;
using Kiroa.SceneObjectStateMachine.Actions;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.Dinosaurs.StateMachine.Actions;

/// <summary>An action in a dinosaur's own graph.</summary>
public abstract class AbstractDinosaurAction : AbstractAction
{
    private DinosaurAgent? cachedAgent;
    private NavAgent? cachedNavAgent;

    public DinosaurAgent? Agent => cachedAgent ??= Runtime?.SceneObject.GetComponent<DinosaurAgent>();
    public NavAgent? NavAgent => cachedNavAgent ??= Runtime?.SceneObject.GetComponent<NavAgent>();
}

/// <summary>Spends one fruit and starts the meal. <c>result</c> tells whether there was one.</summary>
public sealed class Feed : AbstractDinosaurAction
{
    [Authored, Output]
    private BoolParameter result = new();

    public override void OnStateEnter()
    {
        var hasPaid = LocalPlayer.Instance.RemoveCredits(Currency.GlowingFruits, 1);
        if (hasPaid)
            Agent?.TriggerAnimation("Feed");
        result.Value = hasPaid;
    }
}

/// <summary>Picks a place nearby on which the dinosaur may walk or, failing that, the one where it stands.</summary>
public sealed class GetRandomPosition : AbstractDinosaurAction
{
    [Authored]
    private FloatParameter maxDistance = 20;

    [Authored]
    private IntParameter maxIterations = 20;

    [Authored, Output]
    private Vector3Parameter result = new();

    public override void OnStateEnter()
    {
        if (Agent.OrNull()?.Transform.Position is { } origin)
            result.Value = Sample(origin) ?? origin;
    }

    private Vector3? Sample(Vector3 origin)
    {
        var (reach, areas) = (maxDistance.Value, NavAgent?.AreaMask ?? NavMesh.AllAreas);
        for (var i = 0; i < int.Max(maxIterations.Value, 1); i++)
            if (NavMesh.SamplePosition(origin + Rng.PointInBall * reach, out var hit, reach, areas))
                return hit.Position;
        return null;
    }
}
