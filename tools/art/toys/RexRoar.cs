/*
 * Poses a roaring tyrannosaurus beside a tower of blocks and a small volcano. Toys makes numbered
 * blocks and sparks, and Play finds them again by the same names and counts. During the roar the
 * blocks tumble and the sparks fly; afterwards the tower builds itself up again, so that the scene
 * ends as it began.
 */
using Wendrel.Art.Camp;
using Wendrel.Art.Cast;
using Wendrel.Art.Scenery;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Toys;

/// <summary>The roar blows a tower of blocks over, and sets the volcano off.</summary>
public sealed class RexRoar() : ToySet("rex-roar", new TyrannosaurusRex(), Orange, 0x9fdc52)
{
    private const int Blocks = 4;
    private const int Sparks = 5;

    protected override Shape Scenery =>
        Land.Volcano().Scaled(0.03f, 0.075f, 0.03f).At(0.9f, 0.05f, 1.1f)
        + Plants.Palm(near: true).Scaled(0.42f).Turned(yaw: 160).At(-1.7f, 0, 1.1f)
        + Gear.Bone(0.7f).Turned(yaw: 20).At(-0.5f, 0, -1.8f);

    protected override IEnumerable<(string, Shape, Vector3)> Toys =>
        [
            .. Enumerable
                .Range(0, Blocks)
                .Select(i =>
                    (
                        $"Block{i}",
                        Playroom.ToyBlock(0.5f, Festive(i)).Turned(yaw: 22 * (i % 2) - 10),
                        V(1.6f, 0.25f + 0.5f * i, -0.9f)
                    )
                ),
            .. Enumerable
                .Range(0, Sparks)
                .Select(i =>
                    (
                        $"Spark{i}",
                        Ball(default, 0.15f, i % 2 == 0 ? Yellow : Orange).Made(Material.Glow),
                        V(0.9f, 1.4f, 1.1f)
                    )
                ),
        ];

    protected override void Rest(Pose pose, float t) => Stand(pose, "idle", t);

    protected override void Play(Pose pose, float t)
    {
        Stand(pose, "roar", During(t, 0, 0.65f));
        // The bottom block stays put, so the count starts at 1.
        for (var i = 1; i < Blocks; i++)
        {
            // Goes to 1 as the block falls and back to 0 as it returns. Block 3 falls first, at
            // 0.18, and block 1 returns first, at 0.69, so the tower is rebuilt from below. The
            // throw drops each block by 0.5 * i, its height above the bottom one, so it lands on
            // the floor.
            var down = During(t, 0.24f - 0.02f * i, 0.42f) - During(t, 0.62f + 0.07f * i, 0.78f + 0.07f * i);
            pose.Move($"Block{i}", Thrown(Heading(80 * i + 120) * 0.72f - Up * 0.5f * i, 0.4f * i, down))
                .Turn($"Block{i}", roll: -360 * down);
        }
        // The sparks leave in five directions, 72 degrees apart, each 0.05 after the last.
        // Doubling and % 1 give each two flights, and put it back in the crater at the end.
        for (var i = 0; i < Sparks; i++)
            pose.Move(
                $"Spark{i}",
                Thrown(Heading(72 * i) * 0.6f - Up * 1.2f, 2.2f, 2 * During(t, 0.2f + 0.05f * i, 0.7f + 0.05f * i) % 1)
            );
    }

    private static void Stand(Pose pose, string clip, float t) => Act(pose, clip, t, V(-0.55f, 0, -0.2f), 145, 0.8f);
}
