/*
 * Builds the egg house and its nest as one part, then three eggs with joints of their own under
 * "Nest". The skin reads each egg's place back from its joint's pivot, so the joints must be made
 * first, and the two cannot drift apart. The idle loop rocks the eggs in turn. Knoll is a separate
 * shape, which Sculpt does not add.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>A house in the shape of a huge egg, and a warm nest whose eggs wobble.</summary>
public static class Hatchery
{
    /// <summary>Lifts the hatchery 1.8 m, so that it shows above the fruit garden.</summary>
    public static Shape Knoll() =>
        Nature.Crag(4.2f, 1.78f, 6, 0xdcae8c)
        + Many(4, i => Block(V(-0.6f, 0, -4.9f + 0.45f * i), V(1.4f, 0.42f * (i + 1), 0.5f), PaleWood));

    public static Model Sculpt()
    {
        // Atan2Pi gives half turns, so * 180 makes degrees and * 8 makes eight teeth. The teal
        // edge swings between 2.77 and 3.33, and the shell's 16 sides give two to a tooth.
        static float Zigzag(Vertex v) => v.Y - 0.28f * Cos(float.Atan2Pi(v.X, v.Z) * 180 * 8);
        var shell = Lathe(
                [
                    (1.7f, 0),
                    (2.1f, 0.8f),
                    (2.2f, 1.7f),
                    (2.05f, 2.6f),
                    (1.7f, 3.5f),
                    (1.2f, 4.25f),
                    (0.6f, 4.75f),
                    (0, 4.9f),
                ],
                Cream,
                16
            )
            .Painted(Teal, v => Zigzag(v) > 3.05f);
        // The centre and normal are fitted to the shell: at height 3.9 its radius is about 1.43
        // and its slope faces 0.56 up and 0.83 out. Change them along with the profile.
        var spots = Many(
            7,
            i => Disc(V(0, 3.9f, 1.47f), V(0, 0.56f, 0.83f), 0.26f, Yellow, 7).Turned(yaw: 360f * i / 7)
        );
        var house =
            shell
            + spots
            + Arch(V(0, 0, -1.85f), 1.6f, 2.05f, Orange, 0.9f)
            + Arch(V(0, 0, -2.3f), 1.15f, 1.8f, 0xffe9a0)
            + Porthole(V(0, 1.7f, -2.22f), 0.42f, Orange).Turned(yaw: 48).BothSides()
            + Flag(Up * 4.8f, 1, Pink, 0.9f);
        var nest = V(-2.1f, 0, -1.9f);
        var lamp =
            Tube(
                Through(V(1.2f, 0, 0.4f), V(1.15f, 1.9f, 0.3f), V(0.5f, 2.55f, 0.1f), V(0, 2.3f, 0)),
                0.06f,
                Slate,
                6,
                4
            )
            + Cone(Up * 1.9f, 0.5f, Up * 2.35f, 0.1f, Red, 8)
            + Ball(Up * 1.9f, 0.22f, 0xfff2a0, 6).Sunlit(3);
        var model = new Model()
            .Part("House", house + (Gear.Nest(1.15f) + lamp.Mirrored()).At(nest))
            .Joint("Nest", nest);
        for (var i = 0; i < 3; i++)
            model.Joint($"Egg{i}", nest + Heading(120 * i) * 0.45f + Up * 0.2f, "Nest");
        return model
            .Skin(Many(3, i => Gear.SpottedEgg(1.05f, Festive(i + 2)).At(model[$"Egg{i}"].Pivot).On($"Egg{i}")))
            .Loop(
                "idle",
                5,
                (pose, t) =>
                {
                    // The spells start at 0, 0.33 and 0.67 and last 0.26, so one egg is done
                    // before the next begins.
                    for (var i = 0; i < 3; i++)
                        pose.Turn($"Egg{i}", roll: 14 * Wave(14 * t) * Hold(t, i / 3f, i / 3f + 0.26f, 0.08f));
                }
            );
    }
}
