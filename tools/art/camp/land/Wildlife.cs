/*
 * Builds animated flocks from a body, a right wing and a path. Butterflies, Gulls and Fish supply
 * the shapes and a function from member and time to position, and Flock turns these into joints,
 * one skin and an idle loop. Time runs from 0 to 1 over the loop, so a path has to end where it
 * began, which is why t is multiplied by whole numbers in them. Bodies must be modelled with the
 * nose along +z, since Flock turns that axis along the path.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>Small lives that go round and round the origin. Each flock is one skin, and so one draw call.</summary>
public static class Wildlife
{
    /// <summary>
    /// The quarter turn added to z makes a butterfly circle instead of sliding along a line. Odd
    /// members swing twice along z for one swing along x, so their tracks differ.
    /// </summary>
    public static Model Butterflies() =>
        Flock(
            4,
            i => Egg(default, V(0.03f, 0.03f, 0.13f), Gloom, 4),
            i =>
                (
                    Disc(V(0.15f, 0, 0.08f), Up, 0.15f, Festive(i * 2 + 1), 6)
                    + Disc(V(0.11f, 0.005f, -0.11f), Up, 0.1f, Cream, 5)
                )
                    .TwoSided()
                    .Sunlit(2),
            seconds: 16,
            beats: 64,
            (i, t) =>
                V(
                    (2.5f + i * 0.6f) * Wave(t + i * 0.3f),
                    1.3f + 0.4f * Wave(5 * t + i * 0.4f),
                    2 * Wave((1 + i % 2) * t + i * 0.3f + 0.25f)
                )
        );

    /// <summary>
    /// Gulls follow one another 22 degrees apart, on ovals that grow by 1 and rise by 0.4 with the
    /// index, which keeps them clear of each other. The wing is drawn upright and turned 90 degrees
    /// to lie flat.
    /// </summary>
    public static Model Gulls() =>
        Flock(
            3,
            _ =>
                Taper(V(0, 0, -0.45f), 0.05f, V(0, 0, 0.2f), 0.16f, 0xffffff, 6)
                + Cone(V(0, 0, 0.32f), 0.07f, V(0, 0, 0.58f), 0, Orange, 4),
            _ =>
                Polygon([(0, -0.16f), (0.5f, -0.08f), (1, -0.2f), (0.55f, 0.22f), (0, 0.18f)], 0xffffff)
                    .Turned(90)
                    .Painted(Slate, v => v.X > 0.75f)
                    .TwoSided()
                    .Sunlit(2),
            seconds: 20,
            beats: 30,
            (i, t) => Heading(360 * t - 22 * i) * V(9 + i, 0, 5 + i) + Up * (0.5f * Wave(2 * t + i * 0.3f) + 0.4f * i)
        );

    /// <summary>Fish that leap out of the water, whose surface is at the origin.</summary>
    public static Model Fish() =>
        Flock(
            3,
            i =>
                Egg(default, V(0.14f, 0.22f, 0.4f), Orange, 8).Banded(Cream, v => v.Z, -0.06f, 0.08f)
                + Extrusion([(0.3f, 0), (0.68f, 0.24f), (0.68f, -0.24f)], 0.05f, Orange).Turned(yaw: 90)
                + Ball(V(0.09f, 0.06f, 0.24f), 0.05f, Gloom, 4).BothSides(),
            _ => Egg(V(0.18f, -0.05f, 0), V(0.12f, 0.02f, 0.08f), Yellow, 4),
            seconds: 12,
            beats: 24,
            (i, t) => Heading(360 * t - 14 * i) * V(4, 0, 1 + 0.4f * i) + Up * (1.5f * Wave(4 * t - 0.15f * i) - 0.7f)
        );

    /// <summary>
    /// Needs two members or more, since a single one would rest in one corner only and leave the
    /// bounds at rest too small. A path must accept a t slightly above 1 and must keep moving,
    /// because the heading comes from the step between two moments.
    /// </summary>
    private static Model Flock(
        int count,
        Func<int, Shape> body,
        Func<int, Shape> rightWing,
        float seconds,
        int beats,
        Func<int, float, Vector3> path
    )
    {
        // A skin is culled by its bounds at rest, so the members rest in opposite corners of all that they roam.
        var roamed = Enumerable.Range(0, 20 * count).Select(step => path(step % count, step / 20f / count)).ToList();
        // Even members take the lowest corner of the sampled points and odd ones the highest.
        Vector3 Rest(int i) => roamed.Aggregate(i % 2 == 0 ? Vector3.Min : Vector3.Max);
        var model = new Model().Joint("Flock");
        // Wing joints hang from the body and share its rest point, so wings follow the body and
        // beat about its middle.
        for (var i = 0; i < count; i++)
            model
                .Joint($"Body{i}", Rest(i), "Flock")
                .Joint($"Wing{i}Right", Rest(i), $"Body{i}")
                .Joint($"Wing{i}Left", Rest(i), $"Body{i}");
        // The skin is modelled at the rest points, so the loop below must subtract Rest from the
        // path to get the offset.
        return model
            .Skin(Many(count, i => (body(i).On($"Body{i}") + rightWing(i).On($"Wing{i}Right").BothSides()).At(Rest(i))))
            .Loop(
                "idle",
                seconds,
                (pose, t) =>
                {
                    for (var i = 0; i < count; i++)
                    {
                        // Compares two moments 0.002 apart to find the direction of flight.
                        var way = Unit(path(i, t + 0.002f) - path(i, t));
                        // Yaw turns +z towards the direction on the map, and (1, 0, 0) gives 90
                        // degrees. Pitch is negated because a positive turn about x would lower
                        // the nose of a climbing animal. A whole number of beats brings the wings
                        // back to their start at the end of the loop.
                        pose.Move($"Body{i}", path(i, t) - Rest(i))
                            .Turn(
                                $"Body{i}",
                                Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), -MathF.Asin(way.Y), 0)
                            )
                            .TurnBoth($"Wing{i}Right", roll: 15 + 40 * Wave(beats * t + i * 0.3f));
                    }
                }
            );
    }
}
