/*
 * Makes the contents of the enclosures, one public method for each, which Enclosure.All passes on
 * as Furnish and Enclosure.Sculpt calls. Pieces are built round their own origin, turned, then set
 * at yard.Rim(heading, inset), so they follow the size of the enclosure. Nothing here may add
 * Centre, because Sculpt moves the whole yard there afterwards. Heading 0 is the far side and 180
 * the camera's, and the tallest pieces keep to the far half.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>What gives each enclosure its character, placed from the enclosure's centre.</summary>
public static class Furniture
{
    private static readonly Colour sandstone = 0xe0a070;

    // Cool, so that the orange and the red dinosaur stand out against it.
    private static readonly Colour basalt = 0xa9a6d4;

    /// <summary>
    /// In i / 2 * 0.5f the division is between whole numbers, so the heights are 0, 0 and 0.5:
    /// blocks 0 and 1 stand 0.6 apart, and block 2 rests across them at 0.3.
    /// </summary>
    public static Shape Nursery(Enclosure yard) =>
        Gear.Clutch(0.95f).At(yard.Rim(-25, 0.9f))
        + Nature.Toadstool(1.7f, Red).At(yard.Rim(25, 0.5f))
        + Nature.Toadstool(1, Pink).At(yard.Rim(42, 0.6f))
        + Gear.BeachBall(0.42f).At(yard.Rim(255, 0.7f))
        + Many(
            3,
            i =>
                Block(default, new(0.5f), Festive(i + 1), 0.07f)
                    .Turned(yaw: 25 * i)
                    .At(yard.Rim(80, 0.7f) + V(0, i / 2 * 0.5f, i == 2 ? 0.3f : 0.6f * i))
        )
        + Planted(yard, Nature.Flowers(Pink), 140, 205, 300);

    /// <summary>
    /// The bales are stacked round their own origin first, then turned and moved as one. Negative
    /// headings count the other way round, so -35 is the same as 325.
    /// </summary>
    public static Shape Pasture(Enclosure yard) =>
        Nature.Pond(1.8f, 1).At(yard.Rim(25, 1.4f))
        + Gear.Trough(Blue, Green).Turned(yaw: -30).At(yard.Rim(-35, 0.9f))
        + (
            Gear.HayBale()
            + Gear.HayBale().Turned(yaw: 20).At(0.2f, 0.7f, 0)
            + Gear.HayBale().Turned(yaw: -10).At(1.3f, 0, -0.1f)
        )
            .Turned(yaw: 70)
            .At(yard.Rim(72, 0.8f))
        + Nature.Stone(V(0.8f, 0.8f, 0.7f), 3).At(yard.Rim(-75, 0.8f))
        + Planted(yard, Nature.Flowers(Yellow), 130, 170, 215, -8);

    public static Shape Fernery(Enclosure yard) =>
        Nature.TreeFern(2.8f).At(yard.Rim(-30, 0.3f))
        + Nature.TreeFern(1.7f).At(yard.Rim(-48, 0.5f))
        + Nature.TreeFern(2.2f).At(yard.Rim(38, 0.3f))
        + Nature.Pond(1.9f, 1).At(yard.Rim(2, 1.4f))
        + Gear.Trough(Purple, Orange).Turned(yaw: 60).At(yard.Rim(68, 0.9f))
        + Nature.Toadstool(0.9f, Purple).At(yard.Rim(-80, 0.8f))
        + Planted(yard, Nature.BroadLeaves(0xb6e84e), -62, 24, 250)
        + Planted(yard, Nature.Flowers(Cream), 150, 185, 220);

    public static Shape Den(Enclosure yard)
    {
        // At inset -1.3 the crag's middle lies outside the fence. With a Z radius of 5.8 it sits
        // at about 7.1, and the dark mouth, 2.3 nearer, opens at about 4.8, inside the fence.
        var cave =
            Nature.Crag(2.7f, 3.9f, 7, basalt)
            + Nature.Crag(1.7f, 2.5f, 8, basalt).At(2.9f, 0, -0.7f)
            + Arch(V(0, 0, -2.3f), 2.2f, 2.5f, Gloom, 1.3f);
        // The pairs shrink in steps from 1.1 to 0.71, and each rib tapers from 0.13 to 0.02.
        var ribs = Many(
            4,
            i =>
                Tube(Through(V(0.7f, 0, 0), V(0.85f, 0.8f, 0), V(0.2f, 1.5f, 0)), t => 0.13f - 0.11f * t, Cream, 4, 5)
                    .BothSides()
                    .Scaled(1.1f - 0.13f * i)
                    .At(0, 0, 0.55f * i - 0.8f)
        );
        return cave.At(yard.Rim(5, -1.3f))
            + ribs.Turned(yaw: 50).At(yard.Rim(-42, 1.3f))
            + Gear.Bone(1.5f).Turned(yaw: 30).At(yard.Rim(140, 1.3f))
            + Gear.Trough(Orange, Pink).Turned(yaw: 65).At(yard.Rim(70, 1.1f));
    }

    public static Shape Playground(Enclosure yard)
    {
        // The band is measured from the bar's left end: 0.55 to 1.05 of a length of 1.6 is the
        // middle, x from -0.25 to 0.25.
        var hurdle =
            Post(V(0.8f, 0, 0), 0.9f, 0.08f, Cream).BothSides()
            + Rod(V(-0.8f, 0.65f, 0), V(0.8f, 0.65f, 0), 0.08f, Red, 5)
                .Banded(Cream, v => MathF.Abs(v.X + 0.8f), 0.55f, 1.05f);
        // The order counts: a cane leans, moves 0.3 out, and only then goes round by 72 degrees,
        // so the five spread from one clump. Chance(i) must give the same value both times, or the
        // leaves leave the tip.
        var canes = Many(
            5,
            i =>
                (
                    Rod(default, V(0, 2.6f + Chance(i), 0), 0.08f, 0xb5d44a, 5)
                    + Nature.BroadLeaves(0xb6e84e).Scaled(0.6f).At(0, 2.5f + Chance(i), 0)
                )
                    .Turned(9)
                    .At(0, 0, 0.3f)
                    .Turned(yaw: 72 * i)
        );
        return (
                Log(V(-1.3f, 0.65f, 0), V(1.3f, 0.65f, 0), 0.7f, Wood, 9)
                + Disc(V(1.31f, 0.65f, 0), Vector3.UnitX, 0.52f, Gloom, 9).BothSides()
            )
                .Turned(yaw: 25)
                .At(yard.Rim(8, 1.1f))
            + hurdle.Turned(yaw: -30).At(yard.Rim(-30, 0.9f))
            + canes.At(yard.Rim(-62, 0.3f))
            + Many(3, i => Gear.Tyre(Festive(i)).At(yard.Rim(62, 0.9f) + V(0.08f * i, 0.33f * i, 0)))
            + Planted(yard, Nature.Flowers(Cream), 160, 230);
    }

    public static Shape Quarry(Enclosure yard)
    {
        // The first crystal is upright and larger. The others lean 32 degrees towards 90, 180, 270
        // and 360, one to each side.
        static Shape Crystals(Colour colour) =>
            Many(
                5,
                i =>
                    Lathe([(0.18f, 0), (0.27f, 0.9f), (0, 1.3f)], colour, 5)
                        .Faded(colour.Lighter(0.7f), 0.2f, 1.3f)
                        .Faceted()
                        .Scaled(i == 0 ? 1.4f : 0.9f)
                        .Turned(i == 0 ? 0 : 32, 90 * i)
            );
        // The radius goes from 0.8 at the feet to 0.42 at the crown. The feet start at -0.2, so
        // that they meet the ground without a gap.
        var arch = Tube(
                Through(V(-1.7f, -0.2f, 0), V(-1.3f, 1.7f, 0), V(0, 2.4f, 0), V(1.3f, 1.7f, 0), V(1.7f, -0.2f, 0)),
                t => 0.8f - 0.38f * Sin(180 * t),
                sandstone,
                9,
                7
            )
            .Roughened(0.16f, 0.7f)
            .Faded(sandstone.Lighter(0.35f), 0, 2.8f);
        return arch.Turned(yaw: 30).At(yard.Rim(42, 0.3f))
            + Crystals(Teal).At(yard.Rim(-20, 0.9f))
            + Crystals(Purple).Scaled(0.7f).At(yard.Rim(-42, 1))
            + Crystals(Teal).Scaled(0.55f).At(yard.Rim(120, 1))
            + Planted(yard, Nature.BroadLeaves(0x6fd850).Scaled(0.8f), -75, 85, 0);
    }

    public static Shape Eyrie(Enclosure yard) =>
        (
            Nature.Crag(1.6f, 4.2f, 9, basalt)
            + Gear.Clutch(1.2f).At(0, 4.2f, 0)
            + Nature.Crag(1.2f, 2.2f, 10, basalt).At(-1.9f, 0, -0.6f)
        ).At(yard.Rim(-20, 0.2f))
        + (Post(V(1, 0, 0), 2.7f, 0.15f, Wood).BothSides() + Log(V(-1.5f, 2.3f, 0), V(1.5f, 2.3f, 0), 0.15f, Wood))
            .Turned(yaw: 30)
            .At(yard.Rim(40, 0.9f))
        + Gear.FishTrough(Red, 0x7cc4f0).Turned(yaw: -60).At(yard.Rim(-72, 1));

    /// <summary>
    /// One inset of 0.8 serves for all headings, and the plant is not turned, so the copies look
    /// alike.
    /// </summary>
    private static Shape Planted(Enclosure yard, Shape plant, params float[] headings) =>
        Join(headings.Select(heading => plant.At(yard.Rim(heading, 0.8f))));
}
