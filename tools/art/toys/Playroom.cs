/*
 * Builds the room behind the toy sets as a row of bays, each a model part of its own. Sculpt gives
 * each bay a shell of floor and wall, a window or shelves, and some clutter, then moves it into
 * its place in the row. The pieces are made round a bay's own middle, with wall pieces drawn at
 * depth 0 and pushed back to the wall afterwards. Smaller z is nearer the middle of the room, so
 * whatever stands out from the wall has a negative z. The block, cloud and sun are also used by
 * the toy sets themselves.
 */
using Wendrel.Art.Camp;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>A long playroom in bays of eight metres, one for each toy set and a spare one at each end.</summary>
public static class Playroom
{
    /// <summary>
    /// Shell writes the same width out as 10 boards of 0.8, 16 panels of 0.5 and edges at -4 and 4,
    /// so these must change along with it.
    /// </summary>
    private const float Bay = 8;
    private const float Wall = 5;
    /// <summary>
    /// The accents need two more entries than this, for the bays at the ends.
    /// </summary>
    private const int Sets = 6;

    // Each sets off the dinosaur that stands before it.
    private static readonly Colour[] accents = [Yellow, Teal, 0xffb52e, 0xff8fa8, 0x7f7ff0, Blue, Purple, Green];

    public static Model Sculpt()
    {
        var model = new Model();
        // Bays 0 to 7 have their middles at -32 to 24, eight apart. Window, shelves and clutter
        // sit at Bay / 2, on the seam with the next bay, which leaves the middle clear for the
        // halo and the toys.
        for (var bay = 0; bay < Sets + 2; bay++)
            model.Part(
                $"Bay{bay + 1}",
                (
                    Shell(bay)
                    + (bay % 2 == 0 ? Window() : Shelves(bay)).At(Bay / 2, 0, Wall)
                    + Clutter(bay).Scaled(0.8f).At(Bay / 2, 0, 1.7f)
                ).At((bay - 1 - Sets / 2) * Bay, 0, 0)
            );
        return model;
    }

    /// <summary>
    /// The origin is the block's centre, so a block on a surface has to be raised by half its size.
    /// The stars lie at 0.48, near the faces at 0.5.
    /// </summary>
    public static Shape ToyBlock(float size, Colour colour) =>
        (Box(default, Vector3.One, colour, 0.12f, 2) + Star(0.3f, Cream).At(0, 0, 0.48f).Around(4)).Scaled(size);

    /// <summary>
    /// The two middle balls are larger, 0.75 and 0.65 against 0.52, and sit 0.25 higher, which
    /// gives the cloud its hump.
    /// </summary>
    public static Shape Cloud() =>
        Many(
                4,
                i =>
                    Ball(
                        V(0.7f * i - 1.05f, i is 1 or 2 ? 0.25f : 0, 0),
                        i is 1 or 2 ? 0.85f - 0.1f * i : 0.52f,
                        0xffffff,
                        14
                    )
            )
            .Sunlit(0.7f);

    /// <summary>
    /// Ten rays stand 36 degrees apart, so a sun rolled by any multiple of 36 looks the same as
    /// before.
    /// </summary>
    public static Shape Sun(float radius) =>
        (
            Egg(default, V(1, 1, 0.5f), Yellow, 16)
            + Many(10, i => Taper(Up * 1.2f, 0.16f, Up * 1.55f, 0.08f, Orange, 6).Turned(roll: 36 * i))
        )
            .Made(Material.Glow)
            .Scaled(radius);

