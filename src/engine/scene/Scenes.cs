namespace Kiroa.Engine;

/// <summary>Loads scenes, and finds what is in them.</summary>
public static class Scenes
{
    private static readonly PerWorld<Stage> stage = new(() => new());

    /// <summary>Raised when a scene's creation and enable hooks have run, before its first-frame hooks.</summary>
    public static event Action<Scene, SceneLoadMode>? SceneLoaded
    {
        add => stage.Value.SceneLoaded += value;
        remove => stage.Value.SceneLoaded -= value;
    }

    /// <summary>The scene that new objects join. Before the first load it is an empty one without a name.</summary>
    public static Scene Active
    {
        get => stage.Value.Active;
        set => stage.Value.Active = value.IsLoaded ? value : Active;
    }

    public static IReadOnlyList<Scene> Loaded => stage.Value.Loaded;

    /// <summary>Holds the objects that outlive scene loads.</summary>
    public static Scene Kept => stage.Value.Kept;

    /// <summary>The loaded scene of that name.</summary>
    public static Scene? Get(string name) => stage.Value.Loaded.Find(scene => scene.Name == name);

    /// <summary>Loads a scene inside this call, as a program does with its first one. Null when there is no such scene.</summary>
    public static Scene? Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        FindAsset(name) is { } asset ? Open(asset, mode) : null;

    /// <summary>Loads a scene at the start of the next frame. Null when there is no such scene.</summary>
    public static Operation? LoadAsync(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        FindAsset(name) is { } asset ? Operation.NextFrame(() => Open(asset, mode)) : null;

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every component of a class or interface, in all scenes. It walks every tree, so keep what it finds.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (var root in Loaded.Append(Kept).SelectMany(scene => scene.Roots))
            if (includeInactive || root.SceneObject.IsSwitchedOn)
                root.SceneObject.GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first active object of a name, or at a path of names; a leading slash starts the path at a root.</summary>
    public static SceneObject? FindObject(string path)
    {
        var slash = path.LastIndexOf('/');
        var (name, tail) = (path[(slash + 1)..], path.StartsWith('/') ? null : $"/{path}");
        return ActiveObjects()
            .FirstOrDefault(candidate =>
                candidate.Name == name
                && (
                    tail is null
                        ? $"/{candidate.Path}" == path
                        : $"/{candidate.Path}".EndsWith(tail, StringComparison.Ordinal)
                )
            );
    }

    public static IEnumerable<SceneObject> FindTagged(string tag) => ActiveObjects().Where(found => found.Tag == tag);

    internal static void DestroyEverything()
    {
        // A second round takes the services that destruction hooks made anew.
        for (var round = 0; round < 2; round++)
            foreach (var scene in Loaded.Append(Kept).ToList())
                scene.Unload();
    }

    private static IEnumerable<SceneObject> ActiveObjects() => FindAll<Transform>().Select(found => found.SceneObject);

    private static SceneAsset? FindAsset(string name)
    {
        var asset = Resources.Load<SceneAsset>(name);
        if (asset is null)
            Log.Error($"There is no scene \"{name}\".");
        return asset;
    }

    private static Scene Open(SceneAsset asset, SceneLoadMode mode)
    {
        var scene = new Scene(asset.Name);
        List<Scene> replaced = mode == SceneLoadMode.Single ? [.. Loaded] : [];
        stage.Value.Loaded.Add(scene);
        if (mode == SceneLoadMode.Single)
            Active = scene;
        replaced.ForEach(Close);

        // All roots are in place before any wakes, so that they can find one another.
        List<Component> sleepers = [];
        foreach (var root in Cloner.CopyTree(asset.Template).Transform.Children.ToArray())
        {
            root.Link(null, scene);
            root.SceneObject.MarkActivity(sleepers);
        }
        SceneObject.Wake(sleepers);
        foreach (var handler in Delegate.EnumerateInvocationList(stage.Value.SceneLoaded))
            Log.Guard(() => handler(scene, mode));
        return scene;
    }

    private static void Close(Scene scene)
    {
        if (Loaded.Count == 1 || !stage.Value.Loaded.Remove(scene))
            return;
        if (Active == scene)
            Active = Loaded[0];
        scene.Unload();
    }

    private sealed class Stage
    {
        public readonly Scene Kept = new("Kept");
        public readonly List<Scene> Loaded;
        public Scene Active = new("");
        public Action<Scene, SceneLoadMode>? SceneLoaded;

        public Stage() => Loaded = [Active];
    }
}

/// <summary>What becomes of the loaded scenes when another is loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>The new scene replaces those that are loaded.</summary>
    Single,
    Additive,
}
