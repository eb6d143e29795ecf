/*
 * Builds the poachers' six vehicles as finished models. Each method joins the fixed parts into one
 * body, wraps it in a Vehicle together with the seat, adds the turning parts, and for the three
 * carriers the spot for the load, and ends with Finish. Forward is +Z, so bonnets and lamps sit
 * there, and the scowling tail is at -Z. The private helpers make the parts that several of them
 * share.
 */
using static Wendrel.Art.Vehicles.Fittings;

namespace Wendrel.Art.Vehicles;

/// <summary>The poachers' plum-coloured bangers: a plain one and a cage carrier for each world. A carrier's driver sits high, to be seen over the cage.</summary>
public static class Poachers
{
    private static readonly Colour Plum = 0x6a4f9c,
        Slate = 0x4d4668,
        Rust = 0xd6453f,
        Boards = 0x9a6a44;

    /// <summary>
    /// The same seat goes to Cockpit and to Vehicle, so that the chair and the driver's place
    /// agree; the other models do likewise.
    /// </summary>
    public static Model Jeep()
    {
        var seat = V(0, 1.1f, -0.1f);
        var body = Join(
            Box(V(0, 0.85f, 0), V(1.55f, 0.8f, 2.6f), Plum, 0.22f, 2),
            Bonnet(0.85f),
            Scowl(V(0, 0.9f, -1.3f)),
            Stack(V(0.62f, 1.1f, -0.95f)).BothSides(),
            Cockpit(seat, Rust)
        );
        return OnWheels(new(body, seat), 0.85f, -0.75f).Finish();
    }

    /// <summary>
    /// The face is made at the origin, scaled and then moved, because scaling it in place would
    /// shift it as well. The bed's top is at 1.11, just above the carrying point at 1.1.
    /// </summary>
    public static Model Truck()
    {
        var seat = V(0, 2.95f, 1.05f);
        var body = Join(
            Box(V(0, 0.95f, 1.2f), V(1.6f, 0.9f, 1.6f), Plum, 0.22f, 2),
            Bonnet(1.6f),
            Box(V(0, 0.65f, -0.6f), V(1.3f, 0.45f, 2.3f), Slate, 0.1f),
            Box(V(0, 1.02f, -0.7f), V(2.3f, 0.18f, 2.35f), Plum, 0.08f),
            Scowl(default).Scaled(0.8f).At(0, 0.68f, -1.76f),
            Stack(V(0.75f, 1.2f, 0.6f)).BothSides(),
            HighChair(seat, 1.3f)
        );
        return OnWheels(new(body, seat), 1.3f, -1.05f).Carrying(V(0, 1.1f, -0.7f)).Finish();
    }

    /// <summary>
    /// The rotor's pivot is the top of the mast, so the two have to be moved together.
    /// </summary>
    public static Model Gyrocopter()
    {
        var seat = V(0, 1.35f, 0.2f);
        var body = Join(
            Box(V(0, 1.1f, 0), V(1.4f, 0.85f, 2.1f), Plum, 0.34f, 2),
            Scowl(default).Scaled(0.85f).At(0, 1.15f, -1.06f),
            Wing(V(0.85f, 1.05f, -0.3f)).BothSides(),
            Rod(V(0, 1.4f, -0.5f), V(0, 2.75f, -0.3f), 0.07f, Steel),
            Cone(V(0, 1.1f, 1), 0.36f, V(0, 1.1f, 1.55f), 0, Rust),
            Cockpit(seat, Rust)
        );
        return new Vehicle(body, seat)
            .Whirling("Rotor", Blades(4, 1.3f, 0.26f, Slate, Rust), V(0, 2.75f, -0.3f), Vector3.UnitY)
            .Finish();
    }

