using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Keeps its object turned towards a target, by default the main camera.</summary>
public sealed class Billboard : CachedComponent
{
    private static readonly Vector3[] axisVectors =
    [
        Vector3.Up,
        Vector3.Down,
        Vector3.Left,
        Vector3.Right,
        Vector3.Forward,
        Vector3.Back,
    ];

    [Authored]
    public Transform? target;

    [Authored]
    public bool alwaysUseMain = true;

    /// <summary>Whether to look away from the target.</summary>
    [Authored]
    public bool flipForward;

    /// <summary>Whether the <see cref="axis"/> is the target's instead of the world's.</summary>
    [Authored]
    public bool applyTargetUp = true;

    [Authored]
    public Axis axis;

    [Authored]
    public Constrain constrain;

    /// <summary>The direction that counts as up.</summary>
    public enum Axis
    {
        Up,
        Down,
        Left,
        Right,
        Forward,
        Back,
    }

    /// <summary>The world's axis along which the target's offset is ignored.</summary>
    public enum Constrain
    {
        None,
        X,
        Y,
        Z,
    }

    protected override void OnLateFrame()
    {
        if (alwaysUseMain || !target.Exists())
            target = Camera.Main?.Transform;
        if (target is null)
            return;
        var way = (target.Position - cachedTransform.Position) * (flipForward ? -1 : 1);
        if (constrain != Constrain.None)
            way[constrain - Constrain.X] = 0;
        var up = (applyTargetUp ? target.Rotation : Quaternion.Identity) * axisVectors[(int)axis];
        cachedTransform.LookAt(cachedTransform.Position + way, up);
    }
}
