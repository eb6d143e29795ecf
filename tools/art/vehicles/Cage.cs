/*
 * Sculpts the cage as an animated Model. Sculpt adds the frame as the root part and hangs the
 * door, the eyes and three chains from it, so whatever moves the frame moves them too. It then
 * registers a looping rattle, an opening, and one break clip for each chain. Poses find their
 * parts by name, so a renamed part must be renamed in the poses as well.
 */
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Vehicles;

/// <summary>The cage: orange, dark inside but for a pair of eyes, with a door at the back and three chains round it.</summary>
public static class Cage
{
    private static readonly Colour Orange = 0xff8a24,
        Dark = 0x241a3c;
    /// <summary>
    /// One chain, with its part and its break clip, is made for each height; the index also sets
    /// the padlock's x, at -0.55, 0 and 0.55.
    /// </summary>
    private static readonly float[] ChainHeights = [0.42f, 0.8f, 1.16f];

    public static Model Sculpt()
    {
        var model = new Model()
            .Part("Cage", Frame())
            .Part("Door", Bars(), V(0, 0.2f, -1), "Cage")
            .Part("Eyes", Eyes(), V(0, 1.55f, -0.9f), "Cage");
        for (var i = 0; i < ChainHeights.Length; i++)
        {
            // Declared inside the loop so that each break clip keeps its own name. A lambda that
            // built the name from i would read it after the loop, when i is 3, and look for
            // Chain4.
            var chain = $"Chain{i + 1}";
            // The chain swells to 1.6 times its size at t = 0.6, then shrinks to nothing at t = 1.
            model
                .Part(chain, Chain(ChainHeights[i], (i - 1) * 0.55f), V(0, ChainHeights[i], 0), "Cage")
                .Once($"break-{i + 1}", 0.3f, (pose, t) => pose.Scale(chain, (1 + t) * Ramp(t, 1, 0.6f)));
        }
        return model.Loop("rattle", 2.4f, Rattle).Once("open", 1, Open);
    }

    public static Shape Link(Vector3 axis) => Ring(default, axis, 0.085f, 0.04f, 0xe6eefc, 6, 3).Scaled(2, 1, 1);

    /// <summary>
    /// The shaking fills the first 0.4 of the loop. The absolute value turns each swing into a hop,
    /// so the cage does not sink below its rest. Around t = 0.7 the eyes close to 0.08 of their
    /// height for a blink.
    /// </summary>
    private static void Rattle(Pose pose, float t)
    {
        var fuss = Hold(t, 0, 0.4f, 0.08f);
        pose.Turn("Cage", roll: 4 * fuss * Wave(10 * t)).Move("Cage", y: 0.1f * fuss * MathF.Abs(Wave(10 * t)));
        pose.Move("Eyes", x: 0.06f * Wave(t)).Scale("Eyes", V(1, 1 - 0.92f * Hold(t, 0.68f, 0.78f, 0.04f), 1));
    }

    /// <summary>
    /// The door overshoots to -110, bounces and settles at -100. The eyes are gone by 0.4, just as
    /// the cage starts to rise, spin and shrink.
    /// </summary>
    private static void Open(Pose pose, float t)
    {
        pose.Turn("Door", pitch: Keys(t, (0, 0), (0.2f, -110), (0.3f, -85), (0.4f, -100)));
        pose.Scale("Eyes", Keys(t, (0, 1), (0.2f, 1.3f), (0.4f, 0)));
        pose.Move("Cage", y: 2.5f * Ramp(t, 0.4f, 1)).Turn("Cage", yaw: 200 * Ramp(t, 0.4f, 1));
        pose.Scale("Cage", Keys(t, (0, 1), (0.15f, 1.12f), (0.55f, 1), (1, 0)));
    }

    /// <summary>
    /// The fixed bars are turned by 90, 180 and 270 degrees; the side at -Z is left for the door,
    /// which uses the same Bars.
    /// </summary>
    private static Shape Frame() =>
        Join(
            Box(V(0, 0.11f, 0), V(2.2f, 0.22f, 2.2f), Orange, 0.08f),
            Box(V(0, 2.08f, 0), V(2.25f, 0.26f, 2.25f), Orange, 0.12f, 2),
            Box(V(0, 2.22f, 0), V(1.6f, 0.12f, 1.6f), Gold, 0.06f),
            Footprint(Orange).Scaled(1.2f).Turned(pitch: -90, yaw: 180).At(0, 2.29f, 0),
            Box(V(0, 1.1f, 0), V(1.76f, 1.8f, 1.76f), Dark).Made(Material.Glow),
            (
                Rod(V(0.97f, 0.1f, 0.97f), V(0.97f, 2, 0.97f), 0.12f, Orange, 8)
                + Ball(V(0.97f, 2.22f, 0.97f), 0.13f, Gold, 6)
            ).Around(4),
            Many(3, i => Bars().Turned(yaw: 90 + 90 * i))
        );

    private static Shape Bars() =>
        Many(3, i => Rod(V((i - 1) * 0.62f, 0.2f, -1), V((i - 1) * 0.62f, 1.96f, -1), 0.05f, Gold))
        + Many(2, i => Rod(V(-0.86f, 0.26f + i * 1.66f, -1), V(0.86f, 0.26f + i * 1.66f, -1), 0.05f, Gold, 4));

    /// <summary>
    /// White, pupil and glint each lie a little farther out than the dark box, whose face is at
    /// -0.88, so none is hidden by the one behind.
    /// </summary>
    private static Shape Eyes() =>
        Join(
                Egg(V(0.3f, 1.58f, -0.89f), V(0.22f, 0.27f, 0.03f), 0xffffff, 12),
                Disc(V(0.27f, 1.57f, -0.93f), -Vector3.UnitZ, 0.125f, Dark, 10),
                Disc(V(0.23f, 1.63f, -0.94f), -Vector3.UnitZ, 0.04f, 0xffffff, 6)
            )
            .BothSides()
            .Made(Material.Glow);

    /// <summary>
    /// Seven links span each of three sides, the one at +Z staying bare. The position runs from
    /// -0.86 to 0.86, and its square lifts the end links by about 0.09, so the chain sags in the
    /// middle.
    /// </summary>
    private static Shape Chain(float height, float lockX)
    {
        const int linksASide = 7;
        var side = Many(
            linksASide,
            i =>
            {
                var along = (i + 0.5f) / linksASide * 2 - 1;
                return Link(i % 2 == 0 ? Vector3.UnitZ : Vector3.UnitY)
                    .At(along * 1.14f, height + 0.12f * along * along, -1.13f);
            }
        );
        var padlock =
            Box(default, V(0.36f, 0.3f, 0.14f), Red, 0.06f) + Disc(V(0, 0, -0.075f), -Vector3.UnitZ, 0.055f, Dark, 6);
        return Many(3, i => side.Turned(yaw: 90 * (i - 1))) + padlock.At(lockX, height - 0.08f, -1.22f);
    }
}
