using Kiroa.SceneObjectStateMachine.Actions;
using Kiroa.SceneObjectStateMachine.Conditions;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.Tests.StateMachines;

/// <summary>Appends each of its hooks, with the values of its slots, to the machine's parameter "Diary".</summary>
public sealed class Witness : AbstractAction
{
    [Authored]
    private AbstractParameter[] of = [];

    public override void OnStateEnter()
    {
        Note("enter");
        WhenOver(() => Runtime!.SceneObject.Tag = "Released");
    }

    public override void OnStateUpdated() => Note("update");

    public override void OnStateExit() => Note("exit");

    private void Note(string hook) => Diary.Append(this, $"{string.Join<AbstractParameter>('+', of)}.{hook}");
}

/// <summary>Holds while <c>when</c> does, and notes its hooks like <see cref="Witness"/>.</summary>
public sealed class Watch : AbstractCondition
{
    [Authored]
    private BoolParameter when = new();

    public override void OnStateEntered() => Diary.Append(this, "watch.enter");

    public override void OnStateExit() => Diary.Append(this, "watch.exit");

    public override void OnTransitioned() => Diary.Append(this, "watch.fired");

    public override bool Validate() => when.Value;
}

/// <summary>An action of no family that a scene object's graph accepts.</summary>
public sealed class Stranger : SerializedAction;

internal static class Diary
{
    public static void Append(AbstractStep step, string entry)
    {
        var controller = (IStateMachineController)step.Controller!;
        controller.SetString("Diary", $"{controller.GetString("Diary")} {entry}".Trim());
    }
}
