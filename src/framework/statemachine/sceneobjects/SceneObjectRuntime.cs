using Kiroa.AssetVerifier.Attributes;
using Kiroa.StateMachine;

namespace Kiroa.SceneObjectStateMachine;

/// <summary>Runs a graph for the scene object that it is on, which the graph knows as the parameter "Self".</summary>
public class SceneObjectRuntime : AbstractStateMachineRuntimeBehaviour
{
    [Authored, VerifyNotNull]
    private SceneObjectController? controller;

    [Authored]
    private bool playOnAwake = true;

    public override IStateMachineController? RuntimeController => Runtime?.Controller ?? controller;

    /// <summary>Stops the machine and replaces it with a fresh one. No parameter's value is carried over.</summary>
    public void SetController(SceneObjectController? controller, bool start)
    {
        Stop();
        this.controller = controller;
        InitializeStateMachineRuntime();
        Prepare(start);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Prepare(playOnAwake);
    }

    protected override IStateMachineRuntime CreateRuntime() =>
        new Runtime(
            controller.OrNull() ?? throw new NullReferenceException("Missing controller assignment."),
            SceneObject
        );

    private void Prepare(bool start)
    {
        this.SetObject("Self", SceneObject);
        if (start)
            Play();
    }
}
