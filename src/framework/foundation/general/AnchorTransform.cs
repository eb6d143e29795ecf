/*
 * Copies the target's position, rotation or both in world space, at the one moment of the frame
 * that updateType names: each engine callback passes its own moment to UpdateAt, which ignores the
 * others.
 */
using Kiroa.Attributes;

namespace Kiroa.General;

/// <summary>Keeps its object at the position and rotation of another.</summary>
public class AnchorTransform : CachedComponent
{
    [Authored]
    public Transform? target;

    /// <summary>
    /// The flags combine: 3 copies position and rotation, and 0 copies neither.
    /// </summary>
    [Authored, EnumFlagMask]
    public AnchorType linkType;

    [Authored]
    public UpdateType updateType;

    [Flags]
    public enum AnchorType
    {
        Rotation = 1,
        Position = 2,
        Scale = 4,
    }

    public enum UpdateType
    {
        EveryFrame,
        EveryPhysicsStep,
        LateInFrame,
    }

    /// <summary>
    /// Can also be called directly, whatever updateType says. Without a target the object stays
    /// where it is.
    /// </summary>
    public virtual void UpdateAnchor()
    {
        if (!target.Exists())
            return;
        if (linkType.HasFlag(AnchorType.Position))
            Transform.Position = target.Position;
        if (linkType.HasFlag(AnchorType.Rotation))
            Transform.Rotation = target.Rotation;
    }

    protected override void OnFrame() => UpdateAt(UpdateType.EveryFrame);

    protected override void OnPhysicsStep() => UpdateAt(UpdateType.EveryPhysicsStep);

    protected override void OnLateFrame() => UpdateAt(UpdateType.LateInFrame);

    private void UpdateAt(UpdateType moment)
    {
        if (moment == updateType)
            UpdateAnchor();
    }
}
