/*
 * Checks the maths helpers against results that can be worked out by hand: weighted draws,
 * clipping of lines and triangles, quaternions, segments, matrices and easing. Both clippers cut
 * against the same 4 by 4 square.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Math;

namespace Kiroa.Tests.Foundation;

public sealed class MathToolboxTests : TestWorld
{
    private static readonly Rect square = new(0, 0, 4, 4);

    private sealed record Lot(float RandomWeight) : IHasRandomWeight;

    /// <summary>
    /// The weights 0, 1 and 3 run up to 0, 1 and 4, and the fraction is taken of the total 4. So
    /// 0.25 gives 1 and still hits the second lot, 0.2501 gives 1.0004 and the third, and 1.1 gives
    /// 4.4, which no lot reaches.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 1)]
    [InlineData(0.2501f, 2)]
    [InlineData(1, 2)]
    [InlineData(1.1f, -1)]
    public void A_draw_takes_the_first_lot_whose_running_weight_reaches_it(float fraction, int index) =>
        Assert.Equal(index, new WeightedRandomList<Lot>([new(0), new(1), new(3)]).GetIndex(fraction));

    [Fact]
    public void A_pooled_draw_empties_the_list_and_allocates_nothing()
    {
        List<Lot> lots = [new(0.1f), new(0.2f), new(0.7f)];

        var bytes = Allocated(() =>
        {
            using var list = WeightedRandomList<Lot>.Get(lots);
            for (var i = lots.Count - 1; i >= 0; i--)
                Assert.Same(lots[i], list.GetAndRemoveItem(1));
            Assert.Null(list.GetRandomItem());
        });

        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Lines_are_cut_at_the_rectangle_or_left_alone()
    {
        // The line y = x + 1 enters at (0, 1) and leaves at (3, 4).
        Assert.True(CohenSutherland.ClipLine(square, new(-2, -1), new(8, 9), out var from, out var to));
        Assert.Equal((new Vector2(0, 1), new Vector2(3, 4)), (from, to));
        // This line starts left of the square and ends above it, so its ends share no outer side
        // and the miss shows only on cutting.
        Assert.False(CohenSutherland.ClipLine(square, new(-2, 3), new(1, 9), out from, out to));
        Assert.Equal((new Vector2(-2, 3), new Vector2(1, 9)), (from, to));
    }

    /// <summary>
    /// At x = 0 the slanted side cuts a corner of area 2 off the 16; at -3 a triangle with legs of
    /// 3 remains.
    /// </summary>
    [Theory]
    [InlineData(0, 14)]
    [InlineData(-3, 4.5f)]
    [InlineData(10, 0)]
    public void A_clipped_triangle_covers_just_what_lay_inside(float x, float area)
    {
        var mesh = new Mesh();
        mesh.Set(
            [new(new(x, 0, 0), Color.Red), new(new(x, 6, 0), Color.Red), new(new(x + 6, 0, 0), Color.Red)],
            [0, 1, 2]
        );

        var clipped = SutherlandHodgman.ClipMesh(square, mesh);

        var triangles = clipped.Indices.ToArray().Select(index => clipped.Vertices[index].Position.XY).Chunk(3);
        Assert.Equal(
            area,
            triangles.Sum(corners => Vector2.Cross(corners[2] - corners[0], corners[1] - corners[0]) / 2),
            0.001f
        );
    }

    [Fact]
    public void Slerp_reaches_an_opposite_quaternion_at_unit_length()
    {
        // p and -p are the same rotation but 180 degrees apart as quaternions, where the usual
        // formula divides by a sine of zero.
        var p = Quaternion.Euler(20, 50, 70);

        Assert.All([0.2f, 0.5f, 0.9f], t => Assert.Equal(1, MathUtils.Slerp(p, -p, t).Length(), 0.0001f));
        Assert.Equal(-1, Quaternion.Dot(p, MathUtils.Slerp(p, -p, 1)), 0.0001f);
        Assert.True(
            MathUtils
                .GetQuatExp(MathUtils.GetQuatLog(p) * 0.3f)
                .Approximately(MathUtils.Slerp(Quaternion.Identity, p, 0.3f))
        );
    }

    [Fact]
    public void Segments_matrices_and_eases_agree_with_geometry()
    {
        Assert.Equal(
            (1, Vector2.One),
            (MathUtils.LinesIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), out var at), at)
        );
        Assert.Equal(0, MathUtils.LinesIntersection(new(0, 0), new(1, 0), new(2, 1), new(2, -1), out _));
        // The distance comes back squared, so 3 units read as 9.
        Assert.Equal(9, MathUtils.ClosestPtPointSegment(new(0, 0), new(4, 0), new(1, 3), out var t, out at), 0.001f);
        Assert.Equal((0.25f, Vector2.UnitX), (t, at));
        // The determinant is 6 - 5 = 1, so the inverse has whole numbers and exact equality holds.
        var matrix = new Matrix2x2(new(2, 1), new(5, 3));
        Assert.Equal(Matrix2x2.identity, matrix.Mul(matrix.Invert()));
        Assert.All([0, 0.5f, 1], time => Assert.Equal(time, MathUtils.Ease(time, 0.2f, 0.8f), 0.0001f));
        // With the second limit at 1 no time is left for slowing down, yet the curve must still
        // end at 1.
        Assert.Equal(1, MathUtils.Ease(1, 0.2f, 1), 0.0001f);
    }
}