    public static Model Blimp()
    {
        var seat = V(0, 4.15f, -0.2f);
        // The sign of the product changes every 45 degrees round the axis, which gives eight
        // alternating stripes: at 22.5 degrees it is positive and light, at 67.5 negative and
        // plum. The stripes are painted while the egg stands upright and round; then it is widened
        // and laid along z.
        var envelope = Egg(default, V(0.68f, 1.8f, 0.68f), Plum, 12)
            .Painted(0xe9e2ea, v => v.X * v.Z * (v.X * v.X - v.Z * v.Z) > 0)
            .Scaled(1.3f, 1, 1)
            .Turned(pitch: 90);
        // Turned by 45, 135, 225 and 315 degrees about the envelope's own axis to form a cross,
        // which is why the fins are added before the envelope is lifted.
        var fins = Egg(V(0.6f, 0, -1.45f), V(0.42f, 0.06f, 0.32f), Rust, 8);
        // The ropes spread from 1.2 apart to 1.9 apart on the way down. Their lower ends centre on
        // z = -0.7, the same as the carrying point.
        var ropes = Many(
            2,
            i => Rod(V(0.45f, 3.2f, i * 1.2f - 1.2f), V(0.95f, 2.45f, i * 1.9f - 1.65f), 0.035f, Slate, 4)
        );
        var body =
            (envelope + Many(4, i => fins.Turned(roll: 45 + 90 * i))).At(0, 3.4f, -0.4f)
            + ropes.BothSides()
            + Cockpit(seat, Rust);
        return new Vehicle(body, seat)
            .Whirling("Fan", Blades(3, 0.5f, 0.2f, Gold, Rust), V(0, 3.4f, -2.26f), Vector3.UnitZ)
            .Carrying(V(0, 0.3f, -0.7f))
            .Finish();
    }

    /// <summary>
    /// A hull of length 3 ends at z = -1.5, and the propeller turns just behind it at -1.6, so a
    /// longer hull needs it moved.
    /// </summary>
    public static Model Speedboat()
    {
        var seat = V(0, 0.95f, 0.1f);
        var body = Join(
            Hull(1.9f, 3, Slate, Plum, Boards),
            Box(V(0, 0.75f, -0.85f), V(1.4f, 0.8f, 1), Plum, 0.2f, 2),
            Box(V(0, 0.62f, 0.4f), V(0.9f, 0.5f, 1.3f), Plum, 0.15f),
            Scowl(default).Scaled(0.85f).At(0, 0.88f, -1.36f),
            Stack(V(0.55f, 0.95f, -0.8f)).BothSides(),
            Cockpit(seat, Rust)
        );
        return new Vehicle(body, seat)
            .Whirling("Fan", Blades(3, 0.3f, 0.16f, Steel, Rust), V(0, 0.2f, -1.6f), Vector3.UnitZ)
            .Finish();
    }

    public static Model PaddleBarge()
    {
        var seat = V(0, 2.4f, 1.05f);
        // The boards cover 0.16 to 0.52 from the axle, and the hub of 0.22 hides their inner ends.
        // With the axle at 0.35 they dip to -0.17.
        var paddles =
            Many(6, i => Box(V(0, 0.34f, 0), V(0.24f, 0.36f, 0.07f), Rust).Turned(pitch: 60 * i))
            + Cylinder(V(-0.14f, 0, 0), V(0.14f, 0, 0), 0.22f, Steel, 8);
        var body = Join(
            Hull(2.3f, 4, Slate, Plum, Boards),
            Box(V(0, 0.85f, 1.1f), V(1.2f, 0.85f, 1.2f), Plum, 0.2f, 2),
            Stack(V(0.7f, 0.9f, 0.65f)).BothSides(),
            HighChair(seat, 1.2f)
        );
        // Both wheels are set out sideways and mirrored round one axle, so a single rolling part
        // turns the pair.
        return new Vehicle(body, seat)
            .Rolling("Paddles", paddles.At(1.3f, 0, 0).BothSides(), V(0, 0.35f, -0.9f))
            .Carrying(V(0, 0.52f, -0.7f))
            .Finish();
    }

