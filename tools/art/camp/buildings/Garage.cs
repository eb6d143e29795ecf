/*
 * Assembles the garage as one still part, with a cog that turns on its own above the door. The
 * roof sheets and the two yellow rims share the curve from Vault, so a change there moves them
 * together. The cog is modelled round the origin and then set at the axle, which is also the point
 * it turns about.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The buggy's home: a round tin roof, a striped door half open, tyres and a pump.</summary>
public static class Garage
{
    public static Model Sculpt()
    {
        // The value across runs from 0 to 1 over the roof: 0 gives x -2.55 at height 1.5, 0.5 the
        // crown at height 3.4, and 1 gives x 2.55 at height 1.5.
        static Vector3 Vault(float across, float z) =>
            V(-2.55f * Cos(180 * across), 1.5f + 1.9f * Sin(180 * across), z);
        var roof =
            Many(4, i => Sheet(8, 1, (u, v) => Vault(u, i + v - 2), Blue.Lighter(0.22f * (i % 2))))
            + Many(2, i => Tube(t => Vault(t, 4 * i - 2), 0.17f, Yellow, 8, 5));
        // The stripes start at 1.4, so the dark panel shows below them as the opening.
        var door =
            Block(V(0, 0, -1.85f), V(3, 2.1f, 0.1f), Gloom)
            + Many(3, i => Block(V(0, 1.4f + 0.24f * i, -1.92f), V(3, 0.24f, 0.1f), i % 2 == 0 ? Red : Cream))
            + Block(V(1.6f, 0, -1.92f), V(0.24f, 2.2f, 0.2f), Yellow).BothSides()
            + Extrusion([(0, 0), (0.9f, 0), (0, 0.15f)], 3, 0xa9b4d0).Turned(yaw: 90).At(0, 0, -1.85f);
        var pump =
            Block(default, V(0.65f, 1.4f, 0.5f), Red, 0.12f)
            + Block(V(0, 0.85f, -0.25f), V(0.42f, 0.32f, 0.04f), Cream)
            + Ball(V(0, 1.6f, 0), 0.24f, Cream, 8)
            + Tube(Sagging(V(-0.3f, 1.1f, 0), V(-0.6f, 0.9f, -0.2f), 0.6f), 0.05f, Slate, 5, 4);
        var axle = V(0, 2.85f, -2.15f);
        // Each bar crosses the middle, so four of them 45 degrees apart make eight teeth.
        var cog =
            Cylinder(default, Front * 0.14f, 0.45f, Orange, 10)
            + Many(4, i => Box(Front * 0.06f, V(1.22f, 0.24f, 0.12f), Orange).Turned(roll: 45 * i))
            + Disc(Front * 0.15f, Front, 0.2f, Cream, 8);
        return new Model()
            .Part(
                "Garage",
                Arch(default, 4.7f, 3.3f, Cream, 3.7f).Where(p => p.Y < 3.1f)
                    + roof
                    + door
                    + pump.At(-2.8f, 0, -2.1f)
                    + Many(3, i => Gear.Tyre(i == 2 ? Red : Slate).At(2.8f + 0.06f * i, 0.34f * i, -1.9f))
            )
            .Part("Cog", cog.At(axle), axle)
            .Loop("idle", 8, (pose, t) => pose.Turn("Cog", roll: -360 * t));
    }
}
