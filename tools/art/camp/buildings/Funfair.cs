/*
 * Builds a wheel with joints, a balloon that moves as one part, and still shapes for the campfire.
 * In BigWheel, Hook gives the place of each car, and the spokes, the joints and the skin all use
 * it, so they agree. The car joints are children of the wheel's joint, and the idle loop turns
 * them back against it. Decorations adds a Cake, which can also be used alone.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The finished camp's party: a big wheel, a hot-air balloon, and bunting round the fire.</summary>
public static class Funfair
{
    private const int Cars = 8;
    /// <summary>
    /// The lowest hook is at 6 - 3.7 = 2.3 and a car hangs 1.35 below it, so its floor passes at
    /// 0.95, above the 0.35 platform. A larger radius needs a higher hub.
    /// </summary>
    private const float Radius = 3.7f;

    private static readonly Vector3 hub = V(0, 6, 0);

    public static Model BigWheel()
    {
        // Car 0 is at the top; car 2, at 90 degrees, is at (3.7, 6, 0).
        static Vector3 Hook(int car) => hub + V(Sin(360f * car / Cars), Cos(360f * car / Cars), 0) * Radius;
        var stand =
            Many(2, i => Rod(V(2.3f, 0, 2 * i - 0.9f), hub + V(0, 0, 1.3f * i - 0.8f), 0.17f, Cream, 5).BothSides())
            + Block(default, V(5.4f, 0.35f, 2.8f), Purple, 0.12f);
        var wheel =
            Ring(hub, Front, Radius, 0.14f, Red, 24, 4)
            + Ring(hub, Front, Radius * 0.58f, 0.09f, Yellow, 16, 3)
            + Many(Cars, i => Rod(hub, Hook(i), 0.07f, Cream, 4))
            + Star(1.1f, Yellow).At(hub + Front * 1.1f).Made(Material.Glow);
        var model = new Model().Part("Stand", stand).Joint("Wheel", hub);
        for (var i = 0; i < Cars; i++)
            model.Joint($"Car{i}", Hook(i), "Wheel");
        return model
            .Skin(wheel.On("Wheel") + Many(Cars, i => Car(Festive(i)).At(Hook(i) + Front * 0.3f).On($"Car{i}")))
            .Loop(
                "idle",
                24,
                (pose, t) =>
                {
                    pose.Turn("Wheel", roll: -360 * t);
                    // A car inherits the wheel's roll, so the opposite 360 * t keeps it upright
                    // and only the 5 degree swing is left.
                    for (var i = 0; i < Cars; i++)
                        pose.Turn($"Car{i}", roll: 360 * t + 5 * Wave(8 * t + i * 0.3f));
                }
            );
    }

    public static Model HotAirBalloon() =>
        new Model()
            .Part(
                "Balloon",
                Striped(
                        [(0.45f, 1.4f), (1.3f, 2.4f), (1.8f, 3.4f), (1.7f, 4.3f), (1.05f, 5), (0, 5.25f)],
                        Pink,
                        Yellow,
                        12
                    )
                    .Sunlit(0.4f)
                    + Rod(V(0, 0.5f, 0.45f), V(0, 1.45f, 0.45f), 0.03f, DarkWood, 3).Around(4)
                    + Lathe([(0, 0), (0.42f, 0), (0.52f, 0.6f), (0, 0.5f)], Wood, 7)
            )
            .Loop(
                "idle",
                14,
                (pose, t) =>
                    pose.Move("Balloon", x: 1.2f * Wave(t), y: 0.5f * Wave(2 * t)).Turn("Balloon", yaw: 360 * t)
            );

    /// <summary>Stands round the campfire, which is at its origin.</summary>
    public static Shape Decorations()
    {
        // The order matters: the bunting joins 0 to 1 and 2 to 3, one line along each side, and
        // leaves the front and back open.
        Vector3[] poles = [V(-3.6f, 0, -2.4f), V(-3.8f, 0, 3.8f), V(3.6f, 0, 3.8f), V(3.9f, 0, -2)];
        return Join(poles.Select(foot => Post(foot, 3.2f, 0.09f, Cream, 5) + Star(0.32f, Yellow).At(foot + Up * 3.4f)))
            + Many(2, i => Bunting(poles[2 * i] + Up * 3.1f, poles[2 * i + 1] + Up * 3.1f, 0.45f))
            + Gear.Balloons(4).At(-4.4f, 0, 5)
            + Gear.Balloons(4).Turned(yaw: 130).At(4.3f, 0, 5)
            + Cake().At(-2.2f, 0, -2.6f);
    }

    /// <summary>
    /// The tiers are 0.32 high, so three on the 0.6 base end at 1.56, and the ball, whose lowest
    /// point is 1.54, sinks just into the top.
    /// </summary>
    public static Shape Cake() =>
        Lathe([(0.8f, 0), (0.75f, 0.6f), (0, 0.6f)], Teal, 9)
        + Many(
            3,
            i =>
                (Lathe([(1, 0), (1, 0.2f)], Pink, 9) + Lathe([(1.05f, 0.2f), (1, 0.32f), (0, 0.32f)], Cream, 9))
                    .Scaled(0.6f - 0.16f * i, 1, 0.6f - 0.16f * i)
                    .At(0, 0.6f + 0.32f * i, 0)
        )
        + Ball(Up * 1.67f, 0.13f, Red, 6);

    private static Shape Car(Colour colour) =>
        Lathe([(0, -1.35f), (0.5f, -1.25f), (0.68f, -0.75f), (0, -0.85f)], colour, 7)
        + Rod(Up * -0.9f, default, 0.05f, Cream, 3)
        + Lathe([(0, -0.25f), (0.66f, -0.25f), (0, 0.18f)], colour.Lighter(0.3f), 7);
}
