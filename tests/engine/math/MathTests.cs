/*
 * Pins down the conventions that other code builds on: handedness, the order of rotations, curve
 * shapes, name hashes and seeded random numbers. Most checks compare fixed values, while the
 * rotation round trip samples many angles.
 */
using CsCheck;

namespace Kiroa.Engine.Tests.Maths;

public sealed class MathTests
{
    /// <summary>
    /// Steps of 22.5 from -180 to 180 include a pitch of exactly 90, where yaw and roll turn about
    /// the same axis.
    /// </summary>
    private static readonly Gen<Vector3> angles = Gen.Int[-8, 8]
        .Array[3]
        .Select(n => new Vector3(n[0], n[1], n[2]) * 22.5f);

    [Fact]
    public void The_axes_are_left_handed_and_a_rotation_rolls_then_pitches_then_yaws()
    {
        Assert.True((Quaternion.Euler(0, 90, 0) * Vector3.Forward).Approximately(Vector3.Right));
        Assert.True((Quaternion.Euler(90, 0, 0) * Vector3.Forward).Approximately(Vector3.Down));
        // The roll takes right to up, the pitch takes up to forward, and the yaw takes forward
        // back to right. Another order would end elsewhere.
        Assert.True((Quaternion.Euler(90, 90, 90) * Vector3.Right).Approximately(Vector3.Right));
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 1e-3f);
    }

    [Fact]
    public void A_rotation_is_found_again_from_its_angles_and_from_its_axes() =>
        angles.Sample(
            euler =>
            {
                var turn = Quaternion.Euler(euler);
                var forward = turn * Vector3.Forward;
                // Rotations are compared instead of angles, because different angles can describe
                // the same turn.
                return turn.Approximately(Quaternion.Euler(turn.EulerAngles))
                    && turn.Approximately(Quaternion.LookRotation(forward, turn * Vector3.Up))
                    && Vector3.Angle(Quaternion.FromTo(Vector3.Up, forward) * Vector3.Up, forward) < 0.01f;
            },
            iter: 2000
        );

    [Fact]
    public void A_curve_passes_through_its_points_without_swinging_beyond_them()
    {
        var curve = Curve.Through([new(0, 0), new(0.1f, 1), new(1, 1), new(2, 0)]);
        // Outside its points the curve holds its end values, and between the two points at 1 it
        // stays at 1.
        Assert.Equal([0, 1, 1, 0], new[] { -1, 0.1f, 0.6f, 3 }.Select(curve.Evaluate));
        Assert.Equal(2.5f, Curve.Linear(1, 2, 5, 4).Evaluate(2), 1e-5f);
    }

    /// <summary>
    /// The constant is too large for an int, so the cast has to be unchecked.
    /// </summary>
    [Fact]
    public void Hashes_never_change() => Assert.Equal(unchecked((int)0xbf9cf968), NameHash.Of("foobar"));

    [Fact]
    public void A_seed_decides_the_numbers_and_a_whole_range_excludes_its_end()
    {
        using var world = new TestWorld(seed: 5);
        int[] Draw() => [.. Enumerable.Range(0, 100).Select(_ => Rng.Range(-1, 2))];
        var first = Draw();
        // A restart must begin the sequence again from the same seed.
        world.Restart();
        Assert.Equal(first, Draw());
        Assert.Equal([-1, 0, 1], first.Distinct().Order());
    }
}
