using System.Collections.Immutable;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Kiroa.Engine;

/// <summary>
/// A value in a YAML file: a scalar, a list or a mapping. Reading never throws: a mistake is reported with its file
/// and line, the value stays as it was, and the pass goes on.
/// </summary>
public sealed class ContentNode
{
    private readonly YamlNode yaml;
    private readonly ContentNode? parent;
    private readonly ImmutableStack<object> contexts;

    private ContentNode(
        YamlNode yaml,
        ContentFile file,
        string key,
        int line,
        ContentNode? parent,
        ImmutableStack<object> contexts
    )
    {
        (this.yaml, this.parent, this.contexts) = (yaml, parent, contexts);
        (File, Key, Location) = (file, key, new(file.Path, line));
    }

    public ContentFile File { get; }

    /// <summary>The key under which the node stands, its index in a list, or for the top node the file's name.</summary>
    public string Key { get; }

    public Location Location { get; }

    /// <summary>The file and the keys that lead here: a stable name from which to derive ids.</summary>
    public string Path => parent is null ? File.Id : $"{parent.Path}/{Key}";

    /// <summary>Left empty, or written as <c>null</c> or <c>~</c>.</summary>
    public bool IsNull => yaml is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" };

    public bool IsScalar => yaml is YamlScalarNode;
    public bool IsList => yaml is YamlSequenceNode;
    public bool IsMapping => yaml is YamlMappingNode;

    /// <summary>Written in quotes or as a block, and so certainly a text.</summary>
    public bool IsQuoted => yaml is YamlScalarNode { Style: not ScalarStyle.Plain };

    public string Text => (yaml as YamlScalarNode)?.Value ?? Expected("a single value", "");

    /// <summary>The items of a list. A single value counts as a list of one, and nothing as an empty list.</summary>
    public IReadOnlyList<ContentNode> Items =>
        yaml is YamlSequenceNode list ? [.. list.Children.Select((item, index) => Child(item, $"{index}", item))]
        : IsNull ? []
        : [this];

    /// <summary>The values of a mapping in the order written, each with its <see cref="Key"/>.</summary>
    public IReadOnlyList<ContentNode> Entries =>
        field ??=
            yaml is YamlMappingNode map ? [.. map.Children.Select(pair => Child(pair.Value, $"{pair.Key}", pair.Key))]
            : IsNull ? []
            : Expected<ContentNode[]>("keys with values", []);

    /// <summary>The entry of a key, if this is a mapping that has it.</summary>
    public ContentNode? this[string key] => IsMapping ? Entries.FirstOrDefault(entry => entry.Key == key) : null;

    /// <summary>This node's key as a value, for mappings whose keys are numbers, members or references.</summary>
    public ContentNode KeyNode => WithText(Key);

    public T? Read<T>(T? fallback = default) => (T?)Read(typeof(T), fallback);

    /// <summary>Reads a value. A mapping is laid over <paramref name="current"/>, whose other members stay.</summary>
    public object? Read(Type type, object? current = null) => ObjectReader.Read(this, type, current);

    /// <summary>Fills an object, in its own form if it has one (<see cref="IReadsContent"/>).</summary>
    public void Fill(object target) => ObjectReader.Fill(this, target);

    /// <summary>Remembers that an object was written here, for later complaints about it.</summary>
    public void NoteOrigin(object authored) => File.Library.NoteOrigin(authored, Location);

    /// <summary>Sets an authored member for each entry but those named; any other key is a mistake.</summary>
    public void FillMembers(object target, params string[] except) => ObjectReader.FillMembers(this, target, except);

    /// <summary>Makes and fills a data asset, whose enable hook runs when the whole import has ended.</summary>
    public DataAsset ReadAsset(Type type)
    {
        var asset = ObjectReader.NewAsset(this, type);
        Fill(asset);
        return asset;
    }

    /// <summary>The one class of a kind whose full name ends in <paramref name="name"/>; otherwise a mistake.</summary>
    public Type? FindType(string name, Type kind)
    {
        var types = World.Current.Types;
        var matches = types.Named(name).Where(type => TypeCatalog.IsConcrete(type, kind)).ToList();
        if (matches is [var only])
            return only;

        // The engine's classes own their short names, whatever the layers above call theirs.
        if (matches.FindAll(type => type.Assembly == typeof(World).Assembly) is [var builtIn])
            return builtIn;
        if (matches.Count > 1)
            Report(
                $"\"{name}\" is ambiguous: it could be {string.Join(" or ", matches.Select(type => type.FullName))}"
            );
        else
            ReportUnknown(kind.Name, name, types.Concrete(kind).Select(type => type.Name));
        return null;
    }

    /// <summary>This node with something that the readers of everything below it can ask for.</summary>
    public ContentNode With(object context) => new(yaml, File, Key, Location.Line, parent, contexts.Push(context));

    /// <summary>This mapping without some of its keys.</summary>
    public ContentNode Without(params string[] keys)
    {
        if (yaml is not YamlMappingNode map)
            return this;
        var rest = new YamlMappingNode(map.Children.Where(pair => !keys.Contains($"{pair.Key}")));
        return new(rest, File, Key, Location.Line, parent, contexts);
    }

    /// <summary>A plain scalar at this node's place, for forms that pack several values into one text.</summary>
    public ContentNode WithText(string text) =>
        new(new YamlScalarNode(text) { Style = ScalarStyle.Plain }, File, Key, Location.Line, parent, contexts);

    /// <summary>The nearest context of a type that was given to <see cref="With"/>.</summary>
    public T? Context<T>()
        where T : class => contexts.OfType<T>().FirstOrDefault();

    /// <summary>Does something when the import has ended, and all that this file refers to has been filled.</summary>
    public void Later(Action work) => File.Library.AfterImport(work);

    public void Report(string message) => File.Library.Report(Location, message);

    public void ReportUnknown(string what, string name, IEnumerable<string> known) =>
        Report($"there is no {what} \"{name}\"{Spelling.Hint(name, known)}");

    /// <summary>Reports every key but these.</summary>
    public void AllowKeys(params string[] keys)
    {
        foreach (var entry in Entries.Where(entry => !keys.Contains(entry.Key)))
            entry.ReportUnknown("key", entry.Key, keys);
    }

    /// <summary>Reports that the node is not what it should be, and gives back the fallback.</summary>
    public T Expected<T>(string what, T fallback)
    {
        Report($"\"{Key}\" should be {what}{(yaml is YamlScalarNode scalar ? $", not \"{scalar.Value}\"" : "")}");
        return fallback;
    }

    /// <summary>The top node of a file; null, and reported, when the file is not YAML.</summary>
    internal static ContentNode? Parse(ContentFile file)
    {
        var stream = new YamlStream();
        var parser = new Parser(new StringReader(System.IO.File.ReadAllText(file.FullPath)));
        try
        {
            stream.Load(parser);
        }
        catch (YamlException error)
        {
            file.Report(error.Message, (int)error.Start.Line);
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            file.Report("a bracket is not closed, or a key is out of place", (int)(parser.Current?.Start.Line ?? 1));
            return null;
        }
        if (stream.Documents is [var document])
            return new(document.RootNode, file, file.Name, 1, null, []);
        file.Report("a content file holds exactly one document", 1);
        return null;
    }

    private ContentNode Child(YamlNode value, string key, YamlNode start) =>
        new(value, File, key, (int)start.Start.Line, this, contexts);
}
