/*
 * Gives a minigame's graph its actions on the scene: clearing prompts, reading spawn points and
 * staging the victory scene. InstantiateUnboxingScene and CleanUpUnboxingScene know each other
 * only through the static OnCleanUp event: the first subscribes when it has set the stage, the
 * second raises the event, and the stage then takes itself down.
 */
using System.Collections;
using Kiroa;
using Kiroa.Engine.Tweening;
using Kiroa.StateMachine.Actions.Tween;
using Kiroa.StateMachine.Parameters;
using Wendrel.Camera;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Runner;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.Minigames.StateMachine.Actions.World;

/// <summary>Removes every tap prompt from the screen.</summary>
public sealed class CleanupAllInteractionIconPrompts : AbstractAction
{
    public override void OnStateEnter() => HUDMenu.Instance.InteractionPromptContainer.CleanUpAll();
}

/// <summary>Stores the position and the rotation of a spawn point.</summary>
public sealed class GetSpawnpointValues : AbstractAction
{
    [Authored]
    private InstanceParameter spawnpoint = new();

    [Authored, Output]
    private Vector3Parameter position = new();

    [Authored, Output]
    private QuaternionParameter rotation = new();

    public override void OnStateEnter()
    {
        // Any other value, null included, leaves both outputs as they were.
        if (spawnpoint.Value is Spawnpoint point)
            (position.Value, rotation.Value) = (point.position, point.rotation);
    }
}

/// <summary>Cuts to the victory stage and shows the run's characters on it, until <see cref="CleanUpUnboxingScene"/>.</summary>
public sealed class InstantiateUnboxingScene : AbstractAction
{
    [Authored]
    private FloatParameter characterShownDuration = new();

    /// <summary>
    /// A field and not a local of Show, so that CleanUp can return the character on stage even when
    /// it stops the routine midway.
    /// </summary>
    private SceneObject? spawnedCharacter;
    private SceneObject? biome;
    private Routine? spawningDinoRoutine;

    /// <summary>
    /// Has to run before RunnerManager.ShutDown, which clears the vehicle that supplies both the
    /// driver's pose and the backdrop.
    /// </summary>
    public override void OnStateEnter()
    {
        var stage = UnboxingManager.Instance;
        RunnerCameraController.Instance.SetToCameraPoint(stage.CameraPoint);
        spawningDinoRoutine = Routine.Create(
            Show(RunnerManager.Instance.GetUnboxedCharacters(), stage.CharacterTransform)
        );
        var backdrop = RunnerManager.Instance.CurrentVehicle?.VictoryBiomeTemplate;
        biome = SceneObjectPool.Instantiate(backdrop, null, stage.Transform.Position, Quaternion.Identity);
        CleanUpUnboxingScene.OnCleanUp += CleanUp;
    }

    /// <summary>
    /// Each character replaces the one before, and the last stays until CleanUp. With three
    /// characters at 4 seconds each, the third appears after 8.
    /// </summary>
    private IEnumerator Show(List<SceneObject> unlockedCharacters, Transform place)
    {
        foreach (var character in unlockedCharacters)
        {
            SceneObjectPool.ReturnToPool(spawnedCharacter);
            Log.Info($"Spawn next char: {character.Name}");
            spawnedCharacter = SceneObjectPool.Instantiate(character, place, place.Position, place.Rotation);
            yield return Wait.Seconds(characterShownDuration);
        }
    }

    private void CleanUp()
    {
        // Unsubscribing first makes one entry answer to one cleanup. The routine is stopped before
        // the character goes back, or it could still put the next one on the emptied stage.
        CleanUpUnboxingScene.OnCleanUp -= CleanUp;
        spawningDinoRoutine?.KillRoutine();
        SceneObjectPool.ReturnToPool(biome);
        if (spawnedCharacter.Exists())
            Log.Info($"Return actively spawnedCharacter to pool {spawnedCharacter}");
        SceneObjectPool.ReturnToPool(spawnedCharacter);
        (spawningDinoRoutine, biome, spawnedCharacter) = (null, null, null);
        RunnerCameraController.Instance.OrNull()?.Follow();
    }
}

/// <summary>Moves the camera aside on the victory stage to make room for the board.</summary>
public sealed class StepAsideForBoard : AbstractTweenAction
{
    [Authored]
    private Vector3Parameter offset = new();

    /// <summary>
    /// Without a camera, an empty tween of the same length stands in, so the graph keeps its
    /// timing.
    /// </summary>
    protected override Tween CreateTween() =>
        RunnerCameraController.Instance.OrNull()?.StepAside(offset.Value, Duration, CreateTweenConfig())
        ?? new Tween(null, Duration);
}

/// <summary>Clears the victory stage, if it has been set.</summary>
public sealed class CleanUpUnboxingScene : AbstractAction
{
    private static readonly PerWorld<Action?> onCleanUp = new();

    public static event Action? OnCleanUp
    {
        add => onCleanUp.Value += value;
        remove => onCleanUp.Value -= value;
    }

    /// <summary>
    /// With no stage set there are no subscribers, the delegate is null and nothing happens.
    /// </summary>
    public override void OnStateEnter() => onCleanUp.Value?.Invoke();
}
