using System.Diagnostics.CodeAnalysis;

namespace Kiroa.Engine;

/// <summary>
/// Anything that the engine can destroy: scene objects, components and assets. A destroyed object stays a usable
/// reference and dictionary key, but counts as absent: ask <see cref="Liveness.Exists"/>, not <c>is null</c>.
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    public HideFlags HideFlags { get; set; }

    public bool IsDestroyed { get; private protected set; }

    internal bool IsDoomed { get; private set; }

    /// <summary>Destroys the object at the end of the frame, or of the frame in which the delay runs out.</summary>
    public void Destroy(float delay = 0)
    {
        if (IsDestroyed || IsDoomed)
            return;
        IsDoomed = !(delay > 0);
        World.Current.Reaper.Add(this, World.Current.Clock.Now + (IsDoomed ? 0 : delay));
    }

    /// <summary>Destroys the object inside this call.</summary>
    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}

/// <summary>The one test of whether an engine object is still there.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? handle) => handle is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed object, so that <c>?.</c> and <c>??</c> can follow.</summary>
    public static T? OrNull<T>(this T? handle)
        where T : EngineObject => handle.Exists() ? handle : null;
}

/// <summary>How authoring tools treat an object. The running game only carries them.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HiddenInHierarchy = 1,
    HiddenInInspector = 2,
    NotSavedInEditor = 4,
    NotEditable = 8,
    NotSavedInBuilds = 16,

    KeptLoaded = 32,
    NeverSaved = NotSavedInEditor | NotSavedInBuilds,
    HiddenCopy = HiddenInHierarchy | NotSavedInEditor | NotEditable | NotSavedInBuilds | KeptLoaded,
}
