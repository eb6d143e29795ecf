namespace Wendrel.Art.Scenery;

/// <summary>The island's everyday plants, rooted at the origin.</summary>
public static class Plants
{
    public static Shape Palm(bool near)
    {
        static Vector3 Spine(float t) => V(t * t * 0.9f, t * 4.6f, 0);
        var joints = near ? 7 : 4;
        var trunk = Many(
            joints,
            i =>
            {
                var (from, to) = ((float)i / joints, (i + 1.08f) / joints);
                return Tube(
                        t => Spine(float.Lerp(from, to, t)),
                        t => 0.23f + 0.06f * t - 0.09f * from,
                        0xc98f52,
                        1,
                        near ? 7 : 5
                    )
                    .Faded(0x9a6636, Spine(to).Y, Spine(from).Y);
            }
        );
        var coconuts = near ? Ball(V(0, -0.2f, 0.24f), 0.19f, 0x7c4f2a, 6).Around(3) : Shape.Empty;
        return trunk + (Fronds(near ? 10 : 8, 2.3f, 0.6f, near ? 5 : 3) + coconuts).At(Spine(1));
    }

    public static Shape Fern() => Fronds(9, 0.95f, 1.15f, 4);

    public static Shape Bush(int triangles)
    {
        Colour green = 0x2f9e4c;
        var puffs = Enumerable
            .Range(0, 5)
            .Select(i =>
                Blob(Heading(72 * i) * V(0.85f, 0, 0.6f) + V(0, 0.3f, 0), 0.45f + 0.2f * Chance(i), green, blend: 0.08f)
            );
        return new Clay([Blob(V(0, 0.65f, 0), 0.75f, green), .. puffs]).Skin(triangles).Faded(0x7fd24c, 0.3f, 1.6f);
    }

    public static Shape Flowers()
    {
        Colour[] petals = [0xff7fb5, 0xffffff, 0xffd23f];
        return Many(
                5,
                i =>
                {
                    var foot = Heading(137 * i) * (0.15f + 0.09f * i);
                    var top = foot * 1.15f + V(0, 0.18f + 0.14f * Chance(i), 0);
                    var bloom =
                        Disc(V(0, 0, 0.065f), V(0, 1, -0.3f), 0.05f, petals[i % 3], 5).Around(5)
                        + Disc(V(0, 0.012f, 0), Vector3.UnitY, 0.04f, 0xffa51f, 6);
                    return Tube(Through(foot, top), 0.012f, 0x3f9f3f, 1, 3)
                        + bloom.Pointing(foot + V(0, 0.8f, 0)).At(top);
                }
            )
            .Swaying(v => v.Y);
    }

    /// <summary>A crown of arching leaves, every other one held higher.</summary>
    public static Shape Fronds(int count, float length, float rise, int steps) =>
        Many(
                count,
                i =>
                    Leaf(length * (1 - i % 2 * 0.15f), length * 0.36f, 0x23944a, rise + i % 2 * 0.45f, 0.9f, steps)
                        .Turned(yaw: 360f * i / count + 14 * Chance(i))
            )
            .Painted(v => Colour.Mix(v.Colour, 0x8fdc48, v.Position.Length() / length * 0.85f))
            .Sunlit(0.5f)
            .Swaying(v => v.Position.Length() / 2.5f);
}
