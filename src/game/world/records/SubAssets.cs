namespace Wendrel.Database;

/// <summary>An asset that is written inside another one, and so is not listed on its own.</summary>
public abstract class SubAsset : DataAsset
{
    protected override void OnEnable() => HideFlags = HideFlags.HiddenInHierarchy;
}

/// <summary>Look-ups by class in a list of sub-assets. Empty entries are passed over.</summary>
internal static class SubAssets
{
    public static T? FirstOf<T>(this List<T> assets, Type type)
        where T : SubAsset => assets.Find(asset => asset.Exists() && type.IsInstanceOfType(asset));

    public static void AppendTo<T, TResult>(this List<T> assets, List<TResult> results, Type type)
        where T : SubAsset =>
        results.AddRange(assets.Where(asset => asset.Exists() && type.IsInstanceOfType(asset)).Cast<TResult>());
}
