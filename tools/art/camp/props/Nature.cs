/*
 * Makes the island's plants, stones and pond from low-polygon shapes. Bush is the centre of it: it
 * takes a heap of leaves from a cache, paints it, and serves Shrub and Tree as well. Tuft and
 * Blossom combine into Flowers, and Pond gathers Stone, Blossom and Reeds. Seeds and loop indices
 * drive the variation, and sway is mostly tied to height or distance from the root so that plants
 * stay fixed where they grow.
 */
using System.Collections.Concurrent;
using Wendrel.Art.Scenery;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>Plants and stones cheap enough to stand about the island by the hundred.</summary>
public static class Nature
{
    /// <summary>
    /// Holds one unpainted heap per triangle count, kept for the life of the process, so bushes and
    /// trees with equal counts share it. Colour is therefore no part of the key and has to be
    /// applied afterwards. Under concurrent calls Puffs may run twice for a count, but one result
    /// is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<int, Shape> heaps = [];

    /// <summary>
    /// The egg spans y = -0.4 to 1, so its foot is sunk in the ground. Everything above 0.7 is
    /// flattened, which brings the top from 1 down to 0.88. Roughening comes before scaling, so
    /// bumps keep their proportion to the stone, and size counts from the centre outwards, about
    /// half the width.
    /// </summary>
    public static Shape Stone(Vector3 size, int seed, int sides = 7) =>
        Egg(V(0, 0.3f, 0), V(1, 0.7f, 1), 0x9c9ab8, sides)
            .Warped(p => p with { Y = p.Y < 0.7f ? p.Y : 0.7f + (p.Y - 0.7f) * 0.6f })
            .Roughened(0.16f, 0.8f, seed)
            .Faded(0xe2dee6, 0, 1)
            .Turned(yaw: seed * 47)
            .Scaled(size.X, size.Y, size.Z);

    /// <summary>A cliff in rounded layers, with turf on top.</summary>
    public static Shape Crag(float radius, float height, int seed, Colour rock) =>
        (
            Lathe([(1.08f, 0), (1.04f, 0.3f), (0.92f, 0.36f), (0.95f, 0.62f), (0.83f, 0.68f), (0.84f, 0.9f)], rock, 9)
                .Faded(rock.Darker(0.3f), 0.8f, 0)
            + Lathe([(0.84f, 0.88f), (0.92f, 0.92f), (0.8f, 1), (0, 1.03f)], 0x7ccf48, 9)
        )
            .Scaled(radius, height, radius)
            .Roughened(radius * 0.12f, radius * 0.7f, seed);

    /// <summary>A heap of leaves about a metre high, dark below and sunny on top.</summary>
    public static Shape Bush(Colour top, int triangles = 70) =>
        heaps
            .GetOrAdd(triangles, Puffs)
            .Painted(v =>
                Colour.Mix(Colour.Mix(top.Darker(0.35f), 0x1fa070, 0.25f), top.Lighter(0.08f), Ramp(v.Y, -0.2f, 1))
            )
            .Select(v => v with { Shade = v.Shade * 0.6f })
            .Sunlit(0.25f);

    /// <summary>A bush in flower, fine enough to stand near the camera.</summary>
    public static Shape Shrub(Colour top, Colour petals) =>
        Bush(top, 170)
        + Many(
            3,
            i =>
                Blossom(petals)
                    .Scaled(1.1f)
                    .Turned(-18)
                    .At(0.62f * i - 0.62f, i == 1 ? 1.02f : 0.62f, i == 1 ? -0.48f : -0.78f)
        );

    /// <summary>
    /// The triangle count covers the crown alone; the trunk gets 4 sides plus one per full hundred,
    /// so 250 gives 6. The trunk ends at 2.4, inside the crown, which hides its open top.
    /// </summary>
    public static Shape Tree(Colour top, int triangles) =>
        Lathe([(0.5f, 0), (0.28f, 0.5f), (0.24f, 2.4f)], Wood.Darker(0.3f), 4 + triangles / 100)
        + Bush(top, triangles).Scaled(1.9f, 2, 1.9f).At(0, 2.3f, 0);

    /// <summary>
    /// Height stretches the trunk alone; its girth and the fronds keep their size.
    /// </summary>
    public static Shape TreeFern(float height) =>
        Lathe([(0.3f, 0), (0.2f, height)], DarkWood, 5) + Plants.Fronds(9, 1.6f, 0.8f, 3).At(0, height, 0);

    /// <summary>
    /// Leaves alternate between 1.3 and 1.8 in their fourth measure, so neighbours differ. Colour
    /// and sway both grow with distance from the root, which stays dark and still.
    /// </summary>
    public static Shape BroadLeaves(Colour tips) =>
        Many(6, i => Leaf(1.1f, 0.62f, tips.Darker(0.4f), 1.3f + i % 2 * 0.5f, 0.9f, 3).Turned(yaw: 60 * i))
            .Painted(v => Colour.Mix(v.Colour, tips, v.Position.Length()))
            .Sunlit(0.6f)
            .Swaying(v => v.Position.Length() / 2);

