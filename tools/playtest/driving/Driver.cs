using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.Playtest;

/// <summary>
/// A careful player at the wheel. They look some way ahead, and each key comes 0.4 s after they have decided on it.
/// They close the lessons, and tap at cages no faster than they press keys.
/// </summary>
/// <param name="timing">Left out, that of the world in which they drive.</param>
public sealed class Driver(Player player, Pace? timing = null)
{
    private const int RowsInSight = 12;

    private readonly Queue<(int Row, Key Key)> decided = [];
    private PlayerController? vehicle;
    private Pace? pace;
    private Stance stance;
    private int undecidedRow;
    private float nextTap;

    /// <summary>A cell ahead, and the row in which it lay when it was chosen: the two tell how far the world has been shifted.</summary>
    private (Cell Cell, int Row)? landmark;
    private int shiftedRows;

    /// <summary>Does nothing but close the lessons.</summary>
    public bool IsCareless { get; init; }

    /// <summary>How often the origin has been shifted under this driver.</summary>
    public int Shifts { get; private set; }

    private static RunnerManager Runner => RunnerManager.Instance;

    /// <summary>Drives for a time, and tells whether the run still goes on.</summary>
    public bool Drive(float seconds)
    {
        var end = Time.Elapsed + seconds;
        while (Runner.IsRunActive && Time.Elapsed < end)
            Step();
        return Runner.IsRunActive;
    }

    public void DriveUntil(Func<bool> condition, float limit = 60)
    {
        var end = Time.Elapsed + limit;
        while (!condition())
        {
            if (!Runner.IsRunActive || Time.Elapsed > end)
                throw new PlaytestFailure(
                    Runner.IsRunActive ? $"drove for {limit} s in vain" : "the run ended too soon"
                );
            Step();
        }
    }

    /// <summary>Lets a frame or two go by.</summary>
    public void Step()
    {
        if (Runner.IsPaused && Sight.IsReady("Tutorial"))
            player.Tap("Tutorial/Continue");
        else if (
            IsCareless
            || Runner is not { IsPaused: false, PlayerController.Agent: { } agent }
            || !Act(agent.Transform.Position)
        )
            player.Step();
    }

    private static int RowAt(Vector3 position) => RunnerManager.PositionToCoordinates(position).Z;

    private bool Act(Vector3 position)
    {
        if (vehicle != Runner.PlayerController)
            TakeTheWheel(position);
        FollowShifts();

        var speed = GameSettings.Instance.RunnerSpeed / Time.DeltaTime;
        while (
            undecidedRow
            <= RowAt(position + Vector3.Forward * speed * (Pace.ReactionSeconds + 3 * Time.PhysicsStep)) + shiftedRows
        )
            Decide();

        if (decided.TryPeek(out var next) && next.Row <= RowAt(position) + shiftedRows)
            player.Press(decided.Dequeue().Key);
        else if (decided.Count == 0 && Time.Elapsed >= nextTap && CageInReach() is { } cage)
        {
            nextTap = Time.Elapsed + Pace.ReactionSeconds;
            player.Tap(cage);
        }
        else
            return false;
        return true;
    }

    private void TakeTheWheel(Vector3 position)
    {
        var place = RunnerManager.PositionToCoordinates(position);
        (vehicle, pace) = (Runner.PlayerController, timing ?? Pace.In(Runner.CurrentVehicle!.TrackType));
        (stance, undecidedRow, shiftedRows, landmark) = (new(place.X, place.Y, Wait: pace.Reaction), place.Z, 0, null);
        decided.Clear();
    }

    private void FollowShifts()
    {
        if (landmark is var (cell, row) && cell.Coordinates.Z != row)
        {
            shiftedRows += row - cell.Coordinates.Z;
            Shifts++;
            landmark = (cell, cell.Coordinates.Z);
        }
    }

    private void Decide()
    {
        var row = undecidedRow - shiftedRows;
        var farthest = Runner.Level.Dictionary.Values.MaxBy(cell => cell.Coordinates.Z)!;
        landmark = (farthest, farthest.Coordinates.Z);
        var move =
            new Route(Runner.Level, pace!, int.Min(row + RowsInSight, farthest.Coordinates.Z)).From(row, stance)
            ?? throw new PlaytestFailure($"no way leads on from row {row}, coming as {stance}");
        if (move.Key is not Key.None)
            decided.Enqueue((undecidedRow, move.Key));
        stance = move.Next;
        undecidedRow++;
    }

    private static Vector2? CageInReach() =>
        RunnerAgentContainer.Instance.GetComponentInChildren<EnemyAgentCarryingCage>()
            is { IsPlayerAgentAdjacent: true } carrier
            ? Sight.PointOn(carrier.SceneObject)
            : null;
}
