namespace Wendrel.Art.Cast;

/// <summary>The three joints of a right leg, arm or wing, from the body outwards.</summary>
public sealed record LimbJoints(Vector3 Top, Vector3 Middle, Vector3 End);

/// <summary>Where a dinosaur's joints are. All kinds have the same bones, so that they can share their acting.</summary>
public sealed record Skeleton(
    Vector3 Hips,
    Vector3 Chest,
    Vector3 Neck,
    Vector3 Head,
    Vector3 Jaw,
    Vector3[] Tail,
    LimbJoints Leg,
    LimbJoints Arm
)
{
    public Model ToModel() =>
        new Model()
            .Joint("Root")
            .Joint("Hips", Hips, "Root")
            .Joint("Chest", Chest, "Hips")
            .Joint("Neck", Neck, "Chest")
            .Joint("Head", Head, "Neck")
            .Joint("Jaw", Jaw, "Head")
            .Joint("Tail1", Tail[0], "Hips")
            .Joint("Tail2", Tail[1], "Tail1")
            .Joint("Tail3", Tail[2], "Tail2")
            .Joints("ThighRight", Leg.Top, "Hips")
            .Joints("ShinRight", Leg.Middle, "ThighRight")
            .Joints("FootRight", Leg.End, "ShinRight")
            .Joints("ArmRight", Arm.Top, "Chest")
            .Joints("ForearmRight", Arm.Middle, "ArmRight")
            .Joints("HandRight", Arm.End, "ForearmRight");

    /// <summary>A tail through its four points, with a radius for each.</summary>
    public IEnumerable<Lump> TailLumps(Colour skin, params float[] radii) =>
        Enumerable
            .Range(0, 3)
            .Select(i =>
                Limb(
                    Tail[i],
                    radii[i],
                    Tail[i + 1],
                    radii[i + 1],
                    skin,
                    $"Tail{i + 1}",
                    i == 0 ? radii[0] * 0.3f : 0.02f
                )
            );

    public IEnumerable<Lump> LegLumps(Colour skin, float thigh, float knee, float ankle) =>
        [
            Limb(Leg.Top, thigh, Leg.Middle, knee, skin, "ThighRight", thigh * 0.2f),
            Limb(Leg.Middle, knee * 0.94f, Leg.End, ankle, skin, "ShinRight", knee * 0.12f),
        ];

    public IEnumerable<Lump> ArmLumps(Colour skin, float shoulder, float elbow, float wrist) =>
        [
            Limb(Arm.Top, shoulder, Arm.Middle, elbow, skin, "ArmRight", shoulder * 0.3f),
            Limb(Arm.Middle, elbow * 0.96f, Arm.End, wrist, skin, "ForearmRight", elbow * 0.12f),
        ];
}
