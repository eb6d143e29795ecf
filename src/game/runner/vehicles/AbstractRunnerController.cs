using Kiroa;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>One vehicle's life on the track: its status, lane and health. Making one spawns the vehicle, whose agent moves it.</summary>
public abstract class AbstractRunnerController
{
    private SceneObject? vehicle;
    private Cell? lastCell;
    private Coordinates laneSwappingTarget;
    private int lastDashDirection;

    /// <summary>The lane in which the vehicle last stood before the swaps since, however many there were.</summary>
    private int settledLane;

    protected AbstractRunnerController(VehicleSettings asset, Coordinates spawnCoordinates, float cellOffset)
    {
        Health = asset.Health;
        Spawn(asset, spawnCoordinates, cellOffset);
        laneSwappingTarget = new(RunnerManager.PositionToCoordinates(Position).X, 0, 0);
        settledLane = laneSwappingTarget.X;
    }

    public event Action<int>? OnHealthChanged;
    public event Action? OnVehicleStatusChanged;

    public int Health { get; private set; }

    /// <summary>Null once the vehicle has been shut down, since the pool hands its object on.</summary>
    public AbstractRunnerAgent? Agent { get; private set; }
    public VehicleSettings? Settings { get; set; }

    public VehicleStatus VehicleStatus
    {
        get;
        protected set
        {
            if (field == value)
                return;
            field = value;
            OnVehicleStatusChanged?.Invoke();
        }
    } = VehicleStatus.None;

    /// <summary>Crashed or shut down. Whatever still arrives, such as the end of a timer, does nothing to it.</summary>
    public bool IsOut => VehicleStatus is VehicleStatus.None;

    private Vector3 Position => Agent!.Transform.Position;

    public virtual void ShutDown()
    {
        var current = Agent.Exists() ? GetCell(Position) : null;
        lastCell.OrNull()?.FireOnCellExit(this);
        if (current != lastCell)
            current?.FireOnCellExit(this);
        VehicleStatus = VehicleStatus.None;
        SceneObjectPool.ReturnToPool(vehicle);
        (vehicle, Agent, lastCell) = (null, null, null);
    }

    public virtual void OnReturnedToPool()
    {
        (OnHealthChanged, OnVehicleStatusChanged) = (null, null);
        VehicleStatus = VehicleStatus.None;
        (Agent, lastCell, vehicle, Settings, lastDashDirection) = (null, null, null, null, 0);
    }

    public virtual Cell? GetCell(Vector3 position) => RunnerManager.Instance.GetCell(position);

    public virtual void GenerateLevelSegments() => RunnerManager.Instance.GenerateLevelSegmentsAhead();

    public void CheckCurrentCell()
    {
        var cell = GetCell(Position);
        if (cell == lastCell)
            cell?.FireOnCellStay(this);
        else
        {
            lastCell.OrNull()?.FireOnCellExit(this);
            cell?.FireOnCellEnter(this);
        }
        lastCell = cell;
    }

    public virtual void Boost()
    {
        if (VehicleStatus is not VehicleStatus.Driving)
            return;
        VehicleStatus = VehicleStatus.Boosting;
        Agent!.Boost();
        Routine.WaitForSeconds(GameSettings.BoostDuration, EndBoost);
    }

    public virtual void Fall()
    {
        if (VehicleStatus is VehicleStatus.Falling)
            return;
        VehicleStatus = VehicleStatus.Falling;
        Agent!.Fall();
    }

    public virtual void Land(Cell landedCell)
    {
        if (VehicleStatus is not VehicleStatus.Falling)
            return;
        VehicleStatus = VehicleStatus.Driving;
        Agent!.Land(landedCell);
    }

    /// <summary>A forced swap cannot be interrupted by one that is not.</summary>
    public virtual void SwapLane(InputDirection direction, bool force)
    {
        if (IsOut)
            return;
        if (Agent is { IsSwappingLane: false })
            settledLane = laneSwappingTarget.X;
        var sign = direction is InputDirection.Left ? -1 : 1;
        var target = laneSwappingTarget + Coordinates.right * sign;
        var deltaX = target.ToVector3().X - Position.X;
        if (!CheckLaneFreeForSwapping(GetCell(Position + Vector3.Right * deltaX)))
            return;
        if (lastDashDirection == -sign ? Agent!.SwapLaneBack(deltaX, force) : Agent!.SwapLane(deltaX, force))
            (laneSwappingTarget, lastDashDirection) = (target, sign);
    }

    /// <summary>
    /// Takes back the lane swaps under way, as a swap the other way would, so that the vehicle glides back into the lane
    /// in which it last stood. A swap that is already on its way back goes on, and so does a forced one.
    /// </summary>
    public void TakeBackLaneSwap()
    {
        if (Agent is { IsSwappingLaneUnforced: true } && laneSwappingTarget.X != settledLane)
            SwapLane(laneSwappingTarget.X > settledLane ? InputDirection.Left : InputDirection.Right, force: false);
    }

    public void ApplyDamage(int amount)
    {
        var damage = int.Min(amount, Health);
        if (damage <= 0 || IsOut)
            return;
        Agent!.ApplyDamage(damage);
        Health -= damage;
        Log.Info($"Received {damage} damage. Remaining: {Health}");
        if (Health == 0)
            Death();
        else
            OnHealthChanged?.Invoke(Health);
    }

    public void AddHealth(int amount)
    {
        var added = int.Min((Settings?.Health ?? 0) - Health, amount);
        if (added <= 0)
            return;
        Health += added;
        OnHealthChanged?.Invoke(Health);
    }

    /// <summary>Crashes the vehicle, unless it is out already. The callback comes when the crash has been seen.</summary>
    public virtual void Death(Action? onComplete = null)
    {
        if (IsOut)
            return;
        OnHealthChanged?.Invoke(0);
        VehicleStatus = VehicleStatus.None;
        Agent!.EndBoost();
        Agent.SetAgentAdjacent(isRight: true, false);
        Agent.SetAgentAdjacent(isRight: false, false);
        Agent.Death(onComplete);
    }

    protected virtual void Spawn(VehicleSettings asset, Coordinates spawnCoordinates, float cellOffset)
    {
        Settings = asset;
        var position = spawnCoordinates.ToVector3() + Vector3.Forward * cellOffset;
        vehicle = SceneObjectPool.Instantiate(asset.Template, RunnerAgentContainer.Parent, position);
        Agent =
            vehicle?.GetComponent<AbstractRunnerAgent>()
            ?? throw new InvalidOperationException($"{asset} has no template with an agent.");
        Agent.Controller = this;
        VehicleStatus = VehicleStatus.Driving;
    }

    private void EndBoost()
    {
        if (IsOut || !Agent.Exists())
            return;
        VehicleStatus = VehicleStatus.Driving;
        Agent.EndBoost();
    }

    private bool CheckLaneFreeForSwapping(Cell? targetCell) =>
        targetCell is null || CheckCurves(targetCell) && CheckPassability(targetCell);

    private bool CheckCurves(Cell targetCell) =>
        targetCell.GetBehaviour<AbstractCurveCellBehaviour>() is not { } targetCurve
        || GetCell(Position)?.GetBehaviour<AbstractCurveCellBehaviour>() is { } currentCurve
            && targetCurve.CheckCurveEquality(currentCurve);

    private bool CheckPassability(Cell targetCell) =>
        !targetCell.Behaviours.Exists(behaviour =>
            behaviour is RequiresActionCellBehaviour
            || behaviour is BlockingCellBehaviour block && AbstractCellBehaviour.CheckIdentity(this, block)
        );
}
