using Kiroa.Attributes;

namespace Kiroa.General;

/// <summary>Holds which parts of a placement are meant to stay as they started, for other components to read.</summary>
[Authored]
public sealed class ConstrainTransform : CachedComponent
{
    [EnumFlagMask]
    public TransformConstraints constraints;
    public Vector3 initialPosition;
    public Quaternion initialRotation = Quaternion.Identity;
    public Vector3 initialScale;
}

/// <summary>The parts of a placement that are held still.</summary>
[Flags]
public enum TransformConstraints
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
    FreezeScaleX = 128,
    FreezeScaleY = 256,
    FreezeScaleZ = 512,
}
