namespace Kiroa.Engine;

/// <summary>The scene objects that were loaded together, and go together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Transform> Roots => RootList;

    internal List<Transform> RootList { get; } = [];

    internal void Unload()
    {
        IsLoaded = false;
        // A destruction hook may move an object out of the scene, or make a new one in it.
        while (RootList.Find(root => !root.SceneObject.IsDestroying) is { } root)
            root.SceneObject.DestroyNow();
    }
}
