/*
 * Holds the colours and the reusable parts from which the vehicles are put together. The methods
 * are independent and keep no state: each builds its part round the origin or between given
 * points, then turns and moves it into place. Lathed parts are shaped about the upright axis and
 * turned afterwards, so their profiles read as pairs of radius and height. Some of the colours
 * also serve the cage and the water scenery.
 */
namespace Wendrel.Art.Vehicles;

/// <summary>The paints and the parts that vehicles have in common.</summary>
public static class Fittings
{
    public static readonly Colour Red = 0xf5443c,
        Gold = 0xffcf3a,
        Blue = 0x2f9bf2,
        Cream = 0xfffaf0,
        Steel = 0xd3dbe8,
        Rubber = 0x453f58,
        Glass = 0xaeeaff;

    /// <summary>
    /// The right half of the outline, from the bottom centre up to the top centre. Footprint
    /// appends the points between the two ends in reverse with x negated, which makes 16 points.
    /// The first and last must stay at x = 0 and the order must be kept, or the outline will not
    /// close cleanly.
    /// </summary>
    private static readonly (float X, float Y)[] HalfPrint =
    [
        (0, -0.47f),
        (0.14f, -0.4f),
        (0.22f, -0.22f),
        (0.41f, -0.02f),
        (0.47f, 0.26f),
        (0.23f, 0.12f),
        (0.09f, -0.09f),
        (0.13f, 0.24f),
        (0, 0.53f),
    ];

    /// <summary>A knobbly tyre on a hub, around the x axis.</summary>
    public static Shape Wheel(float radius, float width, Colour hub)
    {
        var (side, rim) = (width / 2, radius * 0.55f);
        var tyre = Lathe(
            [
                (rim, -side * 0.8f),
                (radius * 0.8f, -side),
                (radius * 0.95f, -side * 0.55f),
                (radius * 0.95f, side * 0.55f),
                (radius * 0.8f, side),
                (rim, side * 0.8f),
            ],
            Rubber,
            16
        );
        // The knobs alternate between the two halves of the tread, which needs an even count to
        // work all the way round. They reach 1.01 of the radius, past the tyre's 0.95, and so set
        // the wheel's true size.
        var knobs = Many(
            10,
            i =>
                Box(
                        V(0, side * (i % 2 - 0.5f) * 0.7f, radius * 0.92f),
                        V(radius * 0.3f, side, radius * 0.18f),
                        0x655e7c
                    )
                    .Turned(yaw: 36 * i)
        );
        // The two rings meet at the same point of the profile, and the centre bulges to 1.1 of the
        // half width, beyond the tyre's wall.
        var cap =
            Lathe([(rim * 1.05f, side * 0.78f), (rim * 0.7f, side * 0.6f)], hub, 16)
            + Lathe([(rim * 0.7f, side * 0.6f), (rim * 0.35f, side), (0, side * 1.1f)], Cream, 10);
        // Only the cap is mirrored; the tyre already has both its walls.
        return (tyre + knobs).Turned(roll: 90) + cap.Turned(roll: 90).BothSides();
    }

    /// <summary>
    /// Built looking up the y axis, which Pointing then swings to the wanted direction. The glass
    /// starts at the radius, inside the wider casing, and it alone is given the sunlit glow.
    /// </summary>
    public static Shape Lamp(Vector3 at, Vector3 facing, float radius, Colour light, Colour casing) =>
        (
            Lathe([(0, -radius), (radius, -radius * 0.5f), (radius * 1.2f, 0), (radius * 0.9f, 0.02f)], casing, 12)
            + Lathe([(radius, 0), (radius * 0.6f, radius * 0.35f), (0, radius * 0.45f)], light, 12).Sunlit(0.6f)
        )
            .Pointing(facing)
            .At(at);

    /// <summary>
    /// The dark mouth is set 0.005 beyond the end of the pipe, since two faces in one plane would
    /// flicker. The two points must differ, because their difference gives the direction.
    /// </summary>
    public static Shape Exhaust(Vector3 from, Vector3 to, float radius) =>
        Cone(from, radius * 0.6f, to, radius, Steel, 12)
        + Disc(to + Unit(to - from) * 0.005f, to - from, radius * 0.7f, Rubber);

