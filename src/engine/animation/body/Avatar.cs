namespace Kiroa.Engine.Animation;

/// <summary>The bones of a body with two legs and two arms. Each is named as the models name it.</summary>
public enum BodyBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    Jaw,
    EyeLeft,
    EyeRight,
    ThighLeft,
    ThighRight,
    ArmLeft,
    ArmRight,
    ShinLeft,
    ShinRight,
    ForearmLeft,
    ForearmRight,
    FootLeft,
    FootRight,
    HandLeft,
    HandRight,
}

/// <summary>The end of a limb, which inverse kinematics can lead somewhere.</summary>
public enum IKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>The middle joint of a limb, in the order of <see cref="IKGoal"/>.</summary>
public enum IKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}

/// <summary>What can be foreseen, or brought to a target.</summary>
public enum BodyPart
{
    Root,
    Body,
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}

/// <summary>A bone map: which object of a skeleton is which <see cref="BodyBone"/>.</summary>
public sealed class Avatar : DataAsset
{
    /// <summary>Names or paths, for the bones that are not named after their <see cref="BodyBone"/>.</summary>
    [Authored]
    public Dictionary<BodyBone, string> Bones { get; private set; } = [];

    internal Transform? Locate(Transform top, BodyBone bone) =>
        Rig.Locate(top, Bones.GetValueOrDefault(bone) ?? $"{bone}");
}
