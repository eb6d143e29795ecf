/*
 * Builds the volcano from a turned profile of radius and height, pushed into ridges and coloured
 * by height. Its top is cut off, repainted as lava and joined by a disc that fills the crater.
 */
namespace Wendrel.Art.Scenery;

/// <summary>The landmark of the island.</summary>
public static class Land
{
    public static Shape Volcano()
    {
        // Nine ridges around the axis. The warp scales x and z alike, so a point keeps its angle
        // and later calls find the same ridges: before noise, grass ends at 5 on a crest and 9 in
        // a groove.
        static float Ridges(Vector3 point) => Sin(float.RadiansToDegrees(MathF.Atan2(point.X, point.Z)) * 9);
        var mountain = Lathe(
                [
                    (34, -1),
                    (27, 2.5f),
                    (21, 6),
                    (16, 10),
                    (12, 14.5f),
                    (9, 19),
                    (7, 23),
                    (6.2f, 24.2f),
                    (5.2f, 24.2f),
                    (4, 22.5f),
                ],
                0x8d7a8c,
                36
            )
            .Warped(point => point * V(1 + 0.06f * Ridges(point), 1, 1 + 0.06f * Ridges(point)))
            .Faded(0xb08d82, 8, 22)
            .Painted(0x4fae55, v => v.Y < 7 - 2 * Ridges(v.Position) + 2 * Noise(v.Position / 6));
        var (lava, slopes) = mountain.Cut(v => v.Y > 21 + 2.2f * Ridges(v.Position) + 2 * Noise(v.Position / 3));
        return slopes
            + (lava.Painted(0xff6a2b).Faded(0xffb53a, 20, 25) + Disc(V(0, 23, 0), Vector3.UnitY, 5.2f, 0xffd23f)).Made(
                Material.Glow
            );
    }
}
