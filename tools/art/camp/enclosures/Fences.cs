/*
 * Draws one stretch of an enclosure's fence per call, in seven styles with the signature that
 * Enclosure.Fence asks for. A stretch draws the post or stakes at its start and leaves its end
 * bare, since the next call starts there. Points are measured from the enclosure's centre, so a
 * foot's Z tells front from back, and Palisade and Pennants take their height from it.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>Kinds of fence. Each makes a stretch from a post at one point up to the next, low on the camera's side.</summary>
public static class Fences
{
    /// <summary>
    /// The pickets stand at 0, 1/3 and 2/3 of the way. The cross product is level and square to the
    /// stretch, which turns their flat sides in and out; it needs two different points.
    /// </summary>
    public static Shape Pickets(Vector3 from, Vector3 to, int number) =>
        Rod(from + Up * 0.35f, to + Up * 0.35f, 0.05f, Cream, 4)
        + Many(
            3,
            i =>
                Extrusion(
                        [(-0.14f, 0), (0.14f, 0), (0.14f, 0.62f), (0, 0.8f), (-0.14f, 0.62f)],
                        0.08f,
                        i == 0 ? Pink : Cream
                    )
                    .Sunlit(0.5f)
                    .Facing(Vector3.Cross(to - from, Up))
                    .At(Vector3.Lerp(from, to, i / 3f))
        );

    public static Shape Rails(Vector3 from, Vector3 to, int number) =>
        Post(from, 1.05f, 0.16f, Wood)
        + Ball(from + Up * 1.08f, 0.2f, Blue, 6)
        + Many(2, i => Rod(from + Up * (0.35f + 0.4f * i), to + Up * (0.35f + 0.4f * i), 0.085f, PaleWood, 5));

    public static Shape Ropes(Vector3 from, Vector3 to, int number) =>
        Post(from, 1.1f, 0.2f, Wood)
        + Lathe([(0.22f, 0.68f), (0.22f, 0.92f)], Purple, 6).At(from)
        + Many(
            2,
            i =>
                Tube(
                    Sagging(from + Up * (0.45f + 0.38f * i), to + Up * (0.45f + 0.38f * i), 0.16f),
                    0.055f,
                    Cream,
                    3,
                    4
                )
        );

    public static Shape Palisade(Vector3 from, Vector3 to, int number) =>
        Many(
            3,
            i =>
            {
                var foot = Vector3.Lerp(from, to, i / 3f);
                // Without the chance, a stake is 0.6 high up to Z -2 and 2.1 from Z 5 on.
                var height = 0.6f + 1.5f * Ramp(foot.Z, -2, 5) + 0.25f * Chance(number, i);
                // Only the first stake of an even stretch makes number % 2 + i zero, so one tip in
                // six is orange.
                return (
                    Lathe([(0.27f, 0), (0.27f, height)], Colour.Mix(Wood, DarkWood, 0.6f * Chance(i, number)), 6)
                    + Lathe([(0.27f, height), (0, height + 0.32f)], number % 2 + i == 0 ? Orange : PaleWood, 6)
                ).At(foot);
            }
        );

    public static Shape Bamboo(Vector3 from, Vector3 to, int number) =>
        Post(from, 1.25f, 0.12f, 0xb5d44a, 5)
        + Many(2, i => Lathe([(0.14f, 0.3f), (0.14f, 0.38f)], 0x5f9f38, 5).At(from + Up * 0.55f * i))
        + Rod(from + Up * 0.15f, to + Up * 0.95f, 0.06f, Yellow, 4)
        + Rod(from + Up * 0.95f, to + Up * 0.15f, 0.06f, Yellow, 4);

    /// <summary>
    /// Adding 40 keeps the middle stones off the numbers of the post stones, as long as there are
    /// at most 40 posts.
    /// </summary>
    public static Shape Wall(Vector3 from, Vector3 to, int number) =>
        Nature.Stone(V(0.55f, 0.95f, 0.55f), number, 6).At(from)
        + Nature.Stone(V(0.55f, 0.65f, 0.5f), number + 40, 6).At((from + to) / 2);

    public static Shape Pennants(Vector3 from, Vector3 to, int number)
    {
        // Two stretches that meet get the same height here, so their bunting joins. Its Y also
        // serves as the post's length, which is right only for feet at height 0.
        static Vector3 Top(Vector3 foot) => foot + Up * (1.3f + 1.6f * Ramp(foot.Z, -2, 5));
        return Post(from, Top(from).Y, 0.13f, Cream, 5)
            + Ball(Top(from), 0.2f, Red, 6)
            + Bunting(Top(from) - Up * 0.15f, Top(to) - Up * 0.15f, 0.2f, 0.48f);
    }
}
