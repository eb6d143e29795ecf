/*
 * Answers lookups of build settings from one asset per world, loaded on first use. The typed
 * getters go through Get and Find to a list of pairs, while the four named properties try their
 * own field first. Read puts newly read pairs ahead of those already in the list, which makes them
 * win, as Find stops at the first match.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Kiroa.Platform;

/// <summary>Facts about this build: its names, version and commit, and the keys of outside services.</summary>
public sealed class RuntimeBuildSettings : DataAsset, IReadsContent
{
    private const string FileName = "RuntimePlayerSettings";

    /// <summary>
    /// A failed load is not remembered: while this is null, each use of Instance tries again.
    /// </summary>
    private static readonly PerWorld<RuntimeBuildSettings?> instance = new();

    [Authored]
    private string? companyName;

    [Authored]
    private string? productName;

    [Authored]
    private string? bundleVersion;

    [Authored]
    private string? bundleIdentifier;

    [Authored]
    private List<Pair> data = [];

    /// <summary>One setting. Of two with one key, the first counts.</summary>
    [Serializable, Authored]
    public sealed class Pair
    {
        public string key = "";
        public string? value;
    }

    /// <summary>Null when the asset is missing. Every setting then has its default.</summary>
    public static RuntimeBuildSettings? Instance =>
        instance.Value.OrNull() ?? (instance.Value = Resources.Load<RuntimeBuildSettings>(FileName));

    /// <summary>
    /// An empty field falls back to the pair whose key is the field's name, here "companyName".
    /// </summary>
    public static string CompanyName => FieldOrPair(Instance?.companyName, nameof(companyName));
    public static string ProductName => FieldOrPair(Instance?.productName, nameof(productName));
    public static string BundleVersion => FieldOrPair(Instance?.bundleVersion, nameof(bundleVersion));
    public static string BundleIdentifier => FieldOrPair(Instance?.bundleIdentifier, nameof(bundleIdentifier));

    /// <summary>
    /// True even for a pair with an empty value, for which Get gives the default.
    /// </summary>
    public static bool HasKey(string key) => Find(key) is not null;

    /// <summary>An empty value counts as a missing one.</summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? Get(string key, string? defaultValue = "") =>
        Find(key)?.value is { Length: > 0 } value ? value : defaultValue;

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "") => Get(key, defaultValue);

    /// <summary>
    /// The default covers only a missing or empty value. Text that does not parse, such as "yes",
    /// gives false even when the default is true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        Get(key, null) is { } text ? bool.TryParse(text, out var value) && value : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue, NumberStyles.Integer);

    public static float GetFloat(string key, float defaultValue = 0) =>
        GetNumber(key, defaultValue, NumberStyles.Float);

    /// <summary>As a mapping, <c>data</c> goes before the settings of the file that this one extends.</summary>
    void IReadsContent.Read(ContentNode node)
    {
        if (node[nameof(data)] is { IsMapping: true } settings)
        {
            // With a=1 in the list and a=2 in the node, the list becomes a=2, a=1, and Find gives
            // 2.
            data.InsertRange(
                0,
                settings.Entries.Select(entry => new Pair { key = entry.Key, value = entry.Read<string>() })
            );
            // Taken out so that FillMembers does not meet the merged key again; a value that is no
            // mapping is left to it.
            node = node.Without(nameof(data));
        }
        node.FillMembers(this);
    }

    private static Pair? Find(string key) => Instance?.data.Find(pair => pair.key == key);

    private static string FieldOrPair(string? value, string key) => string.IsNullOrEmpty(value) ? Get(key, "") : value;

    /// <summary>
    /// Passing null to Get tells a missing value from a present one. With a default of 5, "12"
    /// gives 12, an empty value 5 and "abc" 0.
    /// </summary>
    private static T GetNumber<T>(string key, T defaultValue, NumberStyles style)
        where T : INumber<T> =>
        Get(key, null) is not { } text ? defaultValue
        : T.TryParse(text, style, CultureInfo.InvariantCulture, out var value) ? value
        : T.Zero;
}
