using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;

namespace Wendrel.Playtest;

/// <summary>How a vehicle comes into a row.</summary>
/// <param name="Wait">Rows until its player can press another key.</param>
/// <param name="Airborne">Rows until it has certainly landed.</param>
/// <param name="BoostAge">Rows since its last boost began.</param>
public readonly record struct Stance(
    int Lane,
    int Level = 0,
    int Wait = 0,
    int Airborne = 0,
    int BoostAge = int.MaxValue / 2
);

/// <summary>
/// Finds the way that collects most, among those on which nothing hurts. It is more careful than it need be: keys come
/// only at the start of a row, and never in the air.
/// </summary>
public sealed class Route(CellMatrix track, Pace pace, int lastRow)
{
    private const int RowsInAJump = 3;
    private const int RowsInAHop = 2;
    private const float EffortOfAKey = 0.1f;
    private const float WorthOfACage = 5;

    private static readonly Key[] keys = [Key.None, Key.LeftArrow, Key.RightArrow, Key.UpArrow];

    private readonly Dictionary<(int, Stance), Move?> known = [];

    /// <summary>The best thing to do in a row; null when every way from there hurts.</summary>
    public Move? From(int row, Stance stance)
    {
        if (row > lastRow)
            return new(Key.None, stance, 0);
        if (known.TryGetValue((row, stance), out var best))
            return best;

        foreach (var key in keys)
            if (
                Enter(row, stance) is { } entered
                && Press(row, entered, key) is { } steered
                && Leave(row, steered) is var next
                && From(row + 1, next) is { } rest
            )
            {
                var worth = rest.Worth + WorthOf(row, steered) - (key is Key.None ? 0 : EffortOfAKey);
                if (best is null || worth > best.Worth + EffortOfAKey / 2)
                    best = new(key, next, worth);
            }
        return known[(row, stance)] = best;
    }

    private static T? ForPlayer<T>(Cell? cell)
        where T : AbstractCellBehaviour, IAgentIdentity =>
        cell?.Behaviours.OfType<T>().FirstOrDefault(behaviour => behaviour.Who.HasFlag(ControllerSelection.Player));

    private Cell? At(int row, Stance stance) => track.GetCell(new(stance.Lane, stance.Level, row));

    private Stance? Enter(int row, Stance stance)
    {
        if (stance.Level > 0 && At(row, stance) is null)
        {
            stance = InTheAir(stance with { Level = stance.Level - 1 }, RowsInAJump);
            if (At(row, stance) is null)
                return stance;
        }

        if (
            At(row, stance) is not { } cell
            || ForPlayer<BlockingCellBehaviour>(cell) is not null
            || EnemyIn(stance.Lane, row) is { TriggerOffset.Z: 0 }
            || cell.GetBehaviour<RequiresActionCellBehaviour>() is not null && stance.BoostAge > pace.BoostHolds
        )
            return null;
        if (ForPlayer<BoostCellBehaviour>(cell) is not null)
            stance = stance with
            {
                // A pad does nothing while another boost lasts, and there is no telling whether one still does.
                BoostAge =
                    stance is { Airborne: 0 } && stance.BoostAge >= pace.BoostEnds
                        ? 0
                        : int.Min(stance.BoostAge, pace.BoostHolds + 1),
            };
        return ForPlayer<LaneSwapCellBehaviour>(cell) is { } push
            ? Swap(row, stance with { Wait = int.Max(stance.Wait, 1) }, push.Direction is InputDirection.Left ? -1 : 1)
            : stance;
    }

    private Stance? Press(int row, Stance stance, Key key) =>
        key switch
        {
            Key.None => stance,
            _ when stance.Wait > 0
                    || stance.Airborne > 0
                    || At(row, stance)?.GetBehaviour<AbstractCurveCellBehaviour>() is not null => null,
            Key.UpArrow => stance.BoostAge < pace.BoostEnds ? null : stance with { Wait = pace.Reaction, BoostAge = 0 },
            _ => Swap(row, stance with { Wait = pace.Reaction }, key is Key.LeftArrow ? -1 : 1),
        };

    private Stance? Swap(int row, Stance stance, int side)
    {
        stance = stance with { Lane = stance.Lane + side };
        var isFree =
            At(row, stance)
                ?.Behaviours.Any(behaviour =>
                    behaviour
                        is AbstractCurveCellBehaviour
                            or RequiresActionCellBehaviour
                            or LaneSwapCellBehaviour { Who: ControllerSelection.Player }
                )
            is false;
        return isFree ? Enter(row, stance) : null;
    }

    private Stance Leave(int row, Stance stance)
    {
        if (At(row, stance)?.GetBehaviour<AbstractCurveCellBehaviour>() is { } curve)
            stance =
                curve.ExitYOffset == 0
                    ? InTheAir(stance, RowsInAHop + 1)
                    : stance with
                    {
                        Level = stance.Level + curve.ExitYOffset,
                    };
        return stance with
        {
            Wait = int.Max(stance.Wait - 1, 0),
            Airborne = int.Max(stance.Airborne - 1, 0),
            BoostAge = int.Min(stance.BoostAge + 1, pace.BoostEnds),
        };
    }

    /// <summary>A fall ends a boost.</summary>
    private Stance InTheAir(Stance stance, int rows) =>
        stance with
        {
            Airborne = rows,
            BoostAge = int.Max(stance.BoostAge, pace.BoostHolds + 1),
        };

    private float WorthOf(int row, Stance stance)
    {
        var isNearCage =
            stance is { Level: 0, Airborne: 0 }
            && Enumerable.Range(stance.Lane - 1, 3).Any(lane => EnemyIn(lane, row) is { TriggerOffset.Z: < 0 });
        return (isNearCage ? WorthOfACage : 0)
            + (
                At(row, stance)
                    ?.Behaviours.Count(behaviour =>
                        behaviour is SpawnPickupCellBehaviour or RequiresActionCellBehaviour
                    )
                ?? 0
            );
    }

    /// <summary>What has spawned the enemy that holds a lane at a row, until one row after it is sent off the track.</summary>
    private SpawnEnemyCellBehaviour? EnemyIn(int lane, int row)
    {
        for (var back = row; track.GetCell(new(lane, 0, back)) is { } cell; back--)
            if (cell.GetBehaviour<SpawnEnemyCellBehaviour>() is { } spawner)
                return spawner;
            else if (back < row - 1 && cell.GetBehaviour<LaneSwapCellBehaviour>() is { Who: ControllerSelection.Enemy })
                break;
        return null;
    }

    /// <summary>The key to press on coming into a row, how the vehicle then comes into the next, and what the way on is worth.</summary>
    public sealed record Move(Key Key, Stance Next, float Worth);
}
