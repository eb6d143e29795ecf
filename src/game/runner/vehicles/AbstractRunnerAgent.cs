/*
 * Moves a vehicle and plays its animations and sounds, while its controller holds status, lane and
 * health. Each physics step lets the controller check the current cell, then MoveForward finds the
 * next position, height and pitch. It reports landing and falling to the controller, which calls
 * back Land or Fall here only when the status really changes. Lane swaps run beside this as a
 * routine that writes X alone, so the two do not disturb each other. Controller must be set before
 * the vehicle can drive, and OnReturnedToPool lets go of it.
 */
using System.Collections;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Particles;
using Kiroa.EventSystems;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;
using Wendrel.GameLogic.Runner.Events;
using Wendrel.Input;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>A vehicle in the scene. It follows the cells' paths, falls where there are none, swaps lanes, and looks and sounds the part.</summary>
public abstract class AbstractRunnerAgent : AbstractClickableComponent
{
    private const float CrashSeconds = 0.5f;

    /// <summary>The share of a row between the two samples of the path that give the pitch.</summary>
    [Authored]
    private float tangentDistance = 0.1f;

    [Authored]
    private float pitchLerpSpeed = 0.3f;

    /// <summary>
    /// The cell of the previous step, needed because a curve's exit offset applies only after the
    /// vehicle has left it.
    /// </summary>
    private Cell? lastCell;
    private Routine? swappingLaneRoutine;
    /// <summary>
    /// Seconds that the current swap has run. SwapLaneBack uses it as its duration: turning back
    /// 0.1 seconds into a swap takes 0.1 seconds.
    /// </summary>
    private float laneSwappingDeltaTime;
    private bool swappingLaneForced;

    /// <summary>How far the next step of a fall goes down.</summary>
    private float gravity;
    private AudioObjectComponent? drivingSound;

    [Authored, VerifyNotNull]
    public Animator Animator { get; private set; } = null!;

    /// <summary>Those that are restarted when the world is shifted.</summary>
    [Authored, VerifyContiguous]
    public List<ParticleSystem> ParticleSystems { get; private set; } = [];

    public float SpeedBoost { get; set; } = 1;

    public bool IsSwappingLane => swappingLaneRoutine is not null;

    /// <summary>A lane swap is under way that another may interrupt, as it may not a forced one.</summary>
    public bool IsSwappingLaneUnforced => IsSwappingLane && !swappingLaneForced;

    /// <summary>
    /// The old controller is unhooked first, so it can no longer drive this vehicle's animation and
    /// sound. The direct call brings both in line with the new controller, or stops the sound when
    /// it is null.
    /// </summary>
    public AbstractRunnerController? Controller
    {
        get;
        set
        {
            field?.OnVehicleStatusChanged -= HandleVehicleStatusChanged;
            field = value;
            HandleVehicleStatusChanged();
            field?.OnVehicleStatusChanged += HandleVehicleStatusChanged;
        }
    }

    /// <summary>
    /// True while falling and boosting as well, since only a status of None counts as out.
    /// </summary>
    private bool IsDriving => Controller is { IsOut: false } && !RunnerManager.Instance.IsPaused;
    /// <summary>
    /// The distance for one physics step, not for one second.
    /// </summary>
    private Vector3 Step => Vector3.Forward * (GameSettings.Instance.RunnerSpeed * SpeedBoost);

    public virtual void Spawn() { }

    public virtual void Fall() => Animator.SetTrigger("Fall");

    /// <summary>
    /// Resets the fall speed, so that the next fall starts slowly again. On a curve the landing
    /// plays without an impact.
    /// </summary>
    public virtual void Land(Cell landedCell)
    {
        gravity = GameSettings.Instance.Gravity;
        Animator.SetTrigger(landedCell.GetBehaviour<AbstractCurveCellBehaviour>() is null ? "Land" : "NoImpactLand");
    }

    /// <summary>
    /// Only looks and sounds; the speed comes from SpeedBoost, which is not touched here.
    /// </summary>
    public virtual void Boost()
    {
        Animator.SetBool("IsBoosting", true);
        Play(Controller?.Settings?.BoostingSound);
    }

    public virtual void EndBoost() => Animator.SetBool("IsBoosting", false);

    /// <summary>
    /// Ends a swap where it is, so the wreck does not go on sliding sideways. The callback follows
    /// after CrashSeconds.
    /// </summary>
    public virtual void Death(Action? onCrashAnimationComplete)
    {
        StopSwappingLane();
        Animator.SetTrigger("Crash");
        Play(Controller?.Settings?.CrashingSound);
        if (onCrashAnimationComplete is not null)
            After(CrashSeconds, onCrashAnimationComplete);
    }

