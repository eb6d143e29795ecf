/*
 * Makes the scenery on both sides of the water channel, and the plants and props it is made of.
 * Reeds, Mangroves and Lagoon each place their own landmarks on a Strip and hand them to Swamp,
 * which adds what they have in common: buoys, lily pads, distant banks and the water itself.
 * Plants take a seed, so the same number gives the same plant, and a side count or near flag that
 * sets how much detail they get. Water reuses several of them for its obstacles and victory scene.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Track.Nature;
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Track;

/// <summary>What grows in the shallows beside the channel.</summary>
public static class WaterScenery
{
    public static readonly Colour Shallows = 0x45d6c4;

    /// <summary>
    /// The flamingos stand on opposite sides, one at a positive x and one at a negative. In the
    /// farther row of reeds the beds are enlarged but the hummocks are not, and they use the sparse
    /// form of ReedBed even on a near strip.
    /// </summary>
    public static Shape Reeds(Strip strip) =>
        Swamp(
            strip,
            Join(
                strip.Landmark(Flamingo(strip.Detail(10, 5)).Turned(yaw: -15), 6.6f, 9, 1.2f),
                strip.Landmark(Flamingo(strip.Detail(10, 5)).Turned(yaw: 190), -7, 19, 1.2f),
                strip.Landmark(StiltHut().Turned(yaw: 35), 13, 13, 4),
                strip.Scatter(6, 6.8f, 9, i => ReedBed(i, strip.IsNear), 1.2f),
                strip.Scatter(
                    4,
                    11,
                    18,
                    i => ReedBed(i, near: false).Scaled(1.5f) + Dome(V(0, -0.5f, 0), 1.5f, 0x5a9e3c, 0x9ad04a, 6),
                    2.5f
                )
            )
        );

    /// <summary>
    /// The farther tree is given 5 sides outright, which also makes Mangrove choose its simpler
    /// roots.
    /// </summary>
    public static Shape Mangroves(Strip strip) =>
        Swamp(
            strip,
            Join(
                strip.Scatter(2, 10, 13, i => Mangrove(i, strip.Detail(11, 5)), 3.5f),
                strip.Scatter(1, 17, 22, i => Mangrove(i, 5).Scaled(1.3f), 5),
                strip.Scatter(2, 6.8f, 8, i => ReedBed(i, strip.IsNear).Scaled(0.7f), 1)
            )
        );

    /// <summary>
    /// The sandbank is seeded from the strip, so it can differ from one strip to the next. Pads
    /// whose number divides by three go without a flower. The bush sits at 8.4 to crown a mesa of
    /// height 8.
    /// </summary>
    public static Shape Lagoon(Strip strip) =>
        Swamp(
            strip,
            Join(
                strip.Landmark(LongNeck(strip.Detail(10, 5)), 10.5f, 14, 2),
                strip.Scatter(4, 7.2f, 12, i => LilyPad(i, 1.7f, i % 3 != 0)),
                strip.Landmark(
                    Sandbank(strip.Seed, 4, strip.Detail(10, 6)) + Plants.Palm(strip.IsNear).Scaled(1.4f),
                    -16,
                    10
                ),
                strip.Scatter(
                    1,
                    21,
                    26,
                    i =>
                        Mesa(i, 2.8f, 8, 0xd8b48c, 0xefd6b0, 0x62c84c, strip.Detail(9, 6), 4)
                        + Bush(i, 1.6f, strip.Detail(8, 5)).At(0, 8.4f, 0),
                    4
                )
            )
        );

    /// <summary>A ring of foam round something that stands in the water.</summary>
    public static Shape Ripple(float radius) =>
        Sheet(20, 1, (u, v) => Heading(360 * u) * radius * (0.5f + 0.55f * v) + V(0, 0.03f, 0), Water.Foam)
            .Painted(v => Colour.Mix(Water.Foam, Water.Wake, Ramp(v.Position.Length(), radius * 0.6f, radius)));

    /// <summary>
    /// One root leaves the trunk at full height and arches outwards, then Around copies it about
    /// the upright axis. With a height of 2.5 and a reach of 2.2 it passes 1.78 up and 1.41 out at
    /// its middle, and ends at -0.2, under the water, so that no open end shows.
    /// </summary>
    public static Shape Roots(int count, float reach, float height, float thickness, int sides) =>
        Tube(t => V(0, height * (1 - t * t) - 0.2f * t, reach * Sin(80 * t)), thickness, 0x7c4f30, 3, sides)
            .Around(count)
            .Faded(0xa8764a, 0, height);

    /// <summary>
    /// More than 5 sides gives seven four-sided roots, otherwise five three-sided ones. The tree
    /// starts at 2.3, a little below the top of the roots at 2.5, which hides the join.
    /// </summary>
    public static Shape Mangrove(int seed, int sides) =>
        Roots(sides > 5 ? 7 : 5, 2.2f, 2.5f, 0.2f, sides > 5 ? 4 : 3)
        + Tree(seed, 4.8f, 0x0f7a68, Colour.Mix(0x4cc880, 0xa8dc50, Chance(seed)), sides)
            .Scaled(1.2f, 1, 1.2f)
            .At(0, 2.3f, 0);

    /// <summary>
    /// Tufts use seed, seed + 1 and so on, so beds with neighbouring seeds share some tufts: near
    /// beds 3 and 4 both contain tufts 4 and 5.
    /// </summary>
    public static Shape ReedBed(int seed, bool near)
    {
        // Built once and reused for each stalk; size and turn come from the index below. Its foot
        // is at y = 0, where the sway weight is zero, so the stalk bends without sliding.
        var cattail =
            Rod(default, V(0, 2.3f, 0), 0.025f, 0x8fb83c, 3)
            + Taper(V(0, 1.7f, 0), 0.09f, V(0, 2.15f, 0), 0.09f, 0x8a4f2c, 4);
        return Many(
                near ? 3 : 2,
                i => Tuft(seed + i, near ? 7 : 5, 1.9f, 0x3f9a48, 0xdbe860).At(Heading(120 * i) * 0.5f)
            )
            + Many(
                    near ? 3 : 1,
                    i => cattail.Scaled(0.9f + 0.15f * i).Turned(pitch: 9, yaw: 130 * i).At(Heading(130 * i) * 0.3f)
                )
                .Swaying(v => v.Y * 0.4f);
    }

    public static Shape LilyPad(int seed, float radius, bool blooms)
    {
        // The sweep from 15 to 345 degrees leaves the notch of 30. The seed lifts each pad by up
        // to 0.02, which helps overlapping pads not to share a plane. The pad is painted at radius
        // 1, where the distance from the centre is already the 0 to 1 the mix needs; scaling has
        // to come after.
        var pad = Sheet(10, 1, (u, v) => Heading(15 + 330 * u) * v + V(0, 0.04f + 0.02f * Chance(seed), 0), 0x3fae4c)
            .Painted(v => Colour.Mix(0x9ade52, 0x3fae4c, v.Position.Length()));
        var lotus = blooms
            ? (Bloom(0xff7fc0, 6, 0.45f) + Bloom(0xffb8dc, 5, 0.95f).Scaled(0.85f)).Scaled(0.55f).At(0, 0.08f, 0)
            : Shape.Empty;
        return (pad + lotus).Scaled(radius);
    }

    /// <summary>
    /// The dome is flattened to a fifth of its height. The plants are set at 0.12 of the radius,
    /// below the sand at that spot (about 0.19), so their feet are buried.
    /// </summary>
    public static Shape Sandbank(int seed, float radius, int sides) =>
        Dome(default, radius, 0xf5d08a, 0xffeebb, sides).Scaled(1, 0.2f, 1)
        + Clump(seed, 2, radius * 0.4f, 0x0f7a68, 0x62cc70, Math.Min(sides, 7))
            .At(radius * 0.2f, radius * 0.12f, radius * 0.2f);

    /// <summary>
    /// The parts overlap slightly: the walls begin at 2.1, inside a floor that ends at 2.125. The
    /// upper roof cone starts at 4.8 with a radius of 1.8, where the lower one has narrowed to
    /// about 1.4, and so forms a second eave. The doorway faces -Z.
    /// </summary>
    public static Shape StiltHut() =>
        Join(
            Rod(V(1.5f, -0.2f, 1.5f), V(1.5f, 2, 1.5f), 0.16f, Timber.Post, 5).Around(4),
            Box(V(0, 2, 0), V(4.2f, 0.25f, 4.2f), 0xe9b56e),
            Box(V(0, 3.1f, 0), V(3, 2, 3), 0xff9a7a, 0.15f),
            Box(V(0, 2.85f, -1.5f), V(0.9f, 1.5f, 0.1f), 0x54446a),
            Many(
                2,
                i =>
                    Cone(
                        V(0, 3.9f + 0.9f * i, 0),
                        2.9f - 1.1f * i,
                        V(0, 5.6f + 0.8f * i, 0),
                        0,
                        Colour.Mix(0xe8bc58, 0xf9dc80, i),
                        8
                    )
            )
        );

    /// <summary>
    /// The bird looks towards -X, which is what the yaw given by Reeds starts from. The neck begins
    /// inside the body to hide its end, and the sway weight is zero at 1.3, the height of the body.
    /// </summary>
    private static Shape Flamingo(int sides) =>
        Join(
                Rod(default, V(0, 1.1f, 0), 0.035f, 0xf56a6c, 3),
                Taper(V(0.45f, 1.45f, 0), 0.08f, V(-0.1f, 1.3f, 0), 0.33f, 0xff8fb5, sides),
                Tube(
                    Through(V(-0.3f, 1.35f, 0), V(-0.55f, 1.7f, 0), V(-0.35f, 2.05f, 0), V(-0.45f, 2.35f, 0)),
                    0.07f,
                    0xff8fb5,
                    5,
                    4
                ),
                Ball(V(-0.5f, 2.38f, 0), 0.16f, 0xff8fb5, 6),
                Cone(V(-0.6f, 2.38f, 0), 0.08f, V(-0.88f, 2.2f, 0), 0, Rubber, 4)
            )
            .Sunlit(0.4f)
            .Swaying(v => v.Y - 1.3f);

    /// <summary>A friendly long-necked swimmer that watches the boats go by.</summary>
    private static Shape LongNeck(int sides)
    {
        Colour hide = 0x9a86f0;
        var eye = Ball(V(0.36f, 0.35f, -0.35f), 0.24f, 0xffffff, 6) + Ball(V(0.38f, 0.37f, -0.52f), 0.12f, 0x241a3c, 5);
        // The eye is mirrored while the head is still centred on x = 0; moving the head afterwards
        // carries both.
        var head = Taper(default, 0.62f, V(0, -0.15f, -0.8f), 0.45f, hide, sides + 2) + eye.BothSides();
        // The neck thins from 0.8 to 0.38 and starts below the water. The turn comes last, so that
        // neck, back and ripple keep their places relative to each other.
        return Join(
                Tube(
                    Through(V(0, -0.3f, 0), V(0, 1.6f, -0.5f), V(0, 3.2f, -0.3f), V(0, 4.4f, -0.7f)),
                    t => 0.8f - 0.42f * t,
                    hide,
                    6,
                    sides
                ),
                head.At(0, 4.5f, -0.8f),
                Dome(V(0, -0.1f, 1.9f), 1.8f, hide.Darker(0.2f), hide.Lighter(0.2f), sides + 2),
                Ripple(2.4f).At(0, 0, 1.3f)
            )
            .Sunlit(0.3f)
            .Turned(yaw: 50);
    }

    private static Shape Swamp(Strip strip, Shape landmarks)
    {
        // Absolute x lets one rule serve both sides. Water nearer than 4.6 matches the channel's
        // edge; beyond it the base share of the lighter colour climbs to 0.7 at 12, and the
        // patches add to that.
        Colour Depth(Vertex v) =>
            MathF.Abs(v.X) < 4.6f
                ? Water.Wake
                : Colour.Mix(
                    0x22b8c0,
                    0x62e2c4,
                    Ramp(MathF.Abs(v.X), 3, 12) * 0.7f + 0.5f * strip.Patches(v.Position, 4)
                );
        // The buoys stand at z = 1.5, 4.5 and so on up to 22.5. Their number is fixed while the
        // rope follows Strip.Length, so a new length needs a new count.
        var buoys = Many(
            8,
            i =>
                Dome(
                    V(4.85f, 0.04f, 3 * i + 1.5f),
                    0.24f,
                    i % 2 == 0 ? 0xff7a4c : Cream,
                    i % 2 == 0 ? 0xff9a6c : Cream,
                    strip.Detail(6, 4)
                )
        );
        var rope = Tube(Through(V(4.85f, 0.04f, 0), V(4.85f, 0.04f, Strip.Length)), 0.035f, Cream, 4, 3);
        // Close takes a function, so the small pads are built only if the strip calls it. Near and
        // far ground cover the same span up to 75, with fewer columns when far, and the water
        // material goes on the ground alone.
        return Join(
            (buoys + rope).BothSides(),
            strip.Close(() => strip.Scatter(7, 5.8f, 10, i => LilyPad(i, 0.6f, i % 5 == 0))),
            landmarks,
            strip.Scatter(2, 27, 34, i => Sandbank(i, 7, strip.Detail(8, 5))),
            strip.Scatter(1, 26, 30, _ => Plants.Palm(near: false).Scaled(1.7f)),
            strip.Scatter(2, 42, 54, _ => Dome(V(0, 1, 0), 8, 0x0f7a68, 0x48bf80, strip.Detail(8, 6))),
            strip
                .Ground(
                    strip.IsNear ? [Strip.Verge, 5.5f, 7.5f, 10, 13, 17, 24, 40, 75] : [Strip.Verge, 5.5f, 12, 24, 75],
                    8,
                    Depth
                )
                .Made(Material.Water)
        );
    }
}
