namespace Kiroa.Engine.Physics;

/// <summary>Where a body's centre of mass is and how it moves. The spin is in radians a second.</summary>
internal readonly record struct Motion(Pose Pose, Vector3 Velocity, Vector3 Spin)
{
    public bool IsFinite() => Pose.IsFinite() && (Velocity + Spin).IsFinite();
}
