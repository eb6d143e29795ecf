using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells.Behaviours;

namespace Wendrel.Playtest;

/// <summary>A player's timing, counted in rows so that it holds at every speed that a world is driven at.</summary>
/// <param name="Reaction">From one key to the next.</param>
/// <param name="BoostHolds">For how many rows a boost is sure to last.</param>
/// <param name="BoostEnds">After how many it is sure to be over.</param>
public sealed record Pace(int Reaction, int BoostHolds, int BoostEnds, float TopRowsASecond)
{
    public const float ReactionSeconds = 0.4f;

    public static Pace In(TrackType world)
    {
        var settings = GameSettings.Instance;
        var factors = Catalogue
            .Of<PlayerVehicleSettings>()
            .Where(vehicle => (vehicle.TrackType & world) != 0)
            .Select(vehicle => vehicle.CustomBaseSpeed / vehicle.CellSizeFactor)
            .DefaultIfEmpty(1)
            .ToList();
        var rowLength = GameSettings.CellSize.Z / (RunnerManager.Instance.CurrentVehicle?.CellSizeFactor ?? 1);
        var slowest = settings.RunnerBaseSpeed * factors.Min() / rowLength;
        var fastest = settings.RunnerBaseSpeed * factors.Max() * TopSpeedModifier(world) / rowLength;
        return new(
            Scalar.CeilToInt(ReactionSeconds * fastest),
            Scalar.FloorToInt((GameSettings.BoostDuration - 3 * Time.PhysicsStep) * slowest),
            Scalar.CeilToInt((GameSettings.BoostDuration + 3 * Time.PhysicsStep) * fastest),
            fastest
        );
    }

    public static float TopSpeedModifier(TrackType world) =>
        1
        + GameSettings
            .Instance.SingleExceptionRules.Where(rule => rule.segment?.Suits(world) ?? false)
            .SelectMany(rule => rule.segment!.GetCellMatrix().Dictionary.Values)
            .Sum(cell => cell.GetBehaviour<SpeedModifierCellBehaviour>()?.DeltaSpeed ?? 0);
}
