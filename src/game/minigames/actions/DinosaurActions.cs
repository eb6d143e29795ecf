using Kiroa.Audio;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine.Parameters;
using Wendrel.GameLogic.Dinosaurs;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.Dinosaurs;

/// <summary>An action on the dinosaur in the slot <c>dinosaur</c>. Without one it does nothing.</summary>
public abstract class AbstractDinosaurAction : AbstractAction
{
    [Authored]
    private InstanceParameter dinosaur = new();

    public DinosaurController? DinosaurController => dinosaur.Value as DinosaurController;

    public sealed override void OnStateEnter()
    {
        if (DinosaurController is { } controller)
            Act(controller);
    }

    protected abstract void Act(DinosaurController dinosaur);
}

/// <summary>Gives the dinosaur's scene object.</summary>
public sealed class GetAgent : AbstractDinosaurAction
{
    [Authored, Output]
    private SceneObjectParameter result = new();

    protected override void Act(DinosaurController dinosaur) => result.Value = dinosaur.Agent.SceneObject;
}

/// <summary>Passes the dinosaur on to another parameter.</summary>
public sealed class GetController : AbstractDinosaurAction
{
    [Authored, Output]
    private InstanceParameter result = new();

    protected override void Act(DinosaurController dinosaur) => result.Value = dinosaur;
}

/// <summary>Plays the roar of the dinosaur's kind.</summary>
public sealed class PlayDinosaurAudioClip : AbstractDinosaurAction
{
    protected override void Act(DinosaurController dinosaur)
    {
        if (dinosaur.Record.Settings?.DinosaurRoar.OrNull() is not { } roar)
            return;
        AudioManager.Play(roar, dinosaur.Agent.Transform);
        Log.Info($"Play Audio: {roar.Name}");
    }
}

/// <summary>Gives the dinosaur another graph to follow.</summary>
public sealed class SetSceneObjectController : AbstractDinosaurAction
{
    [Authored, Parameter(ClassType = typeof(SceneObjectController))]
    private ObjectParameter controller = new();

    protected override void Act(DinosaurController dinosaur) =>
        dinosaur.Agent.SetSceneObjectController(controller.Value as SceneObjectController);
}

/// <summary>Lets the dinosaur be tapped, or not.</summary>
public sealed class SetIsInteractable : AbstractDinosaurAction
{
    [Authored]
    private BoolParameter interactable = true;

    protected override void Act(DinosaurController dinosaur) => dinosaur.IsInteractable = interactable.Value;
}

/// <summary>Sets a trigger of the dinosaur's own graph.</summary>
public sealed class SetTrigger : AbstractDinosaurAction
{
    [Authored]
    private StringParameter trigger = new();

    protected override void Act(DinosaurController dinosaur) => dinosaur.SetTrigger(trigger.Value);
}
