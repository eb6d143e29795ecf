namespace Wendrel.Camera;

/// <summary>What a camera controller does by itself.</summary>
[Flags]
public enum CameraStateFlag
{
    /// <summary>The wheel, drags and pinches steer it.</summary>
    UseInput = 1,

    /// <summary>It glides towards its target.</summary>
    Update = 2,

    /// <summary>On its own, this leaves the camera wherever it is put.</summary>
    ExternallyControlled = 4,

    /// <summary>It is pulled back into the world's bounds.</summary>
    Restrict = 8,
}

/// <summary>All that is needed to put a camera back as it was. A zoom of 0 is the nearest, and 1 the farthest.</summary>
public record struct CameraState(Vector3 position, Quaternion rotation, float fieldOfView, float zoom);
