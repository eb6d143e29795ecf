namespace Wendrel.Art.Scenery;

/// <summary>Stone, small and large.</summary>
public static class Land
{
    public static Shape Rock(int triangles)
    {
        Colour stone = 0x9b96a6;
        return new Clay(
            Limb(V(-0.2f, 0.3f, 0), 0.62f, V(0.1f, 0.55f, 0.05f), 0.5f, stone),
            Blob(V(0.65f, 0.12f, -0.15f), 0.38f, stone, blend: 0.06f),
            Blob(V(-0.55f, 0.05f, 0.5f), 0.26f, stone, blend: 0.06f)
        )
            .Skin(triangles)
            .Roughened(0.08f, 0.5f)
            .Faded(0xd3ccc6, 0.2f, 1.1f);
    }

    public static Shape Volcano()
    {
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