    /// <summary>
    /// The blades fan out, with tips at x from -0.21 to 0.21 before each is shifted. Pointing the
    /// normals up lights the flat blades like the ground, whichever way they face.
    /// </summary>
    public static Shape Tuft() =>
        Many(
                4,
                i =>
                    Polygon([(-0.07f, 0), (0.07f, 0), (0.14f * i - 0.21f, 0.3f + 0.15f * Chance(i))], 0x5cb83c)
                        .At(0.06f * i - 0.09f, 0, 0.03f * i)
            )
            .Faded(0xa8e65a, 0, 0.4f)
            .Select(v => v with { Normal = Up })
            .Swaying(v => v.Y);

    /// <summary>
    /// A petal is laid flat before it is repeated round the centre, and the finished flower is
    /// tilted last. Tilting sooner would tip each petal separately.
    /// </summary>
    public static Shape Blossom(Colour petals) =>
        (
            Polygon([(0, 0), (0.085f, 0.13f), (0.05f, 0.22f), (-0.05f, 0.22f), (-0.085f, 0.13f)], petals)
                .Turned(-90)
                .Around(5) + Disc(V(0, 0.02f, 0), Up, 0.07f, Orange, 6)
        ).Turned(-28);

    /// <summary>
    /// The blossoms sway by a constant, so each moves as a whole without bending. The value 0.3
    /// equals the tuft's own sway at the middle blossom's height.
    /// </summary>
    public static Shape Flowers(Colour petals) =>
        Tuft()
        + Many(3, i => Blossom(petals).At(Heading(120 * i + 20) * 0.33f + Up * (0.22f + 0.08f * i))).Swaying(_ => 0.3f);

    /// <summary>
    /// The spots are fitted to the cap's slope between (0.48, 0.8) and (0.26, 0.96): at radius 0.37
    /// the surface is 0.88 high, and they sit 0.015 above it. Move them if that profile changes.
    /// </summary>
    public static Shape Toadstool(float height, Colour cap, int sides = 10) =>
        (
            Lathe([(0.2f, 0), (0.14f, 0.65f)], Cream, sides - 4)
            + Lathe([(0, 0.6f), (0.55f, 0.58f), (0.48f, 0.8f), (0.26f, 0.96f), (0, 1)], cap, sides)
            + Disc(V(0, 0.895f, 0.37f), V(0, 1, 0.72f), 0.09f, Cream, sides / 2).Around(4)
        ).Scaled(height);

    public static Shape Reeds() =>
        Many(
                4,
                i =>
                {
                    // The foot stands at 0.4 of the top's distance from the centre, 0.12 against
                    // 0.3, so the reeds splay outwards.
                    var top = Heading(100 * i) * 0.3f + Up * (1 + 0.4f * Chance(i));
                    return Rod(top * V(0.4f, 0, 0.4f), top, 0.025f, Green, 3)
                        + Egg(top, V(0.07f, 0.2f, 0.07f), DarkWood, 4);
                }
            )
            .Swaying(v => v.Y / 2);

    /// <summary>Water in a ring of stones, with lily pads.</summary>
    public static Shape Pond(float width, float length) =>
        Lathe([(1, 0.09f), (0.7f, 0.09f), (0, 0.09f)], 0x8beee6, 14)
            .Painted(v => Colour.Mix(0x2fb4e8, v.Colour, Ramp(v.Position.Length(), 0.4f, 1)))
            .Scaled(width, 1, length)
            .Made(Material.Water)
        + Many(
            14,
            i =>
                Stone(V(0.25f, 0.24f, 0.25f) * (1 + 0.5f * Chance(i) + 0.2f * width), i, 5)
                    .At(Heading(360f * i / 14) * V(width, 0, length))
        )
        + Many(3, i => Disc(Heading(130 * i) * V(width, 0, length) * 0.5f + Up * 0.11f, Up, 0.26f, Green, 7))
        + Blossom(Pink).At(0, 0.2f, length * 0.5f)
        + Reeds().At(width * 0.8f, 0, length * 0.7f);

    /// <summary>
    /// Five smaller blobs ring a large one, and the whole is skinned to the given triangle count.
    /// The green never shows, since Bush repaints each vertex.
    /// </summary>
    private static Shape Puffs(int triangles) =>
        new Clay([
            Blob(V(0, 0.5f, 0), 0.65f, Green),
            .. Enumerable
                .Range(0, 5)
                .Select(i =>
                    Blob(
                        Heading(72 * i) * 0.62f + Up * (0.12f + 0.14f * Chance(i, 3)),
                        0.42f + 0.12f * Chance(i),
                        Green,
                        blend: 0.06f
                    )
                ),
        ]).Skin(triangles);
}
