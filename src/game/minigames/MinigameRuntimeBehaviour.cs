using Kiroa;

namespace Wendrel.GameLogic.Minigames.StateMachine;

/// <summary>Ticks one minigame once a frame. Its actions get no physics-step or late-frame hooks.</summary>
public sealed class MinigameRuntimeBehaviour : CachedComponent
{
    public MinigameRuntime? Runtime { get; private set; }

    public MinigameRuntime Initialize(MinigameSettings minigame, IMinigameTarget? target)
    {
        Runtime = new(minigame, target);
        Runtime.Start();
        return Runtime;
    }

    protected override void OnFrame() => Runtime?.Update();

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown)
            Runtime?.Dispose();
    }
}
