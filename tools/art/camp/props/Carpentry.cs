/*
 * Holds the building blocks that the camp's other sculpting code calls by bare name: timber,
 * roofs, cloth, badges and small ornaments. The methods keep no state and return a new Shape made
 * from primitives such as Lathe, Box and Extrusion. Many shapes are coloured in local coordinates
 * before they are moved to their foot or centre, so the order of Faded and At matters. Thin layers
 * are stepped a few hundredths along Front, so that they neither flicker against nor sink into
 * what lies behind them.
 */
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The timber and cloth that the camp is built from. Whatever has a front faces the camera, along -z.</summary>
public static class Carpentry
{
    public static readonly Vector3 Up = Vector3.UnitY;
    public static readonly Vector3 Front = -Vector3.UnitZ;

    /// <summary>
    /// The height includes the bevelled tip, which takes up the last half radius, so height must
    /// exceed that. Shading towards the foot is done before the move, while heights still count
    /// from 0.
    /// </summary>
    public static Shape Post(Vector3 foot, float height, float radius, Colour colour, int sides = 6) =>
        Lathe([(radius, 0), (radius, height - radius * 0.5f), (0, height)], colour, sides)
            .Faded(colour.Darker(0.3f), height, 0)
            .At(foot);

    /// <summary>A log with pale sawn ends.</summary>
    public static Shape Log(Vector3 from, Vector3 to, float radius, Colour colour, int sides = 7) =>
        (
            Lathe([(radius, 0), (radius, Vector3.Distance(from, to))], colour, sides)
            + Lathe([(0, 0), (radius, 0)], PaleWood, sides)
            + Disc(Up * Vector3.Distance(from, to), Up, radius, PaleWood, sides)
        )
            .Pointing(to - from)
            .At(from);

    /// <summary>A box that stands on a point.</summary>
    public static Shape Block(Vector3 foot, Vector3 size, Colour colour, float rounding = 0) =>
        Box(foot + Up * size.Y / 2, size, colour, rounding);

    /// <summary>Planks that lie across x, with their tops at the origin's height.</summary>
    public static Shape Deck(float width, float length, int planks) =>
        Many(
            planks,
            i =>
                Box(
                    V(0.12f * Chance(i, 1) - 0.06f, -0.08f, length * ((i + 0.5f) / planks - 0.5f)),
                    V(width, 0.16f, length / planks - 0.05f),
                    Colour.Mix(PaleWood, Wood, 0.6f * Chance(i))
                )
        );

    /// <summary>Walls with a gable at the front and at the back.</summary>
    public static Shape Gabled(float width, float eaves, float ridge, float depth, Colour colour) =>
        Extrusion([(-width / 2, 0), (width / 2, 0), (width / 2, eaves), (0, ridge), (-width / 2, eaves)], depth, colour)
            .Faded(colour.Darker(0.15f), ridge, 0);

    /// <summary>Fat rows of tiles on both sides of a ridge that runs along z.</summary>
    public static Shape Roof(float width, float eaves, float ridge, float depth, Colour colour, int rows = 3)
    {
        // Runs from the ridge down to the eaves on the +x side; BothSides supplies the other
        // slope.
        var slope = V(width / 2, eaves - ridge, 0);
        // Negative for a roof that falls outwards: width 4, eaves 2 and ridge 3 give a slope of
        // (2, -1) and a tilt of about -26.6 degrees.
        var tilt = float.RadiansToDegrees(MathF.Atan2(slope.Y, slope.X));
        // A row is 0.2 longer than its share of the slope, so neighbours overlap, and it lies 7
        // degrees flatter, so its lower edge stands proud of the next row like a tile. With three
        // rows the centres fall at 1/6, 1/2 and 5/6 of the slope. The taper along the top covers
        // the gap where the two sides meet.
        return Many(
                    rows,
                    i =>
                        Box(
                                default,
                                V(slope.Length() / rows + 0.2f, 0.24f, depth),
                                colour.Lighter(0.14f * (i % 2)),
                                0.1f
                            )
                            .Turned(roll: tilt + 7)
                            .At(V(0, ridge + 0.1f, 0) + slope * (i + 0.5f) / rows)
                )
                .BothSides()
            + Taper(
                V(0, ridge + 0.15f, -depth / 2),
                0.2f,
                V(0, ridge + 0.15f, depth / 2),
                0.2f,
                colour.Darker(0.25f),
                6
            );
    }

    /// <summary>A lathed shape in stripes of two colours, like a circus tent.</summary>
    public static Shape Striped(IReadOnlyList<(float, float)> profile, Colour first, Colour second, int stripes)
    {
        // The lathe gets as many sides as there are stripes, so that a stripe is one flat side. An
        // even number is needed for the colours to alternate all the way round.
        var whole = Lathe(profile, first, stripes);
        // Atan2Pi gives -1 to 1, and adding 2 keeps the value positive, so that the cast rounds
        // down and the remainder cannot be negative. With 12 stripes, a heading of 45 degrees
        // gives 2.25 * 12 / 2 = 13.5, stripe 13, which is odd and takes the second colour.
        bool IsOdd(Vector3 point) => (int)((float.Atan2Pi(point.X, point.Z) + 2) * stripes / 2) % 2 == 1;
        return whole.Where(point => !IsOdd(point)) + whole.Where(IsOdd).Painted(second);
    }