    public void ApplyDamage(int amount) => Animator.SetTrigger("TakeDamage");

    public void AddHealth(int amount) { }

    public void SetAgentAdjacent(bool isRight, bool isAdjacent) =>
        Animator.SetBool(isRight ? "EnemyIsRight" : "EnemyIsLeft", isAdjacent);

    /// <summary>
    /// False means that a forced swap is under way and nothing has changed. The controller then
    /// keeps its target lane.
    /// </summary>
    public virtual bool SwapLane(float deltaX, bool force)
    {
        if (!TryStartSwap(deltaX, GameSettings.Instance.SwapLaneDuration, force))
            return false;
        Play(Controller?.Settings?.LaneSwapSound);
        return true;
    }

    /// <summary>Turning back in the middle of a swap takes as long as the swap had run.</summary>
    public virtual bool SwapLaneBack(float deltaX, bool force) =>
        swappingLaneRoutine is null ? SwapLane(deltaX, force) : TryStartSwap(deltaX, laneSwappingDeltaTime, force);

    public virtual void OnReturnedToPool()
    {
        StopSwappingLane();
        (Controller, lastCell) = (null, null);
        Animator.Reset();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        gravity = GameSettings.Instance.Gravity;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EventSystem.Instance.AddListener<RunnerPauseEvent>(HandlePauseChangedEvent);
    }

    protected override void OnDisable()
    {
        EventSystem.Instance.RemoveListener<RunnerPauseEvent>(HandlePauseChangedEvent);
        base.OnDisable();
    }

    protected override void OnPhysicsStep()
    {
        // Comes before the IsDriving test because entering a cell can crash the vehicle, which
        // must then not move any further.
        Controller?.CheckCurrentCell();
        if (IsDriving)
            MoveForward();
    }

    protected virtual void MoveForward()
    {
        var desired = Transform.Position + Step;
        var cell = Controller!.GetCell(desired);
        // Must precede FollowPath, which needs the cell on the new level. After a change of level
        // the fall check is skipped for this step, so that the jump in height is not taken for a
        // drop.
        var hasChangedLevel = HandlePreviousCellExitOffset(ref desired, ref cell);
        desired = FollowPath(desired, cell);
        if (!hasChangedLevel)
            (desired, cell) = CheckForFalling(desired, cell);
        RotatePitch(desired, cell);
        Transform.Position = desired;
        lastCell = cell;
    }

    protected AudioObjectComponent? Play(AudioObject? sound) => AudioManager.Play(sound, Transform);

    /// <summary>The wait ends unanswered when the vehicle goes back to the pool, so that it cannot touch the next one.</summary>
    protected void After(float seconds, Action work)
    {
        StartRoutine(Steps());

        IEnumerator Steps()
        {
            yield return Wait.Seconds(seconds);
            work();
        }
    }

    private static Vector3 FollowPath(Vector3 position, Cell? cell) =>
        cell is null ? position : position with { Y = cell.GetHeightAt(position) };

    /// <summary>
    /// Carries the vehicle onto another level at the end of a curve. Progress within a cell falls
    /// back when a row is crossed, say from 0.95 to 0.05, and that marks the exit. A last cell at
    /// (0, 0, 4) with an offset of 1 leads to (0, 1, 5).
    /// </summary>
    private bool HandlePreviousCellExitOffset(ref Vector3 desired, ref Cell? cell)
    {
        if (
            Controller!.VehicleStatus is VehicleStatus.Falling
            || Cell.GetCellProgress(desired) >= Cell.GetCellProgress(Transform.Position)
            || lastCell.OrNull()?.GetBehaviour<AbstractCurveCellBehaviour>()
                is not { ExitYOffset: not 0 and var levels }
        )
            return false;
        var target = lastCell!.Coordinates + new Coordinates(0, levels, 1);
        cell = RunnerManager.Instance.GetCell(target);
        desired.Y = target.ToVector3().Y;
        return true;
    }

