/*
 * Proves by driving that the shipped segments are fair, and that each world makes use of the cell
 * behaviours. An automatic Driver takes each segment that suits a vehicle's world from each entry
 * lane, once at modifier 1 and once at the world's top speed. The second test needs no driving: it
 * compares the behaviour types of the game's assembly with those found in the segments' cells.
 */
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents.Vehicles;
using Wendrel.GameLogic.Runner.Cells.Behaviours;
using Wendrel.Playtest;

namespace Wendrel.Tests.Runner;

public sealed class FairTrackTests : OnTheTrack
{
    [Theory]
    [InlineData("bike")]
    [InlineData("buggy")]
    [InlineData("airboat")]
    [InlineData("helicopter")]
    public void Every_segment_can_be_passed_unhurt_from_every_lane_at_the_lowest_and_the_highest_speed(string vehicle)
    {
        var world = Resources.Require<PlayerVehicleSettings>($"vehicles#{vehicle}").TrackType;
        var speeds = new[] { 1, Pace.TopSpeedModifier(world) };
        var segments = Catalogue.Of<RunnerSegment>().Where(segment => segment.Suits(world)).ToList();
        // Guards against a pass on too little content: a filter that matched nothing would leave
        // the loops below empty. Inactive segments are driven too, but do not count here.
        Assert.InRange(segments.Count(segment => segment.Active), 12, int.MaxValue);

        foreach (var segment in segments)
        foreach (var lane in TrackRules.EntryLanes(segment.GetCellMatrix()))
        foreach (var speed in speeds)
        {
            var driver = new Driver(Player, Pace.In(world));
            Start(segment, lane, vehicle);
            // Must come after Start, since a new run sets the modifier back to 1.
            GameSettings.Instance.SpeedModifier = speed;
            var (health, hasCage) = (Vehicle.Health, false);

            driver.DriveUntil(() =>
            {
                // The cage is noted on the way, in row 5, because the carrier may be gone by the
                // end. A segment that showed one must have unlocked exactly one dinosaur, and the
                // others none.
                hasCage |= Place.Z == 5 && Carrier is not null;
                return Place.Z > segment.ExitCoordinates.Z || !Runner.IsRunActive;
            });

            var attempt = $"{segment.Name} from lane {lane} at speed {speed}";
            Assert.True(
                Vehicle is { VehicleStatus: VehicleStatus.Driving or VehicleStatus.Boosting }
                    && Vehicle.Health == health,
                attempt
            );
            Assert.True(Score.UnlockedDinosaurs.Count == (hasCage ? 1 : 0), attempt);
            Stop();
        }
    }

    [Fact]
    public void Each_world_has_a_use_for_every_cell_behaviour_but_the_lessons()
    {
        var root = typeof(AbstractCellBehaviour);
        // The assembly check leaves out behaviours that tests define for themselves, such as a
        // counter of cell exits.
        var kinds = World.Types.Concrete(root).Where(kind => kind.Assembly == root.Assembly).ToList();
        foreach (var world in Enum.GetValues<TrackType>())
        {
            var used = Catalogue
                .Of<RunnerSegment>()
                .Where(segment => segment.Suits(world))
                .SelectMany(segment => segment.GetCellMatrix().Dictionary.Values)
                .SelectMany(cell => cell.Behaviours, (_, behaviour) => behaviour.GetType());
            Assert.Equal(world is TrackType.Jungle ? [] : [typeof(UIPopupCellBehaviour)], kinds.Except(used));
        }
    }
}
