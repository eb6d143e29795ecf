using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine.Conditions.Scene;

/// <summary>Holds when whether a scene is loaded matches <c>isLoaded</c>. Without a name it means the active scene.</summary>
public sealed class IsSceneLoaded : LibraryCondition
{
    [Authored]
    private StringParameter sceneName = new();

    [Authored]
    private bool isLoaded;

    public override bool Validate() =>
        (string.IsNullOrEmpty(sceneName.Value) || Scenes.Get(sceneName.Value) is not null) == isLoaded;
}
