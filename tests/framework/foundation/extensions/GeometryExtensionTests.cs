/*
 * Checks small helpers for paths, rectangles, byte colours, curves and cast hits against numbers
 * worked out by hand. The tests need no scene, so the class has no test world as its base.
 */
using Kiroa.Engine.Physics;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class GeometryExtensionTests
{
    /// <summary>
    /// Transform scales (3, 4, 0) by 2 but leaves out the shift of 10, whereas the rectangle's
    /// corners get both. They run clockwise from the upper left. The path's length is 5 + 2 = 7.
    /// </summary>
    [Fact]
    public void Points_are_transformed_as_directions_and_rectangle_corners_as_points()
    {
        Vector3[] path = [new(0, 0, 0), new(3, 4, 0), new(3, 4, 2)];
        var placement = Matrix4x4.Placement(new(10, 0, 0), Quaternion.Identity, new(2));

        Assert.Equal(new(6, 8, 0), path.Transform(placement)[1]);
        Assert.Equal(7, path.GetLength());
        Assert.Equal(
            [new(10, 4, 0), new(12, 4, 0), new(12, 0, 0), new(10, 0, 0)],
            new Rect(0, 0, 1, 2).GetWorldPoints(new(10, 0, 0), Quaternion.Identity, new(2))
        );
        Assert.Equal(Vector2.Zero, new Rect(1, 1, 1, 1).GetLocalRectPoint(-1));
        // The negative width makes the rectangle span x from 2 to 5, so the clamp must sort the
        // edges first.
        Assert.Equal(new(5, 2), new Vector2(9, 9).Clamp(new Rect(5, 0, -3, 2)));
    }

    /// <summary>
    /// Sums stop at 255 and differences at 0. Multiplying treats 255 as one and rounds: 200 * 100 /
    /// 255 = 78.4 gives 78, and 50 * 100 / 255 = 19.6 gives 20.
    /// </summary>
    [Fact]
    public void Byte_colours_saturate_and_keep_their_alpha_when_subtracted()
    {
        var (left, right) = (new Color32(200, 50, 0, 100), new Color32(100, 100, 0, 200));

        Assert.Equal(new(255, 150, 0, 255), left.Add(right));
        Assert.Equal(new(100, 0, 0, 100), left.Subtract(right));
        Assert.Equal(0, left.Subtract(right, subtractAlpha: true).A);
        Assert.Equal(new(78, 20, 0, 78), left.Multiply(right));
    }

    [Fact]
    public void A_linear_curve_runs_straight_and_keeps_its_outer_slopes()
    {
        var curve = new Curve(new CurveKey(0, 0, InSlope: 7), new CurveKey(2, 4), new CurveKey(3, 0));
        curve.MakeLinear();

        // At 2.25 a quarter of the fall from 4 to 0 is done, which leaves 3. No segment precedes
        // the first key, so its InSlope stays 7.
        Assert.Equal((1, 3, 7), (curve.Evaluate(0.5f), curve.Evaluate(2.25f), curve.Keys[0].InSlope));
    }

    [Fact]
    public void The_closest_hit_is_found_by_sorting_the_callers_array()
    {
        CastHit[] hits = [new() { Distance = 3 }, new() { Distance = 1 }, new() { Distance = 2 }];
        var near = new CircleCollider2D();
        CastHit2D[] flat = [new() { Distance = 5 }, new() { Distance = 4, Collider = near }];

        Assert.Equal(1, hits.ClosestHit().Distance);
        // Depends on the call above, which sorted this very array in place.
        Assert.Equal([1f, 2f, 3f], hits.Select(hit => hit.Distance));
        Assert.Null(Array.Empty<CastHit>().ClosestHit().Collider);
        // Passing a collider skips its hits, so the next one, at 5, is returned.
        Assert.Equal((4, 5), (flat.ClosestHit().Distance, flat.ClosestHit(near).Distance));
    }
}
