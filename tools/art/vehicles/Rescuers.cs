/*
 * Builds four models in code from simple solids, with Y up and +Z to the front. Each public method
 * joins the still pieces into one body, gives it to a Vehicle with the driver's seat point, chains
 * on the wheels or blades, and ends with Finish, which adds the clips and returns the Model.
 * Whatever spins stays out of the body, because Vehicle turns it as a part of its own around its
 * hub. Paired pieces are modelled at positive X and doubled by BothSides.
 */
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Vehicles;

/// <summary>The player's four vehicles. They are mostly seen from behind, so that is where their trimmings are.</summary>
public static class Rescuers
{
    private static readonly Colour SkyBlue = 0x48ccff;

    public static Model Bike()
    {
        // The hubs also place the fork and the rear arm, so these follow a moved wheel. Each hub's
        // height equals the first number of its Wheel call, 0.48 and 0.52; change both together to
        // keep the wheels on the ground.
        var (front, rear) = (V(0, 0.48f, 0.92f), V(0, 0.52f, -0.78f));
        var tank = Taper(V(0, 0.9f, 0), 0.2f, V(0, 1.02f, 0.3f), 0.27f, Red, 12).Banded(Cream, v => v.X, -0.06f, 0.06f);
        var saddle = Box(V(0, 0.92f, -0.3f), V(0.44f, 0.16f, 0.75f), 0x3556b0, 0.08f);
        var engine =
            Box(V(0, 0.58f, 0.05f), V(0.36f, 0.42f, 0.6f), 0x8d93ad, 0.1f)
            + Cylinder(V(-0.23f, 0.52f, 0.12f), V(0.23f, 0.52f, 0.12f), 0.15f, Steel, 8, 0.03f);
        var side = Join(
            Rod(front + V(0.22f, 0, 0), V(0.16f, 1.3f, 0.5f), 0.05f, Steel),
            Taper(V(0.19f, 0.92f, 0.7f), 0.08f, V(0.16f, 1.25f, 0.52f), 0.08f, Gold, 6),
            Tube(Through(V(0, 1.3f, 0.5f), V(0.16f, 1.38f, 0.4f), V(0.26f, 1.36f, 0.2f)), 0.035f, Steel, 3, 5),
            Taper(V(0.24f, 1.36f, 0.19f), 0.05f, V(0.48f, 1.37f, 0.15f), 0.06f, Rubber, 6),
            Taper(V(0.16f, 0.6f, -0.1f), 0.07f, rear + V(0.3f, 0, 0), 0.07f, Gold, 6),
            Box(V(0.27f, 0.66f, -0.13f), V(0.24f, 0.06f, 0.24f), Rubber),
            Exhaust(V(0.26f, 0.74f, -0.4f), V(0.42f, 0.98f, -1.12f), 0.13f)
        );
        // Each guard is tilted while still at the origin; turned after At, it would swing out of
        // place.
        var mudguards =
            Mudguard(0.3f, 0.52f).Turned(pitch: 14).At(0, 1.14f, -0.88f)
            + Mudguard(0.22f, 0.46f).Turned(pitch: -6).At(0, 1.04f, 1);
        var trimmings =
            Badge(V(0, 1.04f, -1.36f), V(0, 0.35f, -1), 0.19f, Red)
            + Box(V(0, 1.3f, 0.62f), V(0.44f, 0.42f, 0.1f), Red, 0.05f)
            + Lamp(V(0, 1.3f, 0.72f), Vector3.UnitZ, 0.13f, 0xfff3b0, Cream);
        // The seat joint lies on top of the saddle: 0.92 + 0.16 / 2 = 1.
        return new Vehicle(Join(tank, saddle, engine, side.BothSides(), mudguards, trimmings), V(0, 1, -0.25f))
            .Rolling("FrontWheel", Wheel(0.48f, 0.36f, Gold), front)
            .Rolling("RearWheel", Wheel(0.52f, 0.52f, Gold), rear)
            .Finish();
    }