    private static Shape Shell(int bay)
    {
        var (accent, paper) = (accents[bay], accents[bay].Lighter(0.58f));
        // The boards run from z = -9 to 5, where they meet the wall. Odd and even boards draw from
        // different halves of the colour mix, so neighbours stay distinct while Chance varies them
        // from bay to bay.
        var floor = Many(
                10,
                i =>
                    Sheet(
                        1,
                        4,
                        (u, v) => V((i + u) * 0.8f - 4, 0, v * 14 - 9),
                        Colour.Mix(0xf0c083, 0xdda364, i % 2 * 0.5f + 0.5f * Chance(i, bay))
                    )
            )
            .Painted(v => v.Colour.Darker(0.3f * Ramp(v.Z, 1, Wall)));
        // Four flat rings, each 0.3 wide, reach from radius 3.7 in to 2.5 without overlapping.
        // Inside that the floor shows.
        var rug = Many(
                4,
                i =>
                    Lathe(
                        [(3.7f - 0.3f * i, 0.02f), (3.4f - 0.3f * i, 0.02f)],
                        i % 2 == 0 ? accent.Lighter(0.2f) : Cream,
                        40
                    )
            )
            .Painted(v => v.Colour.Darker(0.4f * Ramp(v.Position.Length(), 2.9f, 2.4f)));
        // The stripes begin at 1.3, just where the wainscot's panels end.
        var stripes = Many(10, i => Panel(0.8f * i - 4, 1.3f, 0.8f, 9, paper.Lighter(0.3f * (i % 2))));
        var wainscot =
            Many(16, i => Panel(0.5f * i - 4, 0, 0.5f, 1.3f, Cream.Darker(0.05f * (i % 2)))).Faded(0xe8cfb0, 1, -0.4f)
            + Many(2, i => Rod(V(-4, 0.1f + 1.2f * i, 0), V(4, 0.1f + 1.2f * i, 0), 0.12f, 0xffffff, 8));
        // Disc, rim and bulbs share the centre height 2.2 and the radius 2.75, so a change to one
        // belongs in all three. Their depths of -0.16 and -0.3 keep them in front of the wall.
        var halo =
            Disc(V(0, 2.2f, -0.16f), Front, 2.75f, accent, 40)
                .Painted(v => Colour.Mix(paper.Lighter(0.5f), accent, MathF.Abs(v.X) + MathF.Abs(v.Y - 2.2f)))
                .Made(Material.Glow) + Ring(V(0, 2.2f, -0.16f), Front, 2.75f, 0.11f, 0xffffff, 40);
        var bulbs = Many(18, i => Ball(V(2.75f * Sin(20 * i), 2.2f + 2.75f * Cos(20 * i), -0.3f), 0.13f, 0xfff3a0, 8))
            .Made(Material.Glow);
        // Only the bays with a toy set get a rug and halo; the two at the ends get a mural. The
        // bunting runs from the middle of one bay to the middle of the next, so neighbouring bays
        // join into one line.
        return floor
            + (bay is > 0 and <= Sets ? rug + (halo + bulbs).At(0, 0, Wall) : Mural().At(0, 0, Wall - 0.1f))
            + (stripes + wainscot).At(0, 0, Wall)
            + Bunting(V(0, 5.5f, Wall - 0.7f), V(Bay, 5.5f, Wall - 0.7f), 0.55f, 0.5f);
    }

    private static Shape Mural() =>
        Sun(0.55f).At(0, 3.7f, 0)
        + Many(2, i => Cloud().Scaled(0.55f, 0.55f, 0.1f).At(2.8f * i - 1.4f, 2.6f + 0.3f * i, 0))
        + Many(3, i => Star(0.25f, Festive(i + 2)).Turned(roll: 20 * i).At(1.7f * i - 1.7f, i == 1 ? 2 : 4.1f, 0));

    private static Shape Panel(float left, float bottom, float width, float height, Colour colour) =>
        Sheet(1, 1, (u, v) => V(left + u * width, bottom + v * height, 0), colour);

    private static Shape Window()
    {
        // Sky, hill and cloud are stacked at slightly different depths so that they don't fight
        // for the same plane. The hill reaches down to 1.3, and Where cuts off what would show
        // beneath the sill.
        var view = (
            Panel(-0.85f, 1.8f, 1.7f, 2.4f, 0xc4ecff).Faded(0x4fb0fa, 1.8f, 4.2f).At(0, 0, -0.03f)
            + Egg(V(0.2f, 1.85f, -0.04f), V(0.65f, 0.55f, 0.02f), 0x6fcf5a, 14)
            + Cloud().Scaled(0.28f, 0.28f, 0.02f).At(-0.2f, 3.5f, -0.06f)
        )
            .Where(p => p.Y > 1.75f)
            .Made(Material.Glow);
        // Three folds make one curtain, and BothSides mirrors it. Each fold narrows from 0.16 at
        // its ends to 0.09 halfway, as if gathered.
        var curtain = Many(
            3,
            i =>
                Tube(
                    Through(
                        V(0.35f + 0.28f * i, 4.35f, -0.25f),
                        V(0.85f + 0.1f * i, 2.9f, -0.25f),
                        V(0.8f + 0.13f * i, 1.7f, -0.25f)
                    ),
                    t => 0.16f - 0.07f * Sin(180 * t),
                    Red.Lighter(0.15f + 0.15f * (i % 2)),
                    6,
                    7
                )
        );
        return view
            + Block(V(0, 1.6f, -0.15f), V(2.3f, 0.2f, 0.5f), 0xffffff, 0.06f)
            + Block(V(0, 1.8f, -0.1f), V(0.08f, 2.4f, 0.08f), 0xffffff)
            + Block(V(0, 2.9f, -0.1f), V(1.7f, 0.08f, 0.08f), 0xffffff)
            + Taper(V(-1.2f, 4.35f, -0.25f), 0.18f, V(1.2f, 4.35f, -0.25f), 0.18f, Wood)
            + curtain.BothSides();
    }

