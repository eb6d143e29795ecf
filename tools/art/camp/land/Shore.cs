/*
 * Joins the jetty, the sea rocks and the things on the beach into one still Shape. The larger
 * pieces are placed by hand, while the starfish ask Strand, and through it Island.Inland, where
 * the sand begins, so they follow a change of coastline and the rest do not.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The jetty, and what lies on the beach and in the shallows.</summary>
public static class Shore
{
    /// <summary>
    /// The index of a rock is its seed, so a new one belongs at the end if the others are to keep
    /// their form.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] rocks =
    [
        (-17, -18.4f, 1.3f),
        (-15.3f, -19, 0.7f),
        (17.5f, -18.6f, 1.1f),
        (19, -18, 0.6f),
        (-31, -16, 1.6f),
        (-33, -16.4f, 0.9f),
        (30, -16.4f, 1.4f),
        (39, -12, 1.9f),
        (-42, -10, 1.8f),
        (2.5f, -24, 0.9f),
        (3.7f, -24.5f, 0.5f),
        (-24, -24, 1.2f),
        (26, -25, 1.3f),
    ];

    public static Shape Sculpt() =>
        Jetty().At(-2.5f, 0, -18.8f)
        + Join(rocks.Select((rock, i) => SeaRock(rock.Size, i).At(rock.X, Island.SeaLevel, rock.Z)))
        + Gear.Parasol(Red).At(-16.6f, -0.1f, -14.6f)
        + Block(default, V(0.9f, 0.04f, 1.7f), Blue)
            .Banded(Cream, v => v.Z, -0.25f, 0.25f)
            .Turned(yaw: 65)
            .At(-17.8f, -0.02f, -14.2f)
        + Gear.BeachBall(0.35f).At(-20, -0.05f, -14.2f)
        + SandCastle().Scaled(0.85f).At(11.5f, -0.05f, -14.6f)
        + Many(9, i => Star(0.24f, i % 2 == 0 ? Orange : Pink).Turned(90, i * 50).At(Strand(7.3f * i - 30)));

    /// <summary>
    /// Walks north from z = -20 in steps of 0.1 to the first point more than 1.7 inland; for x = 0
    /// that is z = -14.7. First throws if none is found before z = -10, so x must lie where the
    /// southern beach is within that range.
    /// </summary>
    private static Vector3 Strand(float x) =>
        Enumerable.Range(0, 100).Select(i => V(x, -0.06f, -20 + 0.1f * i)).First(point => Island.Inland(point) > 1.7f);

    /// <summary>
    /// Deck has its top at the origin's height, so it is raised by 0.2. Posts start at -1 and end
    /// at 0.75, and their cream bands are slightly wider than the posts so as not to vanish inside
    /// them.
    /// </summary>
    private static Shape Jetty() =>
        Deck(2, 8, 14).At(0, 0.2f, 0)
        + Many(
            4,
            i =>
                (
                    Post(V(1.05f, -1, 2.4f * i - 3.7f), 1.75f, 0.15f, Wood)
                    + Lathe([(0.17f, 0.4f), (0.17f, 0.55f)], Cream, 6).At(1.05f, 0, 2.4f * i - 3.7f)
                ).BothSides()
        )
        + Gear.LifeRing(V(1.05f, 0.3f, -3.95f))
        + Gear.Barrel(Wood).Scaled(0.8f).At(0.5f, 0.2f, -2.6f);

    /// <summary>
    /// Local height 0 is the water, so the sunken faces are dropped before the rock is placed. The
    /// foam disc is added afterwards, at 0.06, to stay above a sea that rises by 0.05.
    /// </summary>
    private static Shape SeaRock(float size, int seed) =>
        (
            Nature.Stone(new(size * 0.85f), seed, 10)
            + Nature.Stone(new(size * 0.45f), seed + 20).At(size * 0.7f, 0, -size * 0.4f)
        ).AboveGround() + Disc(V(size * 0.15f, 0.06f, -size * 0.1f), Up, size * 1.15f, 0xe8ffff, 14);

    private static Shape SandCastle()
    {
        // The profile steps back out at the top of the wall, so that the pointed roof overhangs
        // it.
        static Shape Turret(float height) =>
            Lathe([(0.24f, 0), (0.19f, height), (0.24f, height), (0, height + 0.3f)], 0xf3cf86, 6);
        return (
            Block(default, V(0.8f, 0.3f, 0.8f), 0xe9c078)
            + Turret(0.42f).At(0.42f, 0, 0.42f).Around(4)
            + Turret(0.75f)
            + Flag(default, 3.6f, Red).Scaled(0.4f)
        ).Turned(yaw: 25);
    }
}
