using System.Collections;
using Kiroa;
using Kiroa.StateMachine.Parameters;
using Kiroa.Utilities;
using Wendrel.GameLogic.Player;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.SceneManagment;

/// <summary>Takes the camp's dinosaurs, buildings and collectibles out of the scene.</summary>
public sealed class ClearWorld : AbstractAction
{
    public override void OnStateEnter() => LocalPlayer.Instance.ClearWorld();
}

/// <summary>Builds the camp from the player's record.</summary>
public sealed class InitializeWorld : AbstractAction
{
    public override void OnStateEnter() => LocalPlayer.Instance.InitializeWorld();
}

/// <summary>Loads a scene, as soon as no other is being loaded.</summary>
public sealed class LoadScene : AbstractAction
{
    [Authored]
    private StringParameter sceneName = new();

    [Authored]
    private SceneLoadMode mode = SceneLoadMode.Single;

    [Authored]
    private bool waitForFinish = true;

    public override void OnStateEnter()
    {
        IsFinished = !waitForFinish;
        Routine.Create(Load(sceneName.Value ?? ""));
    }

    private IEnumerator Load(string scene)
    {
        while (SceneUtility.IsCurrentlyLoading)
            yield return null;
        SceneUtility.LoadScene(
            scene,
            _ => IsFinished = true,
            emptyScene: true,
            additive: mode is SceneLoadMode.Additive
        );
    }
}
