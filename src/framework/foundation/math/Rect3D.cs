namespace Kiroa.Math;

/// <summary>A rectangle that is turned in space.</summary>
public sealed class Rect3D(Rect rect, Quaternion rotation)
{
    public Quaternion rotation = rotation;
    public Rect rect = rect;
}