    /// <summary>A doorway's outline, round at the top.</summary>
    public static Shape Arch(Vector3 foot, float width, float height, Colour colour, float depth = 0.1f) =>
        Extrusion(
                [
                    (-width / 2, 0),
                    (width / 2, 0),
                    .. Enumerable
                        .Range(0, 7)
                        .Select(i => (Cos(30 * i) * width / 2, height + (Sin(30 * i) - 1) * width / 2)),
                ],
                depth,
                colour
            )
            .At(foot);

    /// <summary>
    /// Everything is built in place, so the fade is given in heights relative to centre.Y. It ends
    /// a radius above the glass, whose top is thus only two thirds of the way to cream. The bars
    /// stand 0.01 in front of the glass.
    /// </summary>
    public static Shape Porthole(Vector3 centre, float radius, Colour frame) =>
        Ring(centre, Front, radius, radius * 0.2f, frame, 10, 4)
        + Disc(centre + Front * 0.03f, Front, radius, Glass, 10).Faded(Cream, centre.Y - radius, centre.Y + 2 * radius)
        + Box(centre + Front * 0.04f, V(radius * 2, radius * 0.14f, 0.05f), frame)
        + Box(centre + Front * 0.04f, V(radius * 0.14f, radius * 2, 0.05f), frame);

    /// <summary>
    /// The factor 4 * t * (1 - t) is 0 at both ends and 1 halfway, so sag is the drop at the
    /// middle. A sag of 0.5 gives 0.375 at t = 0.25.
    /// </summary>
    public static Func<float, Vector3> Sagging(Vector3 from, Vector3 to, float sag) =>
        t => Vector3.Lerp(from, to, t) - Up * sag * 4 * t * (1 - t);

    public static Shape Bunting(Vector3 from, Vector3 to, float sag = 0.5f, float size = 0.55f)
    {
        // A pennant takes 1.15 times its size: over 10 metres at size 0.55 that is 15.8, cut to
        // 15. A line too short for one gives 0, and then only the string is drawn.
        var (line, count) = (Sagging(from, to, sag), (int)(Vector3.Distance(from, to) / size / 1.15f));
        Shape Pennant(int i)
        {
            // Leaves 8 per cent of the slot free at either end, so that neighbours do not touch.
            // Both corners lie on the sagging line, and the pennant tilts with it.
            var (left, right) = (line((i + 0.08f) / count), line((i + 0.92f) / count));
            Colour cloth = Festive(i);
            // A single triangle has only one front. Being Foliage, it is kept by SeenFromSouth and
            // SeenFromCamp whichever way it faces.
            return new Shape(
                [
                    new(left, Up, cloth),
                    new(right, Up, cloth),
                    new((left + right) / 2 - Up * size, Up, cloth with { Alpha = 0.2f }),
                ],
                [new(0, 1, 2, Material.Foliage)]
            );
        }
        return Tube(line, 0.025f, Cream, 5, 3) + Many(count, Pennant);
    }

    /// <summary>A pole with a pennant that flutters.</summary>
    public static Shape Flag(Vector3 foot, float height, Colour colour, float length = 1.2f) =>
        Rod(foot, foot + Up * height, 0.055f, Cream, 5)
        + Ball(foot + Up * height, 0.12f, Yellow, 6)
        + Sheet(4, 1, (u, v) => V(u, (v - 0.5f) * 0.55f * (1 - 0.9f * u) - 0.35f, 0.08f * Wave(u)) * length, colour)
            .Sunlit(1)
            .Swaying(v => v.X / length)
            .At(foot + Up * height);

    /// <summary>The three-toed print that is the camp's badge, a metre high and standing upright.</summary>
    public static Shape Footprint(Colour colour) =>
        Disc(V(0, -0.26f, 0), Front, 0.24f, colour, 9)
        + Many(
            3,
            i =>
                Polygon([(0, 0.3f), (0.1f, 0.34f), (0.13f, 0.48f), (0, 0.76f), (-0.13f, 0.48f), (-0.1f, 0.34f)], colour)
                    .Turned(yaw: 180, roll: 44 * i - 44)
                    .At(0, -0.26f, 0)
        );

    /// <summary>
    /// The plate reaches 0.06 in front of the centre, so the print is set at 0.08 to stand clear of
    /// it. Footprint is a metre high, so at 1.3 radii it fits within the plate's two.
    /// </summary>
    public static Shape Badge(Vector3 centre, float radius, Colour ground, Colour print) =>
        Cylinder(centre - Front * 0.06f, centre + Front * 0.06f, radius, ground, 12)
        + Footprint(print).Scaled(radius * 1.3f).At(centre + Front * 0.08f);

    /// <summary>
    /// Ten corners at steps of 36 degrees alternate between the full radius and half of it, which
    /// makes five points. Heading works on the map, so its z is used as the outline's height, and
    /// the first point is at the top.
    /// </summary>
    public static Shape Star(float radius, Colour colour) =>
        Extrusion(
            [
                .. Enumerable
                    .Range(0, 10)
                    .Select(i => Heading(36 * i) * radius * (i % 2 == 0 ? 1 : 0.5f))
                    .Select(tip => (tip.X, tip.Z)),
            ],
            radius * 0.3f,
            colour
        );
}
