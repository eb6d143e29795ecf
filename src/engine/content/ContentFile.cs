namespace Kiroa.Engine;

/// <summary>One file of the content, and the objects that have been imported from it.</summary>
public sealed class ContentFile
{
    private readonly List<(string Part, EngineObject Item)> items = [];
    private bool isImported;
    private bool hasForgotten;

    internal ContentFile(ContentLibrary library, Importer importer, string path, string fullPath)
    {
        (Library, Importer, Path, FullPath) = (library, importer, path, fullPath);
        Name = System.IO.Path.GetFileNameWithoutExtension(path);
        Id = path[..^importer.Extension.Length];
    }

    public ContentLibrary Library { get; }

    /// <summary>Below the content folder, with forward slashes: <c>art/models/camp/tent.glb</c>.</summary>
    public string Path { get; }

    /// <summary>The path without its extension, which names the file in a reference.</summary>
    public string Id { get; }

    public string FullPath { get; }

    /// <summary>Without folder and extension.</summary>
    public string Name { get; }

    /// <summary>What the file holds, importing it if need be. The part is empty for what stands for the whole file.</summary>
    public IReadOnlyList<(string Part, EngineObject Item)> Items
    {
        get
        {
            if (!isImported)
            {
                isImported = true;
                Library.Import(this);
            }
            return items;
        }
    }

    internal Importer Importer { get; }

    /// <summary>Adds what a reference to the file means. There can be several, of different classes.</summary>
    public void Add(EngineObject item) => Add("", item);

    /// <summary>Adds what the reference <c>file#part</c> means.</summary>
    public void Add(string part, EngineObject item)
    {
        if (item.Name.Length == 0)
            item.Name = part.Length > 0 ? part : Name;
        items.Add((part, item));
    }

    public void Report(string message, int line = 0) => Library.Report(new(Path, line), message);

    /// <summary>The object of a part and a class. One that has been destroyed or forgotten is imported afresh.</summary>
    internal EngineObject? Find(string part, Type type)
    {
        var found = Match(part, type);
        if (found is null ? !hasForgotten : !found.IsDestroyed)
            return found;
        var survivors = items.FindAll(entry => entry.Item.Exists());
        items.Clear();
        isImported = hasForgotten = false;
        found = Match(part, type);
        items.InsertRange(0, survivors);
        return found;
    }

    internal void Forget(EngineObject item) => hasForgotten |= items.RemoveAll(entry => entry.Item == item) > 0;

    private EngineObject? Match(string part, Type type)
    {
        foreach (var (name, item) in Items)
            if (name == part)
                if (type.IsInstanceOfType(item))
                    return item;
                else if (item is SceneObject template && template.GetComponent(type) is { } component)
                    return component;
        return null;
    }
}
