using System.Collections;

namespace Kiroa.Engine;

/// <summary>
/// A piece of behaviour on a scene object. Override the hooks that it needs; an exception in one is logged and the
/// frame goes on. Hooks that belong to a service (contacts, root motion, pointers) are interfaces of that service.
/// </summary>
public abstract class Component : EngineObject
{
    internal HookSlots HookSlots;

    private bool enabled = true;
    private bool isDestroying;

    protected Component() => Kind = ComponentKind.Of(GetType());

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>A component goes by the name of its scene object.</summary>
    public sealed override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    [Authored]
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (IsCreated)
                UpdateEnabled();
        }
    }

    /// <summary>True from the enable hook to the disable hook.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Whether the creation hook has run, which it does when the object is first active in a scene.</summary>
    public bool IsCreated { get; private set; }

    internal ComponentKind Kind { get; }
    internal bool HasHadFirstFrame { get; set; }

    /// <summary>Routines remember this number, and end when it changes.</summary>
    internal int RoutineEpoch { get; private set; }

    internal bool IsBeingDestroyed => IsDoomed || SceneObject.IsBeingDestroyed;

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.GetComponentInChildren{T}"/>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentInParent{T}"/>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInParent<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetComponentsInChildren{T}(bool)"/>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>
    /// Starts a routine, whose first step runs inside this call (see <see cref="Wait"/>). It ends early when this
    /// component is destroyed or its object is switched off, but not when the component is merely disabled.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator sequence) => World.Current.Routines.Start(this, sequence);

    public void StopAllRoutines() => RoutineEpoch++;

    public override void DestroyNow()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        Halt();
        if (IsCreated)
            Run(Hook.Destroy);
        if (!SceneObject.IsDestroying)
            Bury();
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame, late-frame or physics-step hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnPhysicsStep() { }

    /// <summary>The immediate-mode GUI's pass, which can come several times in a frame.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>Runs on every component before anything is disabled or destroyed at the end of the game.</summary>
    protected virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>This object, or one above it, has another parent.</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>This object has gained or lost a child, or its children have another order.</summary>
    protected virtual void OnChildrenChanged() { }

    /// <summary>Lets an engine component add what it cannot do without, before anything refers to the object's parts.</summary>
    internal virtual void OnAdded() { }

    internal void Create()
    {
        if (IsCreated || isDestroying || !SceneObject.IsActive)
            return;
        IsCreated = true;
        Run(Hook.Create);
    }

    internal void UpdateEnabled()
    {
        var wanted = IsCreated && enabled && !isDestroying && SceneObject.IsActive;
        if (wanted == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = wanted;
        if (wanted)
            World.Current.Hooks.Add(this);
        else
            World.Current.Hooks.Remove(this);
        Run(wanted ? Hook.Enable : Hook.Disable);
    }

    internal void Halt()
    {
        StopAllRoutines();
        UpdateEnabled();
    }

    internal void Bury()
    {
        StopAllRoutines();
        IsDestroyed = true;
        SceneObject.Forget(this);
    }

    internal void Run(Hook hook)
    {
        try
        {
            Call(hook);
        }
        catch (Exception error)
        {
            Log.Exception(error, this);
        }
    }

    private void Call(Hook hook)
    {
        switch (hook)
        {
            case Hook.Frame:
                OnFrame();
                break;
            case Hook.LateFrame:
                OnLateFrame();
                break;
            case Hook.PhysicsStep:
                OnPhysicsStep();
                break;
            case Hook.Gui:
                OnGui();
                break;
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.FirstFrame:
                HasHadFirstFrame = true;
                OnFirstFrame();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.Pause or Hook.Resume:
                OnPause(hook == Hook.Pause);
                break;
            case Hook.Quit:
                OnQuit();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
        }
    }
}
