using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kiroa.Engine.Physics;

/// <summary>A volume in the form that the physics library's searches ask for.</summary>
internal readonly struct Support(Volume volume) : ISupportMappable
{
    public void SupportMap(in JVector direction, out JVector result) => result = volume.Farthest(direction);

    public void GetCenter(out JVector point)
    {
        var middle = Vector3.Zero;
        foreach (var corner in volume.Corners.Span)
            middle += corner / volume.Corners.Length;
        point = volume.Pose.Place(middle);
    }
}
