/*
 * Fires the one-time action of a cell, such as spawning an enemy, laying out a pickup or raising
 * the speed. When the cell is spawned, the base class either runs OnTrigger at once or subscribes
 * to the enter events of the cells it watches, and the first matching vehicle then runs it. The
 * watched cells are remembered so that OnDestroy can undo the subscriptions.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Pickups;

namespace Wendrel.GameLogic.Runner.Cells.Behaviours;

/// <summary>Acts once: when its cell is placed, or when a vehicle enters another cell or row that it watches.</summary>
public abstract class AbstractTriggerCellBehaviour : AbstractCellBehaviour, IAgentIdentity
{
    private readonly List<Cell> triggerCells = [];
    /// <summary>
    /// Guards the watched path only; a trigger at spawning neither reads nor sets it.
    /// </summary>
    private bool alreadyTriggered;

    [Authored]
    public bool TriggerOnCellSpawned { get; private set; } = true;

    [Authored]
    public Coordinates TriggerOffset { get; private set; }

    [Authored]
    public bool CheckOnlyZCoordinate { get; private set; }

    [Authored, EnumFlagMask]
    public ControllerSelection Who { get; private set; } = ControllerSelection.Player;

    public override void OnCellSpawned()
    {
        if (TriggerOnCellSpawned)
        {
            OnTrigger();
            return;
        }

        // Only cells already in the level's dictionary are found here. With an offset of (0, 0,
        // -5), a cell at (1, 0, 20) watches the cell at (1, 0, 15), or all of row 15 if only Z
        // counts.
        var watched = Cell.Coordinates + TriggerOffset;
        foreach (var (place, cell) in RunnerManager.Instance.Level.Dictionary)
            if (CheckOnlyZCoordinate ? place.Z == watched.Z : place == watched)
            {
                triggerCells.Add(cell);
                cell.OnCellEnter += HandleOnCellEnter;
            }
    }

    protected abstract void OnTrigger();

    protected override void OnDestroy()
    {
        // Watched cells that outlive this behaviour would otherwise go on calling it.
        foreach (var cell in triggerCells)
            cell.OnCellEnter -= HandleOnCellEnter;
    }

    private void HandleOnCellEnter(AbstractRunnerController controller)
    {
        // A watched row means several subscriptions, so more than one of its cells may be entered.
        // A vehicle that Who leaves out does not use up the trigger, and a later one can still set
        // it off.
        if (alreadyTriggered || !CheckIdentity(controller, this))
            return;
        alreadyTriggered = true;
        OnTrigger();
    }
}

/// <summary>Spawns an enemy, as far into its row as the player is into theirs.</summary>
public sealed class SpawnEnemyCellBehaviour : AbstractTriggerCellBehaviour
{
    [Authored, VerifyNotNull]
    public EnemyVehicleSettings? Enemy { get; private set; }

    public EnemyController? EnemyController { get; private set; }

    protected override void OnTrigger()
    {
        var runner = RunnerManager.Instance;
        // With the player at Z 42, their cell at world Z 40 and a RunnerSpeed of 10, the offset is
        // 42 + 10 - 40 = 12. Without a player, or without a cell under them, it is 0.
        var cellOffset =
            runner.PlayerPosition is { } player && runner.GetCell(player) is { } cell
                ? player.Z + GameSettings.Instance.RunnerSpeed - cell.Coordinates.ToVector3().Z
                : 0;
        EnemyController = new(Enemy!, Cell.Coordinates, cellOffset);
    }
}

/// <summary>Keeps a pickup on the cell until it is collected.</summary>
public sealed class SpawnPickupCellBehaviour : AbstractTriggerCellBehaviour
{
    [Authored]
    private Vector3 spawnOffset;

    private Pickup? spawnedObject;

    [Authored, VerifyNotNull]
    public SceneObject? PickupObject { get; private set; }

    /// <summary>
    /// The pickup hangs under the level container and not under the cell's model, so it is moved
    /// separately.
    /// </summary>
    public override void OnCellSnapBack(Coordinates gridOffset) =>
        spawnedObject.OrNull()?.Transform.Position += gridOffset.ToVector3();

    public override void OnCellCleanup() => ReturnToPool();

    /// <summary>
    /// Reached from the cell's cleanup and from the pickup's own event, whichever comes first; the
    /// cleared field turns a second call into nothing. The handler comes off before the object goes
    /// back, because a pooled pickup may serve another cell next and must not call this one.
    /// </summary>
    public void ReturnToPool()
    {
        if (spawnedObject.Exists())
        {
            spawnedObject.OnPickupReadyForPooling -= ReturnToPool;
            SceneObjectPool.ReturnToPool(spawnedObject.SceneObject);
        }
        spawnedObject = null;
    }

    protected override void OnTrigger()
    {
        var position = Cell.Coordinates.ToVector3() + spawnOffset;
        spawnedObject = SceneObjectPool
            .Instantiate(PickupObject, RunnerLevelContainer.Parent, position)
            ?.GetComponent<Pickup>();
        spawnedObject?.OnPickupReadyForPooling += ReturnToPool;
    }
}

/// <summary>Makes the rest of the run faster.</summary>
public sealed class SpeedModifierCellBehaviour : AbstractTriggerCellBehaviour
{
    [Authored]
    public float DeltaSpeed { get; private set; }

    protected override void OnTrigger() => RunnerManager.Instance.IncreasePlayerSpeed(DeltaSpeed);
}
