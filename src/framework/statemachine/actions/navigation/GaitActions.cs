namespace Kiroa.StateMachine.Actions.NavAgent;

using Kiroa.Engine;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Navigation;

/// <summary>Eases the two floats by which the animator beside the agent blends its walk and its turns.</summary>
public abstract class GaitAction : AbstractNavAgentAction
{
    [Authored]
    private string forwardParameterName = "Forward";

    [Authored]
    private float forwardDampTime = 0.15f;

    [Authored]
    private string angleParameterName = "Angle";

    [Authored]
    private float angleDampTime = 0.15f;

    private Animator? cachedAnimator;
    private AnimatorKey forwardHash;
    private AnimatorKey angleHash;

    public override void OnStateEnter()
    {
        (cachedAnimator, forwardHash, angleHash) = (null, forwardParameterName, angleParameterName);
        base.OnStateEnter();
    }

    protected void Feed(NavAgent agent, float forward, float angle, float deltaTime)
    {
        cachedAnimator = cachedAnimator.OrNull() ?? agent.GetComponent<Animator>();
        cachedAnimator?.SetFloat(forwardHash, forward, forwardDampTime, deltaTime);
        cachedAnimator?.SetFloat(angleHash, angle, angleDampTime, deltaTime);
    }
}

/// <summary>Tells the animator how fast the agent wants to walk and to turn.</summary>
public sealed class UpdateAnimator : GaitAction
{
    [Authored]
    private float angleResponseTime = 0.6f;

    [Authored]
    protected override bool EveryFrame { get; set; }

    protected override void Act(NavAgent agent) =>
        Feed(agent, ProjectedVelocity(agent).Length(), TurnRate(agent, angleResponseTime), Time.DeltaTime);
}

/// <summary>Brings walking and turning all but to rest, by a whole second of easing at once.</summary>
public sealed class StopAnimator : GaitAction
{
    protected override void Act(NavAgent agent) => Feed(agent, 0, 0, deltaTime: 1);
}
