using Kiroa.Engine.Physics;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.General;

namespace Kiroa;

public delegate void PoolEventDelegate(SceneObject returned);

/// <summary>
/// Hands out copies of templates and takes them back, keyed by the template's name. A returned copy hears the message
/// "OnReturnedToPool"; a reused one has its creation and first-frame hooks run again.
/// </summary>
public sealed class SceneObjectPool : AutoCreatedComponentSingleton<SceneObjectPool>
{
    private static readonly PerWorld<Dictionary<SceneObject, PoolEventDelegate>> delegates = new(() => []);

    private readonly Dictionary<string, SceneObjectPoolObject> objectPool = [];
    private readonly HashSet<SceneObject> usedInstances = [];
    private int pruneAt = 256;

    [Authored]
    private List<SceneObjectPoolObject> poolObjects = [];

    /// <summary>A copy of the template, or null without one. What is left out of the placement is the template's.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(template))]
    public static SceneObject? Instantiate(
        SceneObject? template,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null,
        Vector3? localScale = null
    ) =>
        template.Exists()
            ? Instance.Serve(Instance.EntryServing(template), parent, position, rotation, localScale)
            : null;

    /// <summary>A copy of the registered template of that name, or null.</summary>
    public static SceneObject? Instantiate(
        string templateName,
        Transform? parent = null,
        Vector3? position = null,
        Quaternion? rotation = null,
        Vector3? localScale = null
    ) =>
        Instance.objectPool.TryGetValue(templateName, out var entry) && entry.template.Exists()
            ? Instance.Serve(entry, parent, position, rotation, localScale)
            : null;

    /// <summary>Makes a new entry with so many free copies. It replaces any entry of the same name.</summary>
    public static SceneObjectPoolObject RegisterObject(SceneObject template, int count = 1)
    {
        var entry = new SceneObjectPoolObject(template);
        Instance.Fill(entry, count);
        return entry;
    }

    /// <summary>Takes a copy back, and tells whether it was parked.</summary>
    public static bool ReturnToPool(SceneObject? go)
    {
        if (IsApplicationShuttingDown || !go.Exists())
            return false;
        var entry = Instance.EntryFor(go);
        go.BroadcastMessage("OnReturnedToPool");
        delegates.Value.GetValueOrDefault(go)?.Invoke(go);
        go.SetActive(false);
        if (!entry.template.Exists())
        {
            Log.Error($"Tried to return SceneObject to pool without template: {go.Name}", go);
            go.Destroy();
            return false;
        }
        Instance.Park(go, entry);
        return true;
    }

    /// <summary>Forgets a copy that is being destroyed while it is handed out.</summary>
    public static void RemoveFromPool(SceneObject go) => Instance.usedInstances.Remove(go);

    /// <summary>The callback stays registered across returns, until it is removed.</summary>
    public static void RegisterOnReturned(SceneObject go, PoolEventDelegate del) =>
        delegates.Value[go] = delegates.Value.GetValueOrDefault(go) + del;

    public static void RemoveOnReturned(SceneObject go, PoolEventDelegate del)
    {
        if (delegates.Value.GetValueOrDefault(go) - del is { } rest)
            delegates.Value[go] = rest;
        else
            delegates.Value.Remove(go);
    }

    /// <summary>Whether the object is parked in the pool.</summary>
    public static bool Contains(SceneObject? go) => go.Exists() && Instance.EntryFor(go).freeInstances.Contains(go);

    /// <summary>Called at the start of every scene load. The pool keeps its free copies, so it has nothing to do.</summary>
    public static void PreSceneLoad() { }

    public static void ApplyRectTransform(SceneObject template, SceneObject instance)
    {
        if (instance.Transform is RectTransform rect && template.Transform is RectTransform original)
            rect.ApplyFrom(original);
    }

    protected override void OnAwake()
    {
        poolObjects.RemoveAll(entry => !entry.template.Exists());
        foreach (var entry in poolObjects)
            Fill(entry, entry.preAllocationCount);
    }

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown)
            foreach (
                var copy in objectPool.Values.SelectMany(entry => entry.freeInstances).Concat(usedInstances).ToList()
            )
                KiroaTools.DestroyImmediate(copy);
        base.OnDestroy();
    }

    private SceneObjectPoolObject EntryFor(SceneObject template) =>
        objectPool.GetValueOrDefault(template.Name) ?? RegisterObject(template, 0);

    /// <summary>An entry whose template has gone takes the live one that is asked for in its place.</summary>
    private SceneObjectPoolObject EntryServing(SceneObject template)
    {
        var entry = EntryFor(template);
        if (!entry.template.Exists())
            entry.template = template;
        return entry;
    }

    private void Fill(SceneObjectPoolObject entry, int count)
    {
        var template = entry.template!;
        objectPool[template.Name] = entry;
        for (var i = 0; i < count; i++)
        {
            var copy = template.Clone();
            copy.HideFlags = template.HideFlags;
            copy.Transform.SetParent(Transform);
            copy.SetActive(false);
            entry.freeInstances.Push(copy);
        }
    }

    private SceneObject Serve(
        SceneObjectPoolObject entry,
        Transform? parent,
        Vector3? position,
        Quaternion? rotation,
        Vector3? localScale
    )
    {
        var template = entry.template!;
        var (place, turn) = (position ?? template.Transform.Position, rotation ?? template.Transform.Rotation);
        var reused = TakeFree(entry);
        var copy = reused ?? template.Clone(null, place, turn);
        copy.HideFlags = template.HideFlags;
        copy.Transform.SetParent(parent);
        reused?.SetActive(true);
        copy.Transform.LocalScale = localScale ?? template.Transform.LocalScale;
        copy.Transform.Rotation = turn;
        ApplyRectTransform(template, copy);
        copy.Transform.Position = place;
        reused?.RerunStartHooks();
        Track(copy);
        return copy;
    }

    private static SceneObject? TakeFree(SceneObjectPoolObject entry)
    {
        while (entry.freeInstances.TryPop(out var free))
            if (free.Exists())
                return free;
        return null;
    }

    private void Track(SceneObject copy)
    {
        usedInstances.Add(copy);
        if (usedInstances.Count < pruneAt)
            return;
        // Copies that went with their scene were never returned, and would be held for ever.
        usedInstances.RemoveWhere(static used => !used.Exists());
        pruneAt = int.Max(pruneAt, usedInstances.Count * 2);
    }

    private void Park(SceneObject copy, SceneObjectPoolObject entry)
    {
        var original = entry.template!.Transform;
        copy.Transform.SetParent(Transform);
        copy.Transform.LocalScale = original.LocalScale;
        copy.Transform.SetPositionAndRotation(original.Position, original.Rotation);
        copy.Name = original.Name;
        using var bodies = CachedList<PhysicsBody>.Get();
        foreach (var body in copy.GetComponentsInChildren(bodies, includeInactive: true))
            if (!body.IsKinematic)
                body.Velocity = body.AngularVelocity = Vector3.Zero;
        if (entry.freeInstances.Contains(copy))
            return;
        entry.freeInstances.Push(copy);
        usedInstances.Remove(copy);
    }
}
