/*
 * Builds the party scenery out of repeated small shapes. Stage joins the floor, rim and poles with
 * the bunting and two bunches of balloons, whose places are fixed numbers that match the poles at
 * 5.6 to either side. Arc and Ground are separate, for whatever a world puts round the stage.
 * Colours are taken from Party in turn and start again when it runs out.
 */
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>The party that is laid on in every world for the dinosaurs that were freed. It is seen from -z.</summary>
public static class Celebration
{
    private static readonly Colour[] Party = [Red, Gold, Blue, 0xff7fc8, 0x5fd63c];

    /// <summary>A round stage whose top is at the origin, with bunting and balloons behind it.</summary>
    public static Shape Stage(Colour floor, Colour rays)
    {
        const int wedges = 16;
        // Each wedge covers 22.5 degrees and runs from radius 4 at v = 0 to the centre at v = 1.
        // The number of wedges must stay even, or two of one colour would meet.
        var top = Many(
            wedges,
            i =>
                Sheet(2, 1, (u, v) => Heading(360 * (i + u) / wedges) * 4 * (1 - v), i % 2 == 0 ? floor : rays)
                    .InsideOut()
        );
        var rim =
            Ring(V(0, -0.14f, 0), Vector3.UnitY, 4.05f, 0.2f, Gold, 32)
            + Lathe([(4.3f, -0.7f), (4.1f, -0.2f)], Red, 32);
        // At this height the red wall has a radius of about 4.19, so the studs sit half sunk in
        // it.
        var studs = Ball(V(0, -0.42f, 4.22f), 0.11f, Cream, 8).Around(24);
        // Six rods of 1.1 reach from -0.7 to 5.9, just under the knob. Only the +x pole is made
        // here; BothSides adds the other.
        var pole =
            Many(
                6,
                i => Rod(V(5.6f, i * 1.1f - 0.7f, 3), V(5.6f, i * 1.1f + 0.4f, 3), 0.13f, i % 2 == 0 ? Red : Cream, 8)
            ) + Ball(V(5.6f, 6, 3), 0.28f, Gold);
        return Join(
            top,
            rim,
            studs,
            pole.BothSides(),
            Bunting(V(-5.6f, 5.8f, 3), V(5.6f, 5.8f, 3), 13),
            Bunch(0).At(5.7f, 0, 2),
            Bunch(2).At(-5.7f, 0, 2)
        );
    }

    /// <summary>
    /// The egg's lowest point is 0.05 radii below the knot, so the string ends inside it and leaves
    /// no gap.
    /// </summary>
    public static Shape Balloon(Vector3 knot, Vector3 tiedTo, float radius, Colour colour, int sides = 10) =>
        Egg(knot + V(0, radius * 1.1f, 0), V(radius, radius * 1.15f, radius), colour, sides)
            .Faded(colour.Lighter(0.35f), knot.Y + radius, knot.Y + radius * 2.4f)
            .Sunlit(0.4f) + Rod(tiedTo, knot, 0.018f, Cream, 3);

    /// <summary>Stands things in an arc behind the stage, from the far left to the far right.</summary>
    public static Shape Arc(int count, float distance, float y, Func<int, Shape> make, float sweep = 200) =>
        Many(
            count,
            i =>
                make(i)
                    .Scaled(0.85f + 0.3f * Chance(i, count))
                    .At(
                        Heading(sweep * ((i + 0.5f) / count - 0.5f)) * distance * (0.9f + 0.2f * Chance(i, count, 1))
                            + V(0, y, 0)
                    )
        );

    /// <summary>Level ground all round the stage.</summary>
    public static Shape Ground(float y, Func<Vertex, Colour> paint) =>
        Sheet(32, 16, (u, v) => Heading(360 * u) * (3 + 67 * v * v) + V(0, y, 0), 0)
            .Select(v => v with { Normal = Vector3.UnitY })
            .Painted(paint);

    private static Shape Bunch(int first) =>
        Many(
            4,
            i =>
                Balloon(
                    Heading(100 * i) * 0.6f + V(0, 2 + 0.5f * i, 0),
                    V(0, 0.5f, 0.9f),
                    0.46f,
                    Party[(first + i) % Party.Length],
                    16
                )
        );

    private static Shape Bunting(Vector3 from, Vector3 to, int flags)
    {
        // The line sags by a sine: nothing at the ends and 0.7 in the middle. The flags' roll
        // follows its slope, and the 11 degrees below come from 0.7 * pi / 11.2 for poles 11.2
        // apart, so another span or sag needs another angle. Sway is set before a flag is turned
        // and hung, while its top edge is still at y = 0 and therefore stays still.
        Vector3 Line(float t) => Vector3.Lerp(from, to, t) - V(0, 0.7f * Sin(180 * t), 0);
        return Tube(Line, 0.025f, Cream, flags, 3)
            + Many(
                flags,
                i =>
                    Polygon([(-0.33f, 0), (0.33f, 0), (0, -0.75f)], Party[i % Party.Length])
                        .Swaying(v => -v.Y)
                        .Turned(roll: -11 * Cos(180 * (i + 0.5f) / flags))
                        .At(Line((i + 0.5f) / flags))
            );
    }
}