    /// <summary>
    /// The boards' tops are at 2.14 and 3.54, and the things on them start there. The toy block is
    /// at 3.79 because its origin is its centre, 0.25 above its base.
    /// </summary>
    private static Shape Shelves(int bay) =>
        Many(2, i => Block(V(0, 2 + 1.4f * i, -0.35f), V(2.1f, 0.14f, 0.7f), Wood, 0.05f))
        + Many(
            5,
            i =>
                Block(
                    V(0.22f * i - 0.85f, 2.14f, -0.35f),
                    V(0.2f, 0.65f + 0.25f * Chance(i, bay), 0.5f),
                    Festive(i + bay),
                    0.03f
                )
        )
        + Gear.SpottedEgg(0.75f, Festive(bay), 14).At(0.6f, 2.14f, -0.35f)
        + StackingRings().Scaled(0.6f).At(-0.5f, 3.54f, -0.35f)
        + ToyBlock(0.5f, Festive(bay + 2)).Turned(yaw: 15).At(0.45f, 3.79f, -0.35f);

    /// <summary>
    /// Sculpt scales this by 0.8 and then moves it back by 1.7, so z = 3 here ends up at 4.1, short
    /// of the wall at 5. In the pile of blocks the third is at 1.2: one whole block of 0.8 and half
    /// of its own.
    /// </summary>
    private static Shape Clutter(int bay) =>
        (bay % 3) switch
        {
            0 => Many(
                3,
                i =>
                    ToyBlock(0.8f, Festive(i + bay))
                        .Turned(yaw: 25 * i)
                        .At(i == 2 ? V(0, 1.2f, 3) : V(0.95f * i - 0.48f, 0.4f, 3))
            ) + Gear.BeachBall(0.4f, 16).At(0.1f, 0, 1.4f),
            1 => Train().Turned(yaw: 12).At(0, 0, 2.8f),
            _ => StackingRings().At(-0.55f, 0, 2.4f) + Drum().At(0.7f, 0, 3.2f),
        };

    private static Shape StackingRings() =>
        Many(5, i => Ring(Up * (0.17f + 0.27f * i), Up, 0.48f - 0.075f * i, 0.17f, Festive(i), 16, 8))
        + Ball(Up * 1.5f, 0.2f, Orange, 12);

    private static Shape Drum() =>
        Cylinder(default, Up * 0.8f, 0.6f, Cream, 16)
        + Striped([(0.61f, 0), (0.61f, 0.75f)], Blue, Yellow, 16)
        + Many(2, i => Ring(Up * (0.07f + 0.7f * i), Up, 0.62f, 0.08f, Red));

    /// <summary>
    /// The wheels' radius equals the height of their axles, 0.28, so they just touch the floor.
    /// </summary>
    private static Shape Train() =>
        Block(Up * 0.25f, V(2, 0.2f, 0.8f), Yellow, 0.06f)
        + Cylinder(V(-0.9f, 0.78f, 0), V(0.3f, 0.78f, 0), 0.36f, Red, 14, 0.08f)
        + Block(V(0.55f, 0.45f, 0), V(0.8f, 0.95f, 0.76f), Blue, 0.08f)
        + Block(V(0.55f, 0.9f, 0), V(0.42f, 0.34f, 0.8f), Glass, 0.04f)
        + Block(V(0.55f, 1.38f, 0), V(1, 0.15f, 0.95f), Green, 0.06f)
        + Cone(V(-0.55f, 1.05f, 0), 0.12f, V(-0.55f, 1.55f, 0), 0.23f, Green)
        + Many(
            3,
            i =>
                Cylinder(V(0.66f * i - 0.66f, 0.28f, -0.5f), V(0.66f * i - 0.66f, 0.28f, 0.5f), 0.28f, Slate, 14, 0.04f)
                + Ball(V(0.66f * i - 0.66f, 0.28f, -0.5f), 0.1f, Cream, 8)
        );
}
