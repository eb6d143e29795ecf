using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Minigames;

/// <summary>Stores what the minigame was started for.</summary>
public sealed class GetTarget : AbstractAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    public override void OnStateEnter()
    {
        if (Runtime is { } runtime)
            result.Value = runtime.Target;
    }
}

/// <summary>Stores the dinosaur that the minigame was started for.</summary>
public sealed class GetDinosaur : AbstractAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    public override void OnStateEnter()
    {
        if (Runtime?.Target is DinosaurController dinosaur)
            result.Value = dinosaur;
    }
}
