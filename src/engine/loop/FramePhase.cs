namespace Kiroa.Engine;

/// <summary>The moments of a frame at which a service can work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>The host's events have been read. Finished loads and web requests are announced.</summary>
    Start,
    Gestures,
    Pointer,

    /// <summary>In every physics step, after the components' physics-step hooks.</summary>
    BeforeSimulation,
    Simulation,

    /// <summary>After the components' frame hooks and the routines.</summary>
    Tweens,
    Navigation,
    Animation,

    /// <summary>After the components' late-frame hooks.</summary>
    LateTweens,
    Particles,
    Layout,
    Sound,
    Draw,
    Gui,

    /// <summary>The picture is complete. End-of-frame routines and destruction follow.</summary>
    Present,
}
