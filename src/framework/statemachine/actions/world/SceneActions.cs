namespace Kiroa.StateMachine.Actions.Scene;

using Kiroa.StateMachine.Parameters;
using Kiroa.Utilities;

/// <summary>Writes the active scene's name to <c>scene</c>.</summary>
public sealed class GetActiveSceneName : LibraryAction
{
    [Authored, Output]
    private StringParameter scene = new();

    [Authored]
    private BoolParameter everyFrame = false;

    protected override bool EveryFrame => everyFrame.Value;

    protected override void Act() => scene.Value = Scenes.Active.Name;
}

/// <summary>Loads a scene and fires <c>finishedTrigger</c> when it is there, even if the state has been left.</summary>
public sealed class LoadScene : LibraryAction
{
    [Authored]
    private StringParameter sceneName = new();

    [Authored]
    private SceneLoadMode mode;

    [Authored, Output(Optional = ParameterAttribute.OptionalType.Optional)]
    private TriggerParameter finishedTrigger = new();

    protected override void Act() =>
        SceneUtility.LoadScene(
            sceneName.Value ?? "",
            _ => finishedTrigger.Value = true,
            true,
            mode == SceneLoadMode.Additive
        );
}