    /// <summary>
    /// Expects the desired position to be on the cell's path already. The vehicle stays on the
    /// ground if that path lies no more than one fall step below it: with gravity at 0.1 and a
    /// height of 1, a path at 0.95 is followed, and one at 0.5 starts a fall.
    /// </summary>
    private (Vector3, Cell?) CheckForFalling(Vector3 desired, Cell? cell)
    {
        if (
            cell is not null
            && cell.GetBehaviour<DeathZoneCellBehaviour>() is null
            && desired.Y >= Transform.Position.Y - gravity
        )
        {
            // Called on every step on the ground; the controller ignores it unless the vehicle was
            // falling.
            Controller!.Land(cell);
            return (desired, cell);
        }

        var fallen = Transform.Position + Step + Vector3.Down * gravity;
        // Having sunk below the surface means that the ground was reached in this step, so the
        // vehicle is lifted back onto the path.
        if (Controller!.GetCell(fallen) is { } ground && fallen.Y < ground.GetHeightAt(fallen))
        {
            Controller.Land(ground);
            return (FollowPath(fallen, ground), ground);
        }

        Controller.Fall();
        // Each step of a fall is longer than the last, up to MaxSpeed: 0.1 with an acceleration of
        // 1.5 goes on to 0.15 and 0.225. Land sets it back.
        gravity = MathF.Min(gravity * GameSettings.Instance.GravityAcceleration, GameSettings.MaxSpeed);
        return (fallen, cell);
    }

    /// <summary>
    /// Without a path the vehicle eases back to level.
    /// </summary>
    private void RotatePitch(Vector3 position, Cell? cell)
    {
        var direction = Vector3.Forward;
        if (cell?.GetPath() is { } path)
        {
            var progress = Cell.GetCellProgress(position);
            // Near the end of a cell the samples move back so that both stay on its path: with a
            // distance of 0.1, progress 0.95 samples 0.85 and 0.95, while 0.5 samples 0.5 and 0.6.
            var from = progress + tangentDistance > 1 ? progress - tangentDistance : progress;
            direction =
                new Vector3(0, path.Evaluate(from + tangentDistance) - path.Evaluate(from), tangentDistance)
                * GameSettings.CellSize;
        }
        // Closes only a share of the remaining angle per step, which smooths the kinks between
        // cells.
        Transform.Rotation = Quaternion.LerpClamped(
            Transform.Rotation,
            Quaternion.LookRotation(direction.Normalized),
            pitchLerpSpeed
        );
    }

    private bool TryStartSwap(float deltaX, float duration, bool force)
    {
        if (swappingLaneRoutine is not null && swappingLaneForced && !force)
        {
            Log.Info("Ignored input because current laneswap is forced");
            return false;
        }
        // Two routines would both write X, so the old one has to end first. The new one starts
        // from wherever it left the vehicle.
        StopSwappingLane();
        swappingLaneForced = force;
        // Kept before it starts, because a swap of no duration ends, and forgets itself, in its first step.
        swappingLaneRoutine = Routine.Create(SwappingLane(deltaX, duration), shouldStart: false);
        swappingLaneRoutine.Start();
        return true;
    }

    private IEnumerator SwappingLane(float deltaX, float duration)
    {
        var (origin, target) = (Transform.Position.X, Transform.Position.X + deltaX);
        Animator.SetTrigger(deltaX > 0 ? "LaneSwapRight" : "LaneSwapLeft");
        // A duration of zero skips the loop, and with it the division, and goes straight to the
        // target.
        for (laneSwappingDeltaTime = 0; laneSwappingDeltaTime < duration; laneSwappingDeltaTime += Time.DeltaTime)
        {
            Transform.Position = Transform.Position with
            {
                X = Scalar.Lerp(origin, target, laneSwappingDeltaTime / duration),
            };
            yield return Wait.EndOfFrame;
        }
        // The loop ends before it reaches the full share, so the exact lane is set here.
        Transform.Position = Transform.Position with { X = target };
        (laneSwappingDeltaTime, swappingLaneRoutine, swappingLaneForced) = (0, null, false);
    }

    /// <summary>
    /// Leaves X between lanes and swappingLaneForced as it was, so that flag means something only
    /// while a routine is set.
    /// </summary>
    private void StopSwappingLane()
    {
        swappingLaneRoutine?.KillRoutine();
        swappingLaneRoutine = null;
    }

    private void HandlePauseChangedEvent(RunnerPauseEvent change) => HandleVehicleStatusChanged();

    /// <summary>
    /// Runs on every change of status or pause, so a sound that is already playing is kept and not
    /// started twice.
    /// </summary>
    private void HandleVehicleStatusChanged()
    {
        Animator.SetBool("IsDriving", IsDriving);
        if (IsDriving)
            drivingSound ??= Play(Controller!.Settings?.DrivingSound);
        else
        {
            drivingSound.OrNull()?.Stop();
            drivingSound = null;
        }
    }
}