    /// <summary>A chair whose top is at <paramref name="seat"/>, and a steering wheel where its driver's hands are.</summary>
    public static Shape Cockpit(Vector3 seat, Colour cushion) =>
        (
            Box(V(0, -0.09f, 0.03f), V(0.68f, 0.18f, 0.6f), cushion, 0.08f)
            + Box(V(0, 0.15f, -0.32f), V(0.68f, 0.5f, 0.16f), cushion, 0.08f)
            + Ring(V(0, 0.34f, 0.4f), V(0, 0.5f, -1), 0.16f, 0.035f, Rubber, 8, 4)
            + Rod(V(0, 0.34f, 0.4f), V(0, -0.1f, 0.8f), 0.04f, Steel, 4)
        ).At(seat);

    /// <summary>Paddles with tips of another colour, around the upright axis.</summary>
    public static Shape Blades(int count, float length, float width, Colour colour, Colour tips) =>
        Egg(V(0, 0, length * 0.53f), V(width / 2, width * 0.12f, length * 0.47f), colour, 8)
            .Turned(roll: 12)
            .Painted(tips, v => v.Z > length * 0.72f)
            .Around(count) + Ball(default, width * 0.5f, tips, 8);

    /// <summary>The round guard of a fan that blows backwards.</summary>
    public static Shape FanGuard(Vector3 centre, float radius, Colour colour) =>
        (
            Ring(default, Vector3.UnitY, radius, 0.09f, colour, 24)
            + Tube(Through(V(0, 0.22f, 0), V(0, 0.18f, radius * 0.65f), V(0, 0, radius)), 0.02f, Steel, 3, 3).Around(6)
        )
            .Turned(pitch: -90)
            .At(centre);

    /// <summary>A flat-bottomed hull with an upturned bow and a fat fender all round.</summary>
    public static Shape Hull(float width, float length, Colour paint, Colour fender, Colour deck)
    {
        // Gives the rim of the hull at a fraction t of the way round, starting and ending at the
        // same point. Skin, deck and fender all follow it, so they meet without gaps.
        Vector3 Edge(float t)
        {
            var round = Heading(360 * t);
            // Dividing by the fourth-power norm makes a rounded rectangle: at 45 degrees a point
            // moves out from 0.71 to 0.84 on both axes, while the points on the axes stay at 1.
            var squared = round / MathF.Pow(MathF.Pow(round.X, 4) + MathF.Pow(round.Z, 4), 0.25f);
            // Zero for the rear half, then growing towards the front, where it raises and narrows
            // the rim. As z ends at 1, it stops short of its full value.
            var bow = Ramp(squared.Z, 0, 1.3f);
            return V(squared.X * width / 2 * (1 - 0.25f * bow), 0.42f + 0.3f * bow, squared.Z * length / 2);
        }
        // The skin goes down from the rim and ends below y = 0, at -0.3 times the rim's height.
        // The deck runs inwards instead, which would leave it facing down, so it is turned inside
        // out.
        return Sheet(24, 2, (u, v) => Edge(u) * V(1 - 0.2f * v * v, 1 - 1.3f * v, 1 - 0.14f * v * v), paint)
            + Sheet(24, 1, (u, v) => Vector3.Lerp(Edge(u), V(0, 0.4f, 0), v), deck).InsideOut()
            + Tube(Edge, 0.12f, fender, 24);
    }

    /// <summary>The rescuers' badge, a three-toed footprint, facing forward and about a metre across.</summary>
    public static Shape Footprint(Colour colour) =>
        Polygon([.. HalfPrint, .. HalfPrint[1..^1].Reverse().Select(point => (-point.X, point.Y))], colour);

    /// <summary>
    /// The print lies 0.008 in front of the disc to stay visible, and at 1.5 times the radius it
    /// fits inside the disc's width of 2.
    /// </summary>
    public static Shape Badge(Vector3 at, Vector3 facing, float radius, Colour print) =>
        (
            Cylinder(V(0, 0, -0.04f), default, radius, Cream, 18)
            + Footprint(print).Scaled(radius * 1.5f).At(0, 0, 0.008f)
        )
            .Facing(facing)
            .At(at);
}
