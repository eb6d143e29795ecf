/*
 * Holds the settings assets of one type in a list, and finds them by id through a dictionary made
 * from it. Read fills the list from the node's own entries and then from the files that it names.
 * Initialize or the first look-up builds the dictionary, which needs a running world. Counting,
 * indexing, searching and enumerating use the list alone, so they work before that.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Exceptions;
using Kiroa.Extensions;

namespace Kiroa.Database;

/// <summary>The authored list of all settings assets of one type. Only the look-up by id skips empty entries.</summary>
public abstract class AbstractGenericObjectDatabase<T> : AbstractObjectDatabase, IEnumerable<T>, IReadsContent
    where T : DataAsset, IIdAsset
{
    private const string SourcesKey = "from";

    [Authored, VerifyContiguous, VerifyDistinctIds]
    protected List<T> assets = [];

    /// <summary>
    /// Null until the first build. Shutdown empties it without setting it to null, so IsInitialized
    /// stays true and look-ups miss instead of building it again.
    /// </summary>
    private Dictionary<string, T>? cachedAssetDictionary;

    public override Type ObjectType => typeof(T);
    public override bool IsInitialized => cachedAssetDictionary is not null;

    /// <summary>
    /// The running world is checked only when there is something to build; a dictionary that exists
    /// is returned as it is.
    /// </summary>
    protected Dictionary<string, T> CachedAssetDictionary => cachedAssetDictionary ?? BuildAssetDictionary();

    public override bool TryGetAsset(string id, [NotNullWhen(true)] out IIdAsset? asset) =>
        (asset = CachedAssetDictionary.GetValueOrDefault(id)) is not null;

    public override int GetAssetCount() => assets.Count;

    public override T GetAssetAt(int index) => assets[index];

    /// <summary>
    /// Copied item by item, because a list of T is not a list of IIdAsset.
    /// </summary>
    public override List<IIdAsset> FindAll(Predicate<IIdAsset> predicate) => [.. assets.FindAll(predicate)];

    public override IIdAsset? FindFirst(Predicate<IIdAsset> predicate) => assets.Find(predicate);

    public override void Initialize() => BuildAssetDictionary();

    /// <summary>Nothing is found by id until <see cref="Initialize"/> runs again.</summary>
    public override void Shutdown() => cachedAssetDictionary?.Clear();

    /// <summary>
    /// Appends without clearing, so one list can gather the results of several searches.
    /// </summary>
    public void FindAll(List<T> list, Predicate<T> predicate)
    {
        foreach (var asset in assets)
            if (predicate(asset))
                list.Add(asset);
    }

    public T? FindFirst(Predicate<T> predicate) => assets.Find(predicate);

    public T GetRandomAsset() => assets.RandomElement();

    public virtual IEnumerator<T> GetEnumerator() => assets.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Besides its <c>assets</c>, a catalogue lists those of its type in the files and folders under <c>from</c>.</summary>
    public virtual void Read(ContentNode node)
    {
        node.FillMembers(this, SourcesKey);
        foreach (var source in node[SourcesKey]?.Items ?? [])
        {
            // The slashes make whole path segments match: "items" takes in "items/swords" and
            // "base/items", but not "items2".
            var files = node.File.Library.Files.Where(file => $"/{file.Id}/".Contains($"/{source.Text}/"));
            // Sorted by id, so the order of the assets does not depend on the order in which the
            // library lists its files.
            var found = files
                .OrderBy(file => file.Id, StringComparer.Ordinal)
                .SelectMany(file => file.Items)
                .Select(entry => entry.Item)
                .OfType<T>()
                .ToList();
            // Counted before duplicates are dropped, so a source whose assets are all listed
            // already is not reported.
            if (found.Count == 0)
                source.Report($"there is no {typeof(T).Name} in a file or folder \"{source.Text}\"");
            // Except leaves out what the list already holds, and repeats within the source too.
            assets.AddRange([.. found.Except(assets)]);
        }
    }

    /// <summary>Of two assets with one id, the later wins.</summary>
    protected Dictionary<string, T> BuildAssetDictionary()
    {
        if (!World.IsRunning)
            throw new PlayingOnlyException();
        cachedAssetDictionary = [];
        // Empty entries and assets without an id stay in the list but get no key.
        foreach (var asset in assets)
            if (asset.Exists() && asset.Id is { } id)
                cachedAssetDictionary[id] = asset;
        return cachedAssetDictionary;
    }

    protected override void OnEnable() => assets ??= [];
}
