/*
 * Tests the track segments that have a cell template, with the settings and layers around them,
 * and records faults through library.Expect. For each segment Check takes one CellMatrix and
 * passes it to CheckShape, CheckCells and CheckPlacing, then to CheckFairness once for each track
 * type the segment suits, as the pace is looked up by type. The comparison of lengths and the
 * layer check follow. All of it reads the grid alike: X is the lane, Y the level and Z the row,
 * and an absent cell is not solid.
 */
using Kiroa.Engine.Animation;
using Kiroa.Engine.Physics;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;
using Wendrel.GameLogic.Runner.Destructibles;
using Wendrel.GameLogic.Runner.Pickups;

namespace Wendrel.Playtest;

/// <summary>What makes the track fair, and keeps it from ending under the player or letting them fall for ever.</summary>
public static class TrackRules
{
    /// <summary>
    /// With a shortest segment of 20 rows, the longest that suits the same track type may have 30.
    /// </summary>
    private const float MostLengthRatio = 1.5f;
    /// <summary>
    /// How far ahead of the row that triggers it a cage carrier may appear; other enemies get 0.
    /// </summary>
    private const int MostRowsToACage = 2;
    /// <summary>
    /// Held against the clear rows ahead of a carrier, divided by the top speed in rows a second.
    /// </summary>
    private const float SecondsToOpenACage = 4;

    public static void Check(ContentLibrary library)
    {
        var settings = GameSettings.Instance;
        var segments = library.All<RunnerSegment>().Where(segment => segment.CellTemplate.Exists()).ToList();
        library.Expect(
            settings.RepeatingRules.All(rule => rule.index > 0),
            settings,
            "a repeating rule's index must be above 0"
        );
        foreach (var vehicle in library.All<PlayerVehicleSettings>())
            library.Expect(
                segments.Count(segment => segment.Active && segment.Suits(vehicle.TrackType)) > 1,
                vehicle,
                $"\"{vehicle.Name}\" needs a trackType with two or more active segments"
            );

        foreach (var segment in segments)
        {
            var track = segment.GetCellMatrix();
            CheckShape(library, segment, track);
            CheckCells(library, segment, track);
            CheckPlacing(library, segment, track);
            foreach (var world in Enum.GetValues<TrackType>().Where(segment.Suits))
                CheckFairness(library, segment, track, world);
        }

        // Inactive segments count here too. The list pattern skips a track type that no segment
        // suits, so MinBy and MaxBy have something to choose from.
        foreach (var world in Enum.GetValues<TrackType>())
            if (
                segments.FindAll(segment => segment.Suits(world)) is [_, ..] own
                && (own.MinBy(Rows), own.MaxBy(Rows)) is ({ } shortest, { } longest)
            )
                library.Expect(
                    Rows(longest) <= Rows(shortest) * MostLengthRatio,
                    longest,
                    $"{Rows(longest)} rows are more than {MostLengthRatio} times the {Rows(shortest)} of \"{shortest.Name}\""
                );
        CheckLayers(library);
    }

    /// <summary>The lanes of a segment's first row in which a vehicle can be.</summary>
    public static IEnumerable<int> EntryLanes(CellMatrix track) =>
        track.Dictionary.Where(pair => pair.Key is { Y: 0, Z: 0 } && !IsSolid(pair.Value)).Select(pair => pair.Key.X);

    /// <summary>
    /// Rows count from 0, so an exit cell in row 19 makes 20 rows.
    /// </summary>
    private static int Rows(RunnerSegment segment) => segment.ExitCoordinates.Z + 1;

    /// <summary>
    /// A cell that blocks enemies only is not solid, and neither is a missing one.
    /// </summary>
    private static bool IsSolid(Cell? cell) =>
        cell?.Behaviours.Any(behaviour =>
            behaviour is BlockingCellBehaviour block && block.Who.HasFlag(ControllerSelection.Player)
        )
        ?? false;

    private static bool IsDeathZone(Cell? cell) => cell?.GetBehaviour<DeathZoneCellBehaviour>() is not null;

    private static IEnumerable<T> All<T>(CellMatrix track) =>
        track.Dictionary.Values.SelectMany(cell => cell.Behaviours).OfType<T>();

