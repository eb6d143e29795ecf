/*
 * Draws one trigger from a weighted list and sets it on the animator. OnEnable sums the weights,
 * and the enter hooks draw against that stored sum. Once the group hook has run, entering single
 * states no longer draws.
 */
namespace Kiroa.Animation.Animator.StateBehaviours;

using Kiroa.Engine.Animation;

/// <summary>A trigger of the animator, and its weight in a draw.</summary>
[Authored]
public sealed class TriggerProbability
{
    public string name = "";
    public float probabilityCoefficient;
    private int hash;

    public int Hash => hash != 0 ? hash : hash = NameHash.Of(name);
}

/// <summary>Sets one of several triggers, drawn by weight, when its state or its group of states is entered.</summary>
public sealed class RandomTriggerBehaviour : AnimationStateBehaviourWrapper
{
    [Authored]
    private TriggerProbability[] possibleTriggers = [];

    [Authored]
    private bool log;

    [Authored]
    private string logName = "";

    private float totalCoefficient;
    private bool isStateMachine;

    /// <summary>
    /// Reading this also stores the sum that the draw uses, so weights changed later count only
    /// after another read.
    /// </summary>
    public float GetProbability => totalCoefficient = possibleTriggers.Sum(trigger => trigger.probabilityCoefficient);

    public override void OnStateMachineEnter(Animator animator)
    {
        isStateMachine = true;
        ActivateRandomTrigger(animator, nameof(OnStateMachineEnter));
    }

    public override void OnStateEnter(Animator animator)
    {
        if (!isStateMachine)
            ActivateRandomTrigger(animator, nameof(OnStateEnter));
    }

    protected override void OnEnable() => _ = GetProbability;

    private void ActivateRandomTrigger(Animator animator, string hook)
    {
        if (log)
            Log.Error($"{logName}: {hook}");
        var (drawn, sum) = (Rng.Range(0, totalCoefficient), 0f);
        // Walks the running sum: with weights 1 and 3, a draw of 0.5 takes the first and 2.5 the
        // second. A weight of 0 never wins, as it does not raise the sum.
        foreach (var trigger in possibleTriggers)
            if (drawn < (sum += trigger.probabilityCoefficient))
            {
                animator.SetTrigger(trigger.Hash);
                if (log)
                    Log.Info($"{logName}: activated random trigger: {trigger.name}");
                return;
            }
    }
}
