using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine;

/// <summary>The controller of a machine that belongs to one scene object.</summary>
public interface ISceneObjectController : IStateMachineController;

/// <summary>A graph for a <see cref="SceneObjectRuntime"/>, such as a dinosaur's behaviour.</summary>
public class SceneObjectController : StateMachineController, ISceneObjectController
{
    public static readonly string InvalidId = null!;

    [Authored, Guid, VerifyNotNullOrEmpty]
    private string id = InvalidId;

    public override string Id => id;

    public override GraphKinds Kinds => GraphKinds.Of<StateMachine, States.State, Transitions.Transition>();

    public ISceneObjectStateMachine? SceneObjectStateMachine
    {
        get => Graph as ISceneObjectStateMachine;
        set => StateMachine = value;
    }
}
