/*
 * Carries a rotation's four components as plain serializable fields and converts implicitly both
 * ways, without normalizing.
 */
namespace Kiroa.Serialization;

/// <summary>A saved <see cref="Quaternion"/>.</summary>
[Serializable]
public struct SerializedQuaternion(float x, float y, float z, float w)
{
    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    public SerializedQuaternion(Quaternion rotation)
        : this(rotation.X, rotation.Y, rotation.Z, rotation.W) { }

    public static SerializedQuaternion FromQuaternion(Quaternion rotation) => new(rotation);

    /// <summary>
    /// A default value has zeros in all four fields, which is not the identity rotation (0, 0, 0,
    /// 1).
    /// </summary>
    public readonly Quaternion ToQuaternion() => new(x, y, z, w);

    public static implicit operator Quaternion(SerializedQuaternion saved) => saved.ToQuaternion();

    public static implicit operator SerializedQuaternion(Quaternion rotation) => new(rotation);
}
