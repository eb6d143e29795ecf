/*
 * Builds plants from rings of leaves. Fronds makes the crown, which is a fern by itself and a palm
 * when set on top of a trunk of joints. The near palm has more joints, sides and leaves than the
 * far one, and only it has coconuts.
 */
namespace Wendrel.Art.Scenery;

/// <summary>The plants that the camp, the track and the toys share, rooted at the origin.</summary>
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
                // Each joint runs 8% into the next, which hides the seam. It also widens by 0.06
                // towards its top while the next starts narrower, which leaves a step: the near
                // trunk's first ends at 0.29 and its second starts at about 0.22.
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

    /// <summary>
    /// With the droop of 0.9, a rise of 1.15 ends the lower leaves 0.25 of their length above the
    /// root; the palm's 0.6 ends them 0.3 below the crown.
    /// </summary>
    public static Shape Fern() => Fronds(9, 0.95f, 1.15f, 4);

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
