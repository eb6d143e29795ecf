namespace Kiroa.Engine.Physics;

/// <summary>How a push changes a body's velocity.</summary>
public enum ForceMode
{
    /// <summary>Acts through the next physics step, and moves a heavy body less.</summary>
    Force = 0,

    /// <summary>Acts at once, and moves a heavy body less.</summary>
    Impulse = 1,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange = 2,

    /// <summary>Acts through the next physics step, whatever the mass.</summary>
    Acceleration = 5,
}

/// <summary>Whether a fast body is kept from passing through thin things. Both continuous modes stop it at any collider.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
}

/// <summary>Where a body is shown in a frame that falls between two physics steps, as in slow motion.</summary>
public enum BodyInterpolation
{
    None = 0,

    /// <summary>Between its last two places, one step late.</summary>
    Interpolate = 1,

    /// <summary>Where it would be if it went on as it did.</summary>
    Extrapolate = 2,
}

/// <summary>The world's axes along and about which the simulation may not move a body.</summary>
[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}
