/*
 * Sculpts the props of the young camp, along with the building plot and the growth that hold the
 * place of later buildings. Campfire alone returns a Model, with a joint for each flame so that
 * they can flicker; the rest are still shapes. BuildingWorkshop exports each of them, and combines
 * the tent and the fire in its first level picture.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>How the camp begins: a tent, a fire and a stand for the bike.</summary>
public static class Campsite
{
    public static Shape Tent()
    {
        // The roof starts at 1.45, lower than the wall's top at 1.75, and is wider, so the eaves
        // hide the seam.
        var canvas =
            Striped([(2.5f, 0), (2.35f, 1.75f)], Cream, Cream.Darker(0.08f), 14)
            + Striped([(2.75f, 1.45f), (2.8f, 1.8f), (1.5f, 2.55f), (0.6f, 3.3f), (0, 4.1f)], Orange, Cream, 14);
        // Only the right half is drawn; BothSides mirrors it to leave the entrance open between
        // the two.
        var flap = Extrusion([(0, 1.7f), (0.95f, 0), (1.3f, 0), (1.05f, 0.7f), (0.7f, 1.7f)], 0.12f, Orange)
            .At(0, 0, -2.62f);
        // A rope and its peg, made behind the tent. Turning it by 45 degrees before the four
        // copies puts the ropes on the diagonals, clear of the entrance at negative Z.
        var guy =
            Rod(V(0, 1.7f, 2.7f), V(0, 0.1f, 3.7f), 0.025f, Cream, 3) + Post(V(0, 0, 3.7f), 0.35f, 0.07f, DarkWood, 4);
        // The 14 balls match the 14 segments of the canvas, and the half step puts the first at
        // about 12.9 degrees. The small crate's height of 0.9 is the size of the large one, on
        // which it stands.
        return canvas
            + Many(14, i => Ball(Heading(360f * (i + 0.5f) / 14) * 2.74f + Up * 1.42f, 0.13f, Yellow, 4))
            + Extrusion([(-1, 0), (1, 0), (0, 1.8f)], 0.4f, Gloom).At(0, 0, -2.36f)
            + flap.BothSides()
            + Badge(default, 0.52f, Teal, Cream).Turned(32).At(0, 2.35f, -2.25f)
            + guy.Turned(yaw: 45).Around(4)
            + Block(V(0, 0, -3.2f), V(1.7f, 0.05f, 0.9f), Teal)
            + Flag(V(0, 3.9f, 0), 1.2f, Teal)
            + Gear.Crate(0.9f).Turned(yaw: 20).At(-3.2f, 0, -1.2f)
            + Gear.Crate(0.6f).Turned(yaw: -10).At(-3.2f, 0.9f, -1.2f)
            + Gear.Barrel(Wood).At(3.1f, 0, -1.3f)
            + Gear.Lantern().At(2.1f, 0, -3.2f);
    }

    public static Model Campfire()
    {
        // Nine stones at 40 degrees each close the ring, and the stone's index varies its form.
        var hearth =
            Disc(V(0, 0.03f, 0), Up, 0.85f, DarkWood, 9)
            + Many(9, i => Nature.Stone(V(0.3f, 0.3f, 0.3f), i, 5).At(Heading(40 * i) * 0.9f))
            + Log(V(0, 0.1f, 0.65f), V(0, 0.5f, 0), 0.11f, DarkWood, 5).Around(4);
        // One bench is enough here, since it is turned and then mirrored to make a pair.
        var bench = Log(V(-0.85f, 0.28f, 2.2f), V(0.85f, 0.28f, 2.2f), 0.3f, Wood, 8);
        // The marshmallow's ends lie on either side of the stick's tip, so it looks skewered.
        var marshmallow =
            Rod(V(1.7f, 0, -0.7f), V(0.6f, 1.15f, -0.25f), 0.025f, DarkWood, 3)
            + Taper(V(0.68f, 1.07f, -0.28f), 0.1f, V(0.56f, 1.19f, -0.23f), 0.1f, 0xffffff, 5);
        // The joints must exist before Skin, which looks up their pivots by name to place the
        // flames.
        var model = new Model().Part("Hearth", hearth + bench.Turned(yaw: 58).BothSides() + marshmallow).Joint("Fire");
        // Flame0 stands in the centre, and the others 0.27 from it at 120, 240 and 360 degrees.
        // The count of 4 recurs in the skin and in the loop, and must agree in all three.
        for (var i = 0; i < 4; i++)
            model.Joint($"Flame{i}", Heading(120 * i) * (i == 0 ? 0 : 0.27f) + Up * 0.2f, "Fire");
        return model
            .Skin(
                Many(4, i => Gear.Flame(i == 0 ? 1.35f : 0.8f).At(model[$"Flame{i}"].Pivot).On($"Flame{i}"))
                    .Made(Material.Glow)
            )
            .Loop(
                "idle",
                2,
                (pose, t) =>
                {
                    for (var i = 0; i < 4; i++)
                    {
                        // Whole numbers multiply t, so each wave fits whole cycles into the loop
                        // and it repeats without a jump. The offsets with i only keep the flames
                        // out of step.
                        var leap = 0.14f * Wave((4 + i) * t + i * 0.3f) + 0.06f * Wave(9 * t);
                        // A flame gets thinner as it rises, which roughly keeps its volume: a leap
                        // of 0.2 gives 0.9 * 1.2 * 0.9 = 0.97.
                        pose.Scale($"Flame{i}", V(1 - leap / 2, 1 + leap, 1 - leap / 2))
                            .Turn($"Flame{i}", roll: 8 * Wave(3 * t + i * 0.4f));
                    }
                }
            );
    }

    /// <summary>Pegs, string and timber where something is going to be built.</summary>
    public static Shape BuildingPlot() =>
        (
            Post(V(1.9f, 0, 1.9f), 0.7f, 0.09f, PaleWood, 5)
            + Tube(Sagging(V(1.9f, 0.55f, 1.9f), V(-1.9f, 0.55f, 1.9f), 0.15f), 0.03f, Orange, 3, 3)
        ).Around(4)
        + Block(default, V(3.4f, 0.04f, 3.4f), 0xe0b070)
        + Many(
                3,
                i =>
                    Log(V(-1.1f, 0, 0), V(1.1f, 0, 0), 0.24f, Wood)
                        .At(0, i == 2 ? 0.64f : 0.24f, i == 2 ? 0.24f : 0.48f * i)
            )
            .Turned(yaw: 35)
            .At(-0.3f, 0, 0.4f)
        + Gear.Crate(0.75f).Turned(yaw: -15).At(1.05f, 0, -0.7f)
        + Lathe([(0.34f, 0), (0.24f, 0.08f), (0.05f, 0.75f), (0, 0.75f)], Orange, 8)
            .Banded(Cream, v => v.Y, 0.3f, 0.48f)
            .At(-1.1f, 0.04f, -1.2f);

    /// <summary>Wild growth that stands where a later level builds.</summary>
    public static Shape Grove() =>
        Nature.Tree(0x7fd648, 200).Scaled(0.8f).At(-0.9f, 0, 0.6f)
        + Nature.Tree(0xffa8cf, 200).Scaled(0.6f).At(1.4f, 0, 0)
        + Nature.Shrub(0xa9dd42, Cream).Scaled(0.9f).At(-1.3f, 0, -1.1f)
        + Nature.Stone(V(0.8f, 0.7f, 0.6f), 2).At(0.4f, 0, -1.3f);

    /// <summary>A low round stage with a chequered rim.</summary>
    public static Shape BikeStand() =>
        Striped([(2.1f, 0), (2, 0.1f), (1.7f, 0.1f)], Red, Cream, 20)
        + Disc(V(0, 0.1f, 0), Up, 1.7f, 0x5cc4ee, 20)
            .Painted(v => v.Colour.Lighter(0.5f - v.Position.Length() * 0.28f));
}
