namespace Wendrel.Art.Vehicles;

/// <summary>Puts a vehicle together: a body with a seat, the parts that spin, and its clips.</summary>
public sealed class Vehicle(Shape body, Vector3 seat)
{
    private const float DriveSeconds = 0.8f;

    private readonly Model model = new Model().Part("Body", body).Joint("Seat", seat, "Body");
    private readonly List<(string Name, Vector3 Axis, bool Idles)> spinners = [];

    /// <summary>Adds a wheel, or a pair of them on one axle, given around the origin.</summary>
    public Vehicle Rolling(string name, Shape wheel, Vector3 hub) => Spinning(name, wheel, hub, Vector3.UnitX, false);

    /// <summary>Adds a rotor or a fan, given around the upright axis. It ticks over while the vehicle is parked.</summary>
    public Vehicle Whirling(string name, Shape blades, Vector3 hub, Vector3 axis) =>
        Spinning(name, blades.Pointing(axis), hub, axis, true);

    public Vehicle Carrying(Vector3 cageFloor)
    {
        model.Joint("CageMount", cageFloor, "Body");
        return this;
    }

    public Model Finish() =>
        model
            .Loop(
                "drive",
                DriveSeconds,
                (pose, t) => spinners.ForEach(part => Spin(pose, part.Name, part.Axis, (part.Idles ? 3 : 2) * t))
            )
            .Loop(
                "idle",
                3,
                (pose, t) =>
                {
                    pose.Scale("Body", V(1, 1 + 0.012f * Wave(6 * t), 1));
                    foreach (var part in spinners.Where(part => part.Idles))
                        Spin(pose, part.Name, part.Axis, t);
                }
            );

    private static void Spin(Pose pose, string part, Vector3 axis, float turns) =>
        pose.Turn(part, Quaternion.CreateFromAxisAngle(axis, turns * MathF.Tau));

    private Vehicle Spinning(string name, Shape shape, Vector3 hub, Vector3 axis, bool idles)
    {
        model.Part(name, shape.At(hub), hub, "Body");
        spinners.Add((name, axis, idles));
        return this;
    }
}
