namespace Kiroa.Engine;

/// <summary>The hooks of <see cref="Component"/>; each is named as its method is, without "On".</summary>
internal enum Hook
{
    Frame,
    LateFrame,
    PhysicsStep,
    Gui,
    Create,
    Enable,
    FirstFrame,
    Disable,
    Destroy,
    Pause,
    Resume,
    Quit,
    ParentChanged,
    ChildrenChanged,
}
