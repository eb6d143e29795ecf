/*
 * Checks how track is described and chosen, without driving on it: which cell a position belongs
 * to, how drawings and nested templates become a matrix of cells, and in what order segments
 * follow each other. The matrix comes from GetCellMatrix, the order from a RunnerChainLogicModule
 * that is asked for 200 segments a run.
 */
using Wendrel.GameLogic;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Cells;
using Wendrel.GameLogic.Runner.Cells.Behaviours;

namespace Wendrel.Tests.Runner;

public sealed class TrackTests() : TestWorld(shippedContent: true)
{
    /// <summary>
    /// Cells are 3 m wide, 2 m high and 6 m long. Lanes and rows are centred, so Z 2.9 is in row 0
    /// and Z 3 in row 1; X 1.5 and 4.5 lie on borders and go to the even lanes 0 and 2. Heights are
    /// rounded down, so -0.1 is level -1. Z -4 still gives row 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0, 2.9f, "(0, 0, 0)")]
    [InlineData(4.5f, -0.1f, 3, "(2, -1, 1)")]
    [InlineData(-2, 2, -4, "(-1, 1, 0)")]
    public void A_position_lies_in_one_cell(float x, float y, float z, string cell) =>
        Assert.Equal(cell, RunnerManager.PositionToCoordinates(new(x, y, z)).ToString());

    [Fact]
    public void A_drawing_is_read_from_the_bottom_and_a_mistake_in_it_has_its_own_line()
    {
        var track = Load<RunnerSegment>(
                "is: RunnerSegment\nextends: worlds#jungle\nrows: |\n  . X .\n  . . O\n  # . .",
                "drawn"
            )
            .GetCellMatrix();

        Assert.NotNull(track.GetCell(new(-1, 0, 0))!.GetBehaviour<BlockingCellBehaviour>());
        // A hole has no cell at road level. Its model stands one level lower, at height -1.
        Assert.False(track.HasCell(new(1, 0, 1)));
        Assert.Equal("jungle-pit", track.GetCell(new(1, -1, 1))!.Model!.Name);
        Assert.StartsWith("content/drawn.yaml:4:", Assert.Single(TakeLog()));
    }

    [Fact]
    public void Nested_templates_add_up_their_offsets_and_cells_in_one_place_are_merged()
    {
        var segment = Load<RunnerSegment>(
            """
            is: RunnerSegment
            cellTemplate:
              enterCell: { Cell: { coordinates: [1, 0, 0] } }
              cells:
                - Cell: { coordinates: [1, 1, 4], behaviours: [BoostCellBehaviour] }
                - CellTemplateReference: { coordinates: [1, 0, 4], referencedCellTemplates: { template: cells#deck-coins } }
            """
        );

        var merged = segment.GetCellMatrix().GetCell(new(1, 1, 4))!;

        // The cell of the referenced template lands on the one that is written out. The behaviours
        // of both are kept, the written one first, and they must all point to the merged cell, or
        // they would act on one that is not in the track.
        Assert.Equal(
            [typeof(BoostCellBehaviour), typeof(SpawnPickupCellBehaviour), typeof(SpawnPickupCellBehaviour)],
            merged.Behaviours.Select(behaviour => behaviour.GetType())
        );
        Assert.All(merged.Behaviours, behaviour => Assert.Same(merged, behaviour.Cell));
        Assert.Equal(Coordinates.left, segment.EnterCoordinates);
    }

    [Fact]
    public void The_tutorial_comes_once_and_rules_go_before_a_random_choice_that_never_repeats()
    {
        var chooser = new RunnerChainLogicModule();
        // Reset begins a new run but does not bring the tutorial back, so the order of the calls
        // below matters: the first jungle run uses the tutorial up and the second starts without
        // it.
        List<RunnerSegment> NextRun(TrackType world)
        {
            chooser.Reset();
            return [.. Enumerable.Range(0, 200).Select(_ => chooser.GetNextSegment(world)!)];
        }

        Assert.All(NextRun(TrackType.Water), segment => Assert.Equal(TrackType.Water, segment.TrackTypes));
        Assert.Equal("steer-and-boost", NextRun(TrackType.Jungle)[0].Name);
        var second = NextRun(TrackType.Jungle);
        Assert.Equal(
            ("jungle-start", "jungle-faster", "truck-on-the-left"),
            (second[0].Name, second[5].Name, second[160].Name)
        );
        // Places at multiples of 8, such as 160, are left out of the comparison with the segment
        // before them.
        Assert.All(
            Enumerable.Range(1, 199).Where(index => index % 8 != 0),
            index => Assert.NotSame(second[index - 1], second[index])
        );

        GameSettings.Instance.ResetTutorialRules();
        Assert.Equal("steer-and-boost", NextRun(TrackType.Jungle)[0].Name);
    }
}
