/*
 * Ties one DinosaurRecord to one DinosaurAgent: the constructor sets the link on both sides, and
 * Dispose takes it back from both. A tap on the body arrives in TryInteraction, which starts the
 * feeding minigame with this controller as its target. Animation and trigger calls are passed on
 * to the body.
 */
using System.Diagnostics.CodeAnalysis;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>Links a dinosaur's record to its body in the camp. It is what the feeding minigame runs for.</summary>
public class DinosaurController : IMinigameTarget, IDisposable
{
    public DinosaurController(DinosaurRecord record, DinosaurAgent agent)
    {
        (Record, Agent) = (record, agent);
        record.Controller = this;
        // Comes after Record is set, since the agent's setter reads the texture through it.
        agent.Controller = this;
    }

    public DinosaurRecord Record { get; }
    public DinosaurAgent Agent { get; }
    public virtual MinigameRuntime? CurrentMinigameRuntime { get; set; }

    public bool IsInteractable
    {
        get => Agent.AgentIsInteractable;
        set => Agent.AgentIsInteractable = value;
    }

    public static implicit operator bool([NotNullWhen(true)] DinosaurController? controller) => controller is not null;

    public virtual void Dispose()
    {
        Record.Controller = null;
        // The body may already be destroyed, as when its own OnDestroy led here.
        Agent.OrNull()?.Controller = null;
    }

    public void TryInteraction(DinosaurAgent agent) =>
        MinigameRuntimeManager.StartMinigame(MinigameDatabase.DinoFeedMinigame, this);

    public void TriggerAnimation(string trigger) => Agent.TriggerAnimation(trigger);

    public void PlayAnimation(string name) => Agent.PlayAnimation(name);

    /// <summary>Sets a trigger of the dinosaur's own graph.</summary>
    public void SetTrigger(string? trigger) => Agent.SetTrigger(trigger);
}