    private static void CheckShape(ContentLibrary library, RunnerSegment segment, CellMatrix track)
    {
        var places = track.Dictionary.Keys;
        library.Expect(segment.EnterCoordinates is { Y: 0, Z: 0 }, segment, "the enter cell must be at level 0, row 0");
        library.Expect(
            places.All(place => place.Z >= 0 && place.Z < Rows(segment)),
            segment,
            "a cell reaches into the segment before or after"
        );

        // The outermost lanes of the whole track are taken for its walls, so a single cell placed
        // further out moves the wall for every row. The track must have at least one cell, as Min
        // and Max of nothing throw.
        var (left, right) = (places.Min(place => place.X), places.Max(place => place.X));
        var top = places.Max(place => place.Y);
        for (var row = 0; row < Rows(segment); row++)
        {
            // Levels run from 0 to the highest in use anywhere in the track: one cell at level 2
            // asks for walls at levels 0, 1 and 2 in every row. Level -1, where the death zones
            // lie, needs none.
            library.Expect(
                Enumerable
                    .Range(0, top + 1)
                    .All(level =>
                        IsSolid(track.GetCell(new(left, level, row))) && IsSolid(track.GetCell(new(right, level, row)))
                    ),
                segment,
                $"row {row} needs a wall on both sides, at every level"
            );
            // Walls in lanes -2 and 2 leave -1, 0 and 1 to test. A lane passes with any cell at
            // level 0, or else with a death zone directly beneath.
            for (var lane = left + 1; lane < right; lane++)
                library.Expect(
                    track.HasCell(new(lane, 0, row)) || IsDeathZone(track.GetCell(new(lane, -1, row))),
                    segment,
                    $"the hole in lane {lane} of row {row} needs a death zone below it"
                );
        }
    }

    private static void CheckCells(ContentLibrary library, RunnerSegment segment, CellMatrix track)
    {
        library.Expect(
            All<RequiresActionCellBehaviour>(track)
                .All(barricade => barricade.RequiredAction is not VehicleStatus.Jumping),
            segment,
            "no cell may require Jumping, which no vehicle does"
        );
        foreach (var spawner in All<SpawnEnemyCellBehaviour>(track))
        {
            CheckEntrance(library, spawner, segment);
            // The trigger watches the spawner's row plus TriggerOffset.Z: row 5 with -2 gives row
            // 3, while row 1 with -2 gives row -1, which lies in the segment before.
            library.Expect(
                spawner is { TriggerOnCellSpawned: false, CheckOnlyZCoordinate: true }
                    && spawner.Cell.Coordinates.Z + spawner.TriggerOffset.Z >= 0,
                segment,
                "an enemy must be spawned by a trigger that watches a row of its own segment"
            );
        }
        if (!segment.IsTutorialSegment)
            return;

        // Barricades side by side in one row count once, so a full row of them is still one
        // obstacle.
        var barricadeRows = All<RequiresActionCellBehaviour>(track)
            .DistinctBy(barricade => barricade.Cell.Coordinates.Z);
        // EntryLanes leaves out side walls that are solid in row 0, so the last condition bars
        // solid cells, at any level and row, from just the lanes that a vehicle can enter by.
        library.Expect(
            barricadeRows.Count() < 2
                && !All<RequiresActionCellBehaviour>(track).Any(barricade => barricade.KillsInstantly)
                && !All<DeathZoneCellBehaviour>(track).Any()
                && !track.Dictionary.Any(pair => EntryLanes(track).Contains(pair.Key.X) && IsSolid(pair.Value)),
            segment,
            "nothing in a tutorial segment may kill"
        );
        var fruit = All<SpawnPickupCellBehaviour>(track)
            .Where(spawner => spawner.PickupObject?.GetComponent<Pickup>()?.Currency is Currency.GlowingFruits);
        // Except leaves the entry lanes in which no fruit spawns, and a single one is enough to
        // fail.
        library.Expect(
            !EntryLanes(track).Except(fruit.Select(spawner => spawner.Cell.Coordinates.X)).Any(),
            segment,
            "a tutorial segment needs fruit in every lane"
        );
    }

    private static void CheckEntrance(ContentLibrary library, SpawnEnemyCellBehaviour spawner, RunnerSegment segment)
    {
        // A template without an EnemyAgent has no entrance to check.
        if (spawner.Enemy?.Template?.GetComponent<EnemyAgent>() is not { } enemy)
            return;
        // An offset of -2 puts the enemy 2 rows ahead of the trigger, which only a cage carrier
        // may be; others must appear in the very row that triggers them. A positive offset gives a
        // negative lead, an enemy behind the player, and fails for all.
        var (lead, most) = (-spawner.TriggerOffset.Z, enemy is EnemyAgentCarryingCage ? MostRowsToACage : 0);
        library.Expect(
            spawner.Cell.Coordinates.Y == 0 && lead >= 0 && lead <= most,
            segment,
            $"nobody catches up, so \"{enemy.Name}\" must appear at level 0 and at most {most} rows ahead of the player"
        );
        // A missing animator or controller counts as a missing clip.
        library.Expect(
            enemy.Animator?.Authored<AnimationController?>("controller")?.ClipNames.Contains("entrance") ?? false,
            enemy,
            $"\"{enemy.Name}\" appears in plain view, so its animator needs a state with the clip \"entrance\""
        );
    }

