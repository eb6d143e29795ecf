namespace Kiroa.General;

/// <summary>Keeps its object at the world position or rotation of its first frame, whatever its parent does.</summary>
public sealed class LockTransform : CachedComponent
{
    [Authored]
    public bool lockPosition;

    [Authored]
    public bool lockRotation;

    private Vector3 startPosition;
    private Quaternion startRotation;

    protected override void OnFirstFrame() => (startRotation, startPosition) = (Transform.Rotation, Transform.Position);

    protected override void OnLateFrame()
    {
        if (lockPosition)
            Transform.Position = startPosition;
        if (lockRotation)
            Transform.Rotation = startRotation;
    }
}
