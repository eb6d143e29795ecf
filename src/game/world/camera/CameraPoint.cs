using Kiroa;
using Kiroa.AssetVerifier.Attributes;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>A place from which a camera can look. With a target, it keeps turning towards that.</summary>
public class CameraPoint : CachedComponent
{
    [Authored]
    private Transform? target;

    [Authored]
    private Vector3 targetOffset;

    [Authored]
    public float FieldOfView { get; private set; } = 60;

    protected override void OnFrame()
    {
        if (target.Exists())
            Transform.LookAt(target.Position + targetOffset);
    }
}

/// <summary>A camera point that belongs to a place and not to a creature.</summary>
public sealed class AbsoluteCameraPoint : CameraPoint;

/// <summary>Holds a creature's camera points, and keeps facing one way however the creature turns.</summary>
public sealed class CameraRig : CachedComponent
{
    public const string CloseUp = "CloseUp";

    [Authored, VerifyContiguous]
    private CameraPoint[] cameras = [];

    [Authored]
    private Vector3 rigDirection = Vector3.Forward;

    public CameraPoint? FindCameraByName(string name) => Array.Find(cameras, point => point.OrNull()?.Name == name);

    protected override void OnFrame() => Transform.Rotation = Quaternion.LookRotation(rigDirection);
}
