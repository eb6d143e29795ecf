using Kiroa.Extensions;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.Player;
using Wendrel.UI.Dialogs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Facts;

/// <summary>Picks one of the facts about a dinosaur's kind. On the way, every fact gets its record.</summary>
public sealed class GetRandomFact : AbstractAction
{
    [Authored]
    private InstanceParameter dinosaur = new();

    [Authored, Output]
    private ObjectParameter fact = new();

    public override void OnStateEnter()
    {
        if (dinosaur.Value is DinosaurController { Record.Settings: { } kind })
            fact.Value = FactDatabase.GetRandomFact(candidate =>
            {
                LocalPlayer.Instance.Record.Facts.LoadOrCreate(candidate);
                return (candidate.Type & kind.Type) != 0;
            });
    }
}

/// <summary>An action on the fact in the slot <c>fact</c>. Without one it does nothing.</summary>
public abstract class AbstractFactAction : AbstractAction
{
    [Authored, Parameter(ClassType = typeof(FactSettings))]
    private ObjectParameter fact = new();

    public sealed override void OnStateEnter()
    {
        if (fact.Value is FactSettings settings)
            Act(settings);
    }

    protected abstract void Act(FactSettings fact);
}

/// <summary>Opens the fact dialog.</summary>
public sealed class ShowFact : AbstractFactAction
{
    protected override void Act(FactSettings fact) =>
        DinoFactDialog.Instance.OrNull()?.Show(fact.Description?.GetLocalized() ?? "");
}

/// <summary>Notes that the player has been told the fact.</summary>
public sealed class UnlockFact : AbstractFactAction
{
    protected override void Act(FactSettings fact) => LocalPlayer.Instance.UnlockFacts([fact]);
}