    private static void CheckPlacing(ContentLibrary library, RunnerSegment segment, CellMatrix track)
    {
        var settings = GameSettings.Instance;
        var speedCells = All<SpeedModifierCellBehaviour>(track).ToList();
        if (speedCells.Count > 0 || segment.IsTutorialSegment)
            library.Expect(
                !segment.Active
                    && settings.SingleExceptionRules.Exists(rule => rule.segment == segment)
                    && !settings.RepeatingRules.Exists(rule => rule.segment == segment),
                segment,
                "a segment with a lesson or a speed cell must be inactive, and placed by single-exception rules only"
            );
        library.Expect(
            !speedCells.Exists(cell => cell.TriggerOnCellSpawned),
            segment,
            "a speed cell must have triggerOnCellSpawned off"
        );
        // This tests for equality, so Jungle combined with another type fails.
        library.Expect(
            !segment.IsTutorialSegment || segment.TrackTypes is TrackType.Jungle,
            segment,
            "tutorial segments are for the jungle only"
        );
    }

    private static void CheckFairness(ContentLibrary library, RunnerSegment segment, CellMatrix track, TrackType world)
    {
        var pace = Pace.In(world);
        // The route is given the index of the last row, not the number of rows.
        var route = new Route(track, pace, Rows(segment) - 1);
        foreach (var lane in EntryLanes(track))
        {
            // The worst way in: a key has just been pressed, and a boost may or may not still last.
            var worst = new Stance(lane, Wait: pace.Reaction, Airborne: 1, BoostAge: pace.BoostHolds + 1);
            library.Expect(
                route.From(0, worst) is not null,
                segment,
                $"from lane {lane} there is no way through unhurt at top speed, with {Pace.ReactionSeconds} s between keys"
            );
        }
        // In a segment of 20 rows these are rows 18 and 19. Only level 0 of the entry lanes is
        // looked at, which keeps the side walls out of it.
        library.Expect(
            !track.Dictionary.Any(pair =>
                pair.Key.Z >= Rows(segment) - 2
                && pair.Key.Y == 0
                && EntryLanes(track).Contains(pair.Key.X)
                && (IsSolid(pair.Value) || pair.Value.GetBehaviour<AbstractCurveCellBehaviour>() is not null)
            ),
            segment,
            "the last two rows must be flat and open, so that vehicles have landed before the next segment"
        );

        foreach (var spawner in All<SpawnEnemyCellBehaviour>(track))
        {
            var start = spawner.Cell.Coordinates;
            // Starts with the spawner's own cell and looks ahead as many rows as the segment has,
            // enough to reach its end from any row.
            var way = Enumerable
                .Range(0, Rows(segment))
                .Select(rows => track.GetCell(start + Coordinates.forward * rows))
                .ToList();
            // The index of the first cell that is not clear is also the number of clear cells
            // before it. A cell is clear if it has no behaviours, or only triggers and popups. A
            // missing cell yields null, which differs from true, and so ends the way. If nothing
            // ends it, the index is -1.
            var length = way.FindIndex(cell =>
                cell?.Behaviours.TrueForAll(behaviour =>
                    behaviour is AbstractTriggerCellBehaviour or UIPopupCellBehaviour
                ) != true
            );
            var end = length < 0 ? null : way[length];
            // Who must equal Enemy, so a cell that stops the player as well fails, and so does a
            // way that ends at a missing cell or not at all.
            library.Expect(
                end?.Behaviours.Any(behaviour =>
                    behaviour
                        is (BlockingCellBehaviour or LaneSwapCellBehaviour)
                            and IAgentIdentity { Who: ControllerSelection.Enemy }
                ) ?? false,
                segment,
                $"the lane of the enemy at {start} must be clear up to a cell that ends it for enemies only"
            );
            // At 5 rows a second a carrier would need 20 clear cells, its own included.
            if (spawner.Enemy?.Template?.GetComponent<EnemyAgentCarryingCage>() is not null)
                library.Expect(
                    length / pace.TopRowsASecond >= SecondsToOpenACage,
                    segment,
                    $"the carrier at {start} must stay for {SecondsToOpenACage} s at top speed"
                );
        }
    }

    private static void CheckLayers(ContentLibrary library)
    {
        var player = Layers.IndexOf("Player");
        var touches = PhysicsSettings.Current.Authored<Dictionary<string, LayerMask>>("touches");
        // The mask must equal the player's bit, not merely contain it: with the player on layer 3,
        // only the value 8 passes. A layer that has no row in the table fails too.
        foreach (
            var part in library
                .All<SceneObject>()
                .SelectMany(template => template.Find<Component>())
                .Where(part => part is Pickup or Destructible)
        )
            library.Expect(
                touches.Any(row => Layers.IndexOf(row.Key) == part.SceneObject.Layer && row.Value == 1 << player),
                part,
                $"\"{part.Name}\" must be on a layer that touches only the player's"
            );
    }
}