    /// <summary>
    /// One pair of wheels, built round its own axle, serves front and rear. The axle's height
    /// equals the wheel's radius of 0.48, which puts the tyres on the ground; the two numbers must
    /// change together.
    /// </summary>
    private static Vehicle OnWheels(Vehicle vehicle, float front, float rear)
    {
        var axle = Wheel(0.48f, 0.42f, Rust).At(0.86f, 0, 0).BothSides();
        return vehicle.Rolling("FrontWheels", axle, V(0, 0.48f, front)).Rolling("RearWheels", axle, V(0, 0.48f, rear));
    }

    /// <summary>
    /// The spring makes four turns from the floor up to 0.3 below the seat, where its end is hidden
    /// inside the platform. The 28 steps leave seven for each turn.
    /// </summary>
    private static Shape HighChair(Vector3 seat, float floor) =>
        Cockpit(seat, Rust)
        + Box(seat + V(0, -0.28f, 0.25f), V(1, 0.24f, 1.3f), Plum, 0.1f)
        + Tube(
            t => seat with { Y = float.Lerp(floor, seat.Y - 0.3f, t) } + Heading(1440 * t) * 0.28f,
            0.07f,
            Steel,
            28,
            4
        );

    /// <summary>
    /// The lamps sit at z + 0.46, just clear of the front of the box at z + 0.45.
    /// </summary>
    private static Shape Bonnet(float z) =>
        Box(V(0, 1.25f, z + 0.1f), V(1.1f, 0.3f, 0.7f), Slate, 0.12f)
        + Lamp(V(0.5f, 1, z + 0.46f), Vector3.UnitZ, 0.15f, Gold, Steel).BothSides();

    /// <summary>
    /// The bent end starts 0.08 below the top of the upright pipe, so no gap shows, and leans
    /// outwards and back.
    /// </summary>
    private static Shape Stack(Vector3 foot) =>
        Rod(foot, foot + V(0, 0.6f, 0), 0.08f, Steel)
        + Exhaust(foot + V(0, 0.52f, 0.03f), foot + V(0.08f, 0.9f, -0.2f), 0.15f);

    /// <summary>
    /// The tip is painted by comparing x with the centre, so this is the wing on the +X side and
    /// the caller mirrors it afterwards.
    /// </summary>
    private static Shape Wing(Vector3 centre) =>
        Egg(centre, V(0.48f, 0.08f, 0.36f), Slate, 8).Painted(Rust, v => v.X > centre.X + 0.2f);

    /// <summary>Tail lamps that glare under heavy brows, over a bumper full of teeth.</summary>
    private static Shape Scowl(Vector3 centre)
    {
        // The brow is lower at its inner end, 0.14 against 0.3, and that slant makes the pair
        // glare once mirrored. The pupil lies just in front of the glowing egg.
        var eye =
            Egg(V(0.36f, 0.08f, 0), V(0.21f, 0.18f, 0.07f), 0xffe25a, 8).Made(Material.Glow)
            + Disc(V(0.32f, 0.06f, -0.08f), -Vector3.UnitZ, 0.075f, 0x2a2038, 6)
            + Taper(V(0.12f, 0.14f, -0.07f), 0.06f, V(0.58f, 0.3f, -0.04f), 0.06f, 0x2a2038, 5);
        // The teeth start at -0.3, inside the bumper, whose top is at -0.27, and point upwards.
        var teeth = Many(
            5,
            i => Cone(V(i * 0.24f - 0.48f, -0.3f, -0.14f), 0.09f, V(i * 0.24f - 0.48f, -0.1f, -0.14f), 0, Cream, 4)
        );
        return (eye.BothSides() + teeth + Box(V(0, -0.36f, -0.08f), V(1.5f, 0.18f, 0.3f), Rust, 0.08f)).At(centre);
    }
}
