/*
 * Loads resources by path, and counts for each loaded object how many cached paths lead to it.
 * Load raises the count before it passes the object on, and UnloadAssetInternal lowers it and
 * unloads the resource at zero. References that share a path count once, because the base cache
 * loads a key only once.
 */
using System.Collections;
using Kiroa;

namespace AssetSystem;

/// <summary>Serves references by resource path. A resource is unloaded when no path that leads to it is cached.</summary>
public sealed class ResourcesAssetCache : AbstractAssetCache
{
    private readonly Dictionary<EngineObject, Resource> resourceReferences = [];

    protected override void LoadAssetAsyncInternal(IAsset asset, Action<EngineObject?> completed) =>
        Routine.Create(Load(asset, completed));

    protected override void UnloadAssetInternal(IAsset asset)
    {
        // Tested in order, so the count falls only when this reference holds an object that is
        // tracked.
        if (
            asset.GetAsset() is { } loaded
            && resourceReferences.TryGetValue(loaded, out var resource)
            && --resource.refernceCount == 0
        )
        {
            resourceReferences.Remove(loaded);
            Resources.Unload(resource.loadedResource);
        }
        // Cleared last, because GetAsset above still needs the object.
        asset.SetAsset(null);
    }

    private IEnumerator Load(IAsset asset, Action<EngineObject?> completed)
    {
        var startTime = Time.RealElapsed;
        var request = Resources.LoadAsync(asset.ResourcePath ?? "", preferredType: asset.Type);
        yield return request;
        LogOutcome(asset.ResourcePath, request.Asset, startTime);
        if (request.Asset is { } loaded)
        {
            // When two paths lead to one object, the second TryAdd changes nothing and the count
            // goes from 1 to 2, so both paths must be unloaded.
            resourceReferences.TryAdd(loaded, new(loaded));
            resourceReferences[loaded].refernceCount++;
        }
        completed(request.Asset);
    }

    private sealed class Resource(EngineObject loaded)
    {
        public int refernceCount;
        public readonly EngineObject loadedResource = loaded;
    }
}
