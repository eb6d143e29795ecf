namespace Kiroa.Engine;

/// <summary>
/// A named thing in a scene: a transform, components, and children. A template is a tree of scene objects that belongs
/// to no scene; none of its hooks ever runs, and <see cref="Clone()"/> brings a copy of it to life.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = [];

    /// <summary>Makes an empty, active object at the root of the active scene.</summary>
    public SceneObject(string name = "Scene Object")
        : this(name, new Transform()) => Transform.MoveToRootOf(Scenes.Active);

    internal SceneObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Attach(transform);
    }

    public Transform Transform { get; private set; }

    /// <summary>From 0 to 31; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Count, nameof(Layer));
            field = value;
        }
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>The scene that holds the object; none for a template.</summary>
    public Scene? Scene => Transform.Root.RootScene;

    public bool IsSwitchedOn { get; private set; } = true;

    /// <summary>Whether the object is in a scene, and it and everything above it are switched on.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The transform first, then the others in the order in which they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Transform.Parent is { } parent ? $"{parent.SceneObject.Path}/{Name}" : Name;

    internal bool IsDestroying { get; private set; }

    internal bool IsBeingDestroyed => IsDoomed || Transform.Parent is { SceneObject.IsBeingDestroyed: true };

    /// <summary>Makes an empty template, or an empty child of one.</summary>
    public static SceneObject CreateTemplate(string name, Transform? parent = null)
    {
        var template = new SceneObject(name, new Transform());
        template.Transform.SetParent(parent, keepWorldPlacement: false);
        return template;
    }

    /// <summary>Switches the object on or off. Creation, enable and disable hooks run inside this call.</summary>
    public void SetActive(bool active)
    {
        IsSwitchedOn = active;
        UpdateActivity();
    }

    public T AddComponent<T>()
        where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component whose fields are set before its creation hook runs.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        if (component is Transform transform)
        {
            transform.Replace(Transform);
            components[0] = Transform = transform;
            transform.SceneObject = this;
        }
        else
            Attach(component);
        component.OnAdded();
        component.Create();
        component.UpdateEnabled();
        return component;
    }

    /// <summary>Adds a component; a kind of <see cref="Engine.Transform"/> takes the place of the object's own.</summary>
    public Component AddComponent(Type type) =>
        AddComponent((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>The object's first component of a class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                return found;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in components)
            if (type.IsInstanceOfType(component))
                return component;
        return null;
    }

    public T GetOrAddComponent<T>()
        where T : Component => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>()
        where T : class => GetComponents(new List<T>());

    /// <summary>Adds the object's components of a class or interface to <paramref name="results"/>.</summary>
    public List<T> GetComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in components)
            if (component is T found)
                results.Add(found);
        return results;
    }

    /// <summary>The first such component on this object or, depth first, on the switched-on objects below it.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.IsSwitchedOn)
                if (child.SceneObject.GetComponentInChildren<T>(includeInactive) is { } found)
                    return found;
        return null;
    }

    /// <summary>Every such component on this object and, depth first, on the switched-on objects below it.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => GetComponentsInChildren(new List<T>(), includeInactive);

    /// <summary>Adds to <paramref name="results"/> what <see cref="GetComponentsInChildren{T}(bool)"/> finds.</summary>
    public List<T> GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        GetComponents(results);
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.IsSwitchedOn)
                child.SceneObject.GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>The nearest such component on this object or above it, passing over inactive objects.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class =>
        (includeInactive || IsActive ? GetComponent<T>() : null)
        ?? Transform.Parent?.SceneObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Copies the tree to the root of the active scene, with the original's local placement.</summary>
    public SceneObject Clone() => Clone(null);

    /// <summary>
    /// Copies the tree, with its authored members, under a parent. The copy is complete and in place, at the world
    /// position and rotation if they are given, before any of its hooks runs.
    /// </summary>
    public SceneObject Clone(Transform? parent, Vector3? position = null, Quaternion? rotation = null)
    {
        var copy = Cloner.CopyTree(this);
        copy.Transform.Link(parent, parent is null ? Scenes.Active : null);
        if (position is { } place)
            copy.Transform.Position = place;
        if (rotation is { } turn)
            copy.Transform.Rotation = turn;
        copy.UpdateActivity();
        parent?.SceneObject.RunHere(Hook.ChildrenChanged);
        return copy;
    }

    /// <summary>Keeps the whole tree that this object is in when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Transform.Root.MoveToRootOf(Scenes.Kept);

    /// <summary>
    /// Has a reused object set itself up again: runs the creation hook and then the first-frame hook of every created
    /// component on it and below it, apart from the engine's own. An inactive object has its first frame when it is
    /// next switched on, as a fresh copy would.
    /// </summary>
    public void RerunStartHooks()
    {
        using var tree = Tree();
        foreach (var hook in (ReadOnlySpan<Hook>)[Hook.Create, Hook.FirstFrame])
        foreach (var component in tree)
            if (component is { IsCreated: true, IsDestroyed: false, Kind.IsBuiltIn: false })
                if (hook == Hook.Create || component.SceneObject.IsActive)
                    component.Run(hook);
                else
                    component.HasHadFirstFrame = false;
    }

    public override void DestroyNow()
    {
        if (IsDestroying)
            return;
        IsDestroying = true;
        UpdateActivity();
        using var tree = Tree();
        foreach (var component in tree)
            component.SceneObject.IsDestroying = true;
        // Everything is still there while the destruction hooks run.
        foreach (var component in tree)
            if (component is not Engine.Transform)
                component.DestroyNow();
        var parent = Transform.Parent;
        Transform.Link(null, null);
        foreach (var component in tree)
        {
            component.Bury();
            component.SceneObject.IsDestroyed = true;
        }
        if (parent is { SceneObject.IsDestroying: false })
            parent.SceneObject.RunHere(Hook.ChildrenChanged);
    }

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        components.Add(component);
    }

    internal void Forget(Component component) => components.Remove(component);

    internal Snapshot<Component> Tree()
    {
        var tree = new Snapshot<Component>();
        GetComponentsInChildren(tree.Items, includeInactive: true);
        return tree;
    }

    internal void RunHere(Hook hook)
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsCreated)
                components[i].Run(hook);
    }

    internal void UpdateActivity()
    {
        using var changed = new Snapshot<Component>();
        MarkActivity(changed.Items);
        if (IsActive)
            Wake(changed.Items);
        else
            foreach (var component in changed)
                if (!component.SceneObject.IsActive)
                    component.Halt();
    }

    /// <summary>Brings the tree's flags up to date without running a hook, and lists the components concerned.</summary>
    internal void MarkActivity(List<Component> changed)
    {
        var above = Transform.Parent?.SceneObject.IsActive ?? Transform.RootScene is not null;
        var active = above && IsSwitchedOn && !IsDestroying;
        if (active == IsActive)
            return;
        IsActive = active;
        changed.AddRange(components);
        foreach (var child in Transform.Children)
            child.SceneObject.MarkActivity(changed);
    }

    internal static void Wake(List<Component> sleepers)
    {
        foreach (var builtIn in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var component in sleepers)
                if (component.Kind.IsBuiltIn == builtIn)
                    component.Create();
            foreach (var component in sleepers)
                if (component.Kind.IsBuiltIn == builtIn)
                    component.UpdateEnabled();
        }
    }
}
