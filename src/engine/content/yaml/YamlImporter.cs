/*
 * Turns a parsed YAML tree into the engine objects that its file gives. Gives and Import both
 * start from TopOf, which parses a file on first demand and keeps the tree, and both sort files by
 * the same tests on the top keys. Import adds the objects to the file before it reads values into
 * them. An asset can build on another one, also in a different file, which BasisOf looks up
 * through the library.
 */
namespace Kiroa.Engine;

/// <summary>
/// Imports the four kinds of YAML file: a template (no <c>is</c>), a scene (<c>is: Scene</c>), a data asset
/// (<c>is: ItsClass</c>), and a collection of data assets (<c>each: TheirClass</c>), which are the file's parts.
/// </summary>
internal sealed class YamlImporter : Importer
{
    public const string KindKey = "is";
    private const string CollectionKey = "each";
    private const string DefaultsKey = "defaults";
    private const string ExtendsKey = "extends";

    /// <summary>The trees read, which files that extend them read again, until the content is in use.</summary>
    private readonly Dictionary<ContentFile, ContentNode?> tops = [];

    /// <summary>
    /// Outlives LetGoOfWhatWasRead, so the types can still be asked for without parsing the file
    /// again.
    /// </summary>
    private readonly Dictionary<ContentFile, Type[]> given = [];

    public override string Extension => ".yaml";

    public ContentNode? TopOf(ContentFile file)
    {
        // A null tree is kept too, so a file that gave none is not parsed again at each call.
        if (!tops.TryGetValue(file, out var top))
            tops[file] = top = ContentNode.Parse(file);
        return top;
    }

    public override IEnumerable<Type> Gives(ContentFile file)
    {
        if (!given.TryGetValue(file, out var types))
            given[file] = types = [
                .. TopOf(file) switch
                {
                    null => [],
                    var top when IsScene(top) => [typeof(SceneAsset)],
                    var top when IsTemplate(top) => [typeof(SceneObject)],
                    var top => AssetsIn(top).Select(asset => asset.Type).OfType<Type>(),
                },
            ];
        return types;
    }

    public override void LetGoOfWhatWasRead() => tops.Clear();

    public override void Import(ContentFile file)
    {
        if (TopOf(file) is not { } top)
            return;
        if (IsScene(top) || IsTemplate(top))
        {
            var root = SceneObject.CreateTemplate(top["name"]?.Text ?? file.Name);
            file.Add(IsScene(top) ? new SceneAsset(root) { Name = root.Name } : root);
            file.Library.NoteOrigin(root, top.Location);
            new TreeReader(this).Read(top, root);
            return;
        }

        // All are there before any is filled, so that they can refer to one another.
        List<(ContentNode Node, DataAsset Asset)> assets = [];
        foreach (var (part, node, type) in AssetsIn(top))
            if (type is not null)
            {
                assets.Add((node, ObjectReader.NewAsset(node, type)));
                file.Add(part, assets[^1].Asset);
            }
        foreach (var (node, asset) in assets)
        {
            // Defaults go in before the bases and the entry's own values, so that those can
            // override them. A lone asset is the top itself and skips this.
            if (node != top)
                top[DefaultsKey]?.Fill(asset);
            Fill(node, asset, []);
        }
    }

    private static bool IsScene(ContentNode top) => top[KindKey]?.Text == "Scene";

    private static bool IsTemplate(ContentNode top) => top[KindKey] is null && top[CollectionKey] is null;

    /// <summary>
    /// An entry's own "is" beats the class named by "each". Without "each" the top is the sole
    /// asset, with an empty part name; callers have ruled out templates by then, so its "is"
    /// exists.
    /// </summary>
    private static IEnumerable<(string Part, ContentNode Node, Type? Type)> AssetsIn(ContentNode top) =>
        top[CollectionKey] is { } shared
            ? top
                .Entries.Where(entry => entry.Key is not (CollectionKey or DefaultsKey))
                .Select(entry => (entry.Key, entry, TypeNamedBy(entry[KindKey] ?? shared)))
            : [("", top, TypeNamedBy(top[KindKey]!))];

    private static Type? TypeNamedBy(ContentNode node) => node.FindType(node.Text, typeof(DataAsset));

    /// <summary>
    /// Fills the basis first, then the node's own values over it. The list holds the bases followed
    /// so far, not the starting asset: if A extends B and B extends A, the chain runs A, B, A and
    /// stops when B comes up again. Own values are still read after that report.
    /// </summary>
    private void Fill(ContentNode node, DataAsset asset, List<string> extended)
    {
        if (node[ExtendsKey] is { } reference && BasisOf(reference) is { } basis)
            if (extended.Contains(basis.Path))
                reference.Report($"\"{reference.Text}\" extends itself");
            else
                Fill(basis, asset, [.. extended, basis.Path]);
        node.Without(KindKey, ExtendsKey).Fill(asset);
    }

    private ContentNode? BasisOf(ContentNode reference)
    {
        var (path, part) = ContentLibrary.Split(reference.Text);
        if (
            reference.File.Library.FindFile(path, typeof(DataAsset), out var reason) is { } file
            && file.Importer == this
        )
        {
            // Noted before the part is looked up, so the link is recorded even when the part is
            // missing.
            file.Library.NoteExtended(file, part);
            return (part.Length == 0 ? TopOf(file) : TopOf(file)?[part])
                ?? reference.Expected<ContentNode?>($"one of the assets in {file.Path}", null);
        }
        reference.Report(reason.Length > 0 ? reason : "only a YAML file can be extended");
        return null;
    }
}