    public static Model Buggy()
    {
        var seat = V(0, 0.85f, -0.1f);
        var tub =
            Box(V(0, 0.68f, 0), V(1.25f, 0.6f, 2.3f), Gold, 0.26f, 2)
            + Egg(V(0, 0.86f, 0.85f), V(0.58f, 0.3f, 0.62f), Gold, 12).Banded(Red, v => v.X, -0.14f, 0.14f)
            + Ring(default, Vector3.UnitY, 0.5f, 0.07f, Cream, 12, 4).At(0, 0.99f, -0.05f);
        // As t runs from 0 to 1, the bar goes from X = 0.6 over the top at (0, 2.1) to X = -0.6.
        // The root squares its shoulders: at t = 0.25 the height is about 1.91, where a plain sine
        // gives 1.75. Abs keeps a sine rounded to just below zero from turning into NaN.
        var rollBar = Tube(
            t => V(0.6f * Cos(180 * t), 0.9f + 1.2f * MathF.Sqrt(MathF.Abs(Sin(180 * t))), -0.55f),
            0.075f,
            Red,
            12
        );
        // The cream plate and the steel strut belong to the spoiler below and repeat its position
        // as numbers, so move all three together. The plate's inner face, at 0.76, overlaps the
        // spoiler's end at 0.78.
        var side = Join(
            Rod(V(0.5f, 1.7f, -0.55f), V(0.45f, 0.9f, -1.05f), 0.055f, Red),
            Lamp(V(0.24f, 2.2f, -0.5f), Vector3.UnitZ, 0.1f, 0xfff3b0, Cream),
            Lamp(V(0.38f, 0.98f, 1.3f), Vector3.UnitZ, 0.15f, 0xfff3b0, Cream),
            Lamp(V(0.42f, 0.72f, -1.15f), -Vector3.UnitZ, 0.1f, Red, Cream),
            Exhaust(V(0.15f, 0.5f, -1), V(0.2f, 0.55f, -1.42f), 0.12f),
            Box(V(0.8f, 1.27f, -1.2f), V(0.08f, 0.26f, 0.46f), Cream, 0.04f),
            Rod(V(0.3f, 0.9f, -1), V(0.3f, 1.25f, -1.2f), 0.05f, Steel, 4)
        );
        var spoiler = Box(default, V(1.56f, 0.1f, 0.42f), Red, 0.05f)
            .Banded(Cream, v => v.X, -0.14f, 0.14f)
            .Turned(pitch: 8)
            .At(0, 1.27f, -1.2f);
        var bumper = Taper(V(-0.55f, 0.55f, 1.42f), 0.1f, V(0.55f, 0.55f, 1.42f), 0.1f, Red);
        var badge = Badge(V(0, 0.85f, -1.18f), V(0, 0.3f, -1), 0.2f, Red);
        // Each pair is one part with its hub at X = 0. The wheels are shifted only along X, the
        // axis they roll around, so they turn without wobbling.
        return new Vehicle(Join(tub, rollBar, side.BothSides(), spoiler, bumper, badge, Cockpit(seat, Blue)), seat)
            .Rolling("FrontWheels", Wheel(0.44f, 0.38f, Red).At(0.8f, 0, 0).BothSides(), V(0, 0.44f, 0.85f))
            .Rolling("RearWheels", Wheel(0.56f, 0.5f, Red).At(0.85f, 0, 0).BothSides(), V(0, 0.56f, -0.68f))
            .Finish();
    }

