using Kiroa.StateMachine;
using Wendrel.GameLogic.Minigames.StateMachine.States;

namespace Wendrel.GameLogic.Minigames.StateMachine;

/// <summary>One running minigame, on its own copy of the graph.</summary>
public sealed class MinigameRuntime : StateMachineRuntime
{
    public MinigameRuntime(MinigameSettings minigame, IMinigameTarget? target)
        : base(minigame) => (Target, Minigame) = (target, minigame);

    public event Action<MinigameRuntime> OnCanceled = delegate { };
    public event Action<MinigameRuntime> OnFinished = delegate { };
    public event Action<MinigameRuntime> OnStarted = delegate { };

    /// <summary>The authored asset, as against <see cref="MinigameSettingsInstance"/>.</summary>
    public MinigameSettings Minigame { get; }

    public MinigameSettings? MinigameSettingsInstance => Controller as MinigameSettings;
    public MinigameStateMachine? MinigameStateMachine => StateMachine as MinigameStateMachine;

    public IMinigameTarget? Target
    {
        get;
        set
        {
            if (field == value)
                return;
            field?.CurrentMinigameRuntime = null;
            field = value;
            field?.CurrentMinigameRuntime = this;
        }
    }

    /// <summary>Jumps to the finish state. Whether the minigame then stops is up to its graph.</summary>
    public void FinishMinigame() => End(MinigameStateMachine?.FinishState);

    /// <summary>Jumps to the cancel state. Whether the minigame then stops is up to its graph.</summary>
    public void CancelMinigame() => End(MinigameStateMachine?.CancelState);

    public override void SetState(IState? state)
    {
        base.SetState(state);
        var announce = state switch
        {
            StartState => OnStarted,
            FinishState => OnFinished,
            CancelState => OnCanceled,
            _ => null,
        };
        announce?.Invoke(this);
    }

    private void End(IState? state)
    {
        if (MinigameStateMachine is null)
            return;
        SetState(state);
        Target?.CurrentMinigameRuntime = null;
    }
}