    public static Model Helicopter()
    {
        var seat = V(0, 1.38f, 0.35f);
        // The rim must follow the egg's outline where it is cut, at 1.48. That outline is about
        // 0.59 wide from the centre, and 1.1 / 0.78 gives the stretch of 1.41 along Z. Scaling
        // comes before At, or the offset would be stretched too.
        var cabin =
            Egg(V(0, 1.1f, 0.35f), V(0.78f, 0.58f, 1.1f), SkyBlue, 16)
                .Cut(v => v.Y < 1.48f)
                .Inside.Painted(Cream, v => v.Y < 0.9f)
                .Banded(Gold, v => v.Y, 0.9f, 1.02f)
            + (
                Ring(default, Vector3.UnitY, 0.58f, 0.07f, Cream, 16, 4)
                + Disc(V(0, -0.04f, 0), Vector3.UnitY, 0.58f, Rubber)
            )
                .Scaled(1, 1, 1.41f)
                .At(0, 1.48f, 0.35f)
            + Egg(V(0, 1.52f, 1), V(0.42f, 0.34f, 0.2f), Glass)
            + Lamp(V(0, 1.12f, 1.44f), Vector3.UnitZ, 0.14f, 0xfff3b0, Cream);
        var tail = Join(
            Taper(V(0, 1.2f, -0.45f), 0.36f, V(0, 1.4f, -1.65f), 0.12f, SkyBlue, 10)
                .Banded(Gold, v => v.Z, -1.25f, -1.05f),
            Egg(default, V(0.06f, 0.42f, 0.2f), Red, 8).Turned(pitch: -22).At(0, 1.66f, -1.72f),
            Egg(V(0, 1.38f, -1.45f), V(0.62f, 0.05f, 0.19f), Red),
            Taper(V(0, 1.5f, -0.4f), 0.24f, V(0, 1.72f, -0.38f), 0.14f, Gold),
            Rod(V(0, 1.7f, -0.38f), V(0, 2.68f, -0.2f), 0.05f, Red)
        );
        var side = Join(
            Tube(
                Through(V(0.7f, 0.3f, -0.5f), V(0.7f, 0.3f, 0.3f), V(0.7f, 0.32f, 1), V(0.7f, 0.52f, 1.3f)),
                0.07f,
                Gold,
                6
            ),
            Ball(V(0.7f, 0.3f, -0.5f), 0.09f, Red, 6) + Ball(V(0.7f, 0.52f, 1.3f), 0.09f, Red, 6),
            Many(2, i => Rod(V(0.4f, 0.75f, i * 0.8f - 0.1f), V(0.7f, 0.3f, i * 0.8f - 0.1f), 0.045f, Steel)),
            Exhaust(V(0.4f, 1.2f, -0.2f), V(0.56f, 1.25f, -0.8f), 0.15f),
            Badge(V(0.79f, 1.2f, 0.35f), V(1, 0.2f, 0), 0.2f, Red)
        );
        // The rotor hub sits just above the mast's end at 2.68. The tail rotor shares the fin's
        // centre but stands 0.14 to the side, clear of the fin's half thickness of 0.06.
        return new Vehicle(Join(cabin, tail, side.BothSides(), Cockpit(seat, Red)), seat)
            .Whirling("Rotor", Blades(3, 1.35f, 0.32f, Gold, Red), V(0, 2.7f, -0.2f), Vector3.UnitY)
            .Whirling("TailRotor", Blades(3, 0.36f, 0.14f, Cream, Gold), V(0.14f, 1.66f, -1.72f), Vector3.UnitX)
            .Finish();
    }

    public static Model Airboat()
    {
        // The fan point places the motor's end, the guard and the blades; the guard's posts repeat
        // its Z as a number and do not follow.
        var (seat, fan) = (V(0, 1.15f, 0.1f), V(0, 1.15f, -1.05f));
        var perch =
            Box(V(0, 0.7f, 0.1f), V(0.56f, 0.62f, 0.56f), Cream, 0.1f)
            + Box(V(0, 0.7f, 0.72f), V(0.6f, 0.62f, 0.5f), Red, 0.14f)
            + Lamp(V(0, 0.88f, 1.02f), Vector3.UnitZ, 0.14f, 0xfff3b0, Cream)
            + Taper(V(0, 1.12f, -0.5f), 0.22f, fan + V(0, 0, 0.2f), 0.16f, 0x8d93ad);
        // The ring's red quarters are those where X and Z have the same sign, and the small
        // threshold keeps points on the axes cream. This works only around the origin, so painting
        // comes before Turned and At.
        var side = Join(
            Rod(V(0.6f, 0.4f, -1.05f), V(0.55f, 0.8f, -1.05f), 0.07f, Gold),
            Rod(V(0.3f, 0.4f, -0.6f), V(0, 1.1f, -0.65f), 0.05f, Steel),
            Box(V(0.62f, 0.85f, -1.42f), V(0.07f, 0.75f, 0.42f), Red, 0.035f).Banded(Cream, v => v.Y, 0.85f, 1.02f),
            Ring(default, Vector3.UnitY, 0.2f, 0.075f, Cream, 8, 5)
                .Painted(Red, v => v.X * v.Z > 1e-4f)
                .Turned(roll: 20)
                .At(0.62f, 0.56f, -0.1f)
        );
        var hull = Hull(1.9f, 2.9f, Cream, Red, 0x2c4f9c);
        return new Vehicle(Join(hull, perch, side.BothSides(), FanGuard(fan, 0.68f, Gold), Cockpit(seat, Red)), seat)
            .Whirling("Fan", Blades(3, 0.6f, 0.28f, Cream, Red), fan, Vector3.UnitZ)
            .Finish();
    }

    /// <summary>
    /// The sizes are measured from the centre, so 0.3 gives a guard 0.6 wide. The stripe keeps its
    /// width at any size and matches the tank's.
    /// </summary>
    private static Shape Mudguard(float halfWidth, float halfLength) =>
        Egg(default, V(halfWidth, 0.11f, halfLength), Red, 12).Banded(Cream, v => v.X, -0.06f, 0.06f);
}
