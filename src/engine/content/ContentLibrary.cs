namespace Kiroa.Engine;

/// <summary>
/// All content, found by reference and imported once, on first use. A reference is a file's name, after as many of its
/// folders as make it unique among the files of its kind, and then perhaps a part: <c>models/bike#idle</c>. Case and
/// hyphens in the file's name do not count, so "GameSettings" finds <c>settings/game-settings.yaml</c>.
/// </summary>
public sealed class ContentLibrary
{
    private readonly IReadOnlyList<string> folders;
    private readonly Dictionary<string, Importer> importers;
    private readonly Dictionary<string, ContentFile> files = [];
    private readonly Dictionary<string, List<ContentFile>> filesByName = [];
    private readonly Dictionary<(string, Type), EngineObject> found = [];
    private readonly Dictionary<object, Location> origins = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<(ContentFile File, string Part)> extended = [];
    private readonly List<ContentProblem> problems = [];
    private readonly Queue<Action> afterImport = [];
    private int importDepth;

    public ContentLibrary(params IReadOnlyList<string> folders)
    {
        this.folders = folders;
        importers = World
            .Current.Types.Concrete(typeof(Importer))
            .Select(type => (Importer)Activator.CreateInstance(type, nonPublic: true)!)
            .ToDictionary(importer => importer.Extension);
        Rescan();
    }

    public IEnumerable<ContentFile> Files => files.Values;

    /// <summary>Where a reference leads when no file of this library answers to it.</summary>
    internal IReadOnlyList<ContentLibrary> Dependencies { get; init; } = [];

    /// <summary>The mistakes met so far. Each has also been logged as an error.</summary>
    public IReadOnlyList<ContentProblem> Problems => problems;

    /// <summary>Every object that has been filled from a YAML file, and where it was written.</summary>
    public IReadOnlyDictionary<object, Location> Origins => origins;

    /// <summary>Takes in the files that have appeared since the library was made.</summary>
    public void Rescan()
    {
        foreach (var folder in folders.Where(Directory.Exists))
        foreach (
            var fullPath in Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        )
        {
            var path = Path.GetRelativePath(folder, fullPath).Replace(Path.DirectorySeparatorChar, '/');
            if (files.ContainsKey(path) || !importers.TryGetValue(Path.GetExtension(path), out var importer))
                continue;
            if (path.StartsWith($"{AssetBundles.Folder}/", StringComparison.Ordinal))
                continue;
            var file = files[path] = new(this, importer, path, fullPath);
            filesByName.TryAdd(Simplify(file.Name), []);
            filesByName[Simplify(file.Name)].Add(file);
        }
    }

    /// <summary>Imports every file, so that <see cref="Problems"/> and <see cref="Origins"/> are complete.</summary>
    public void LoadAll()
    {
        foreach (var file in Files)
            _ = file.Items;
    }

    /// <summary>The object that a reference means; when there is none, the reason.</summary>
    public EngineObject? Find(string reference, Type type, out string reason)
    {
        reason = "";
        if (found.GetValueOrDefault((reference, type)) is { IsDestroyed: false } known)
            return known;
        var (path, part) = Split(reference);
        if (FindFile(path, type, out reason) is not { } file)
            return Dependencies.Select(library => library.Find(reference, type, out _)).FirstOrDefault(Liveness.Exists);
        if (file.Find(part, type) is { } item)
            return found[(reference, type)] = item;
        var parts = file.Items.Where(entry => type.IsInstanceOfType(entry.Item)).Select(entry => entry.Part);
        reason =
            $"{file.Path} holds no {type.Name}{(part.Length > 0 ? $" \"{part}\"" : "")}{Spelling.Hint(part, parts)}";
        return null;
    }

    /// <summary>Whether others extend a file's item and nothing refers to it, so that it need not be complete.</summary>
    public bool IsOnlyExtended(EngineObject item) =>
        extended.Any(basis => basis.File.Items.Contains((basis.Part, item)))
        && !found.Values.Any(used => used == item || (used as Component)?.SceneObject == item);

    public void Report(Location location, string message)
    {
        // A template's mistakes come up again in every file that extends it.
        var problem = new ContentProblem(location, message);
        if (problems.Contains(problem))
            return;
        problems.Add(problem);
        Log.Error(problem.ToString());
    }

    internal static (string Path, string Part) Split(string reference) =>
        reference.Split('#', 2) is [var path, var part] ? (path, part) : (reference, "");

    internal ContentFile? FindFile(string path, Type type, out string reason)
    {
        var steps = path.Split('/');
        var candidates = (filesByName.GetValueOrDefault(Simplify(steps[^1])) ?? []).FindAll(file =>
            LiesIn(file, steps.AsSpan(..^1)) && CanGive(file, type)
        );
        if (candidates.Count > 1 && candidates.FindAll(file => file.Id == path) is [var exact])
            candidates = [exact];
        reason = candidates.Count switch
        {
            0 =>
                $"there is no {type.Name} \"{path}\"{Spelling.Hint(steps[^1], Files.Select(file => file.Name).Except([steps[^1]]))}",
            1 => "",
            _ => $"\"{path}\" is ambiguous: it could be {string.Join(" or ", candidates.Select(file => file.Id))}",
        };
        return candidates is [var only] ? only : null;
    }

    internal void Import(ContentFile file)
    {
        importDepth++;
        try
        {
            file.Importer.Import(file);
        }
        catch (Exception error)
        {
            file.Report($"the file cannot be read: {error.Message}");
        }
        if (--importDepth == 0)
            while (afterImport.TryDequeue(out var work))
                Log.Guard(work);
    }

    /// <summary>Once the content is in use: lets go of what was read to make it, unless an import is under way.</summary>
    internal void LetGoOfWhatWasRead()
    {
        if (importDepth > 0)
            return;
        foreach (var importer in importers.Values)
            importer.LetGoOfWhatWasRead();
        foreach (var library in Dependencies)
            library.LetGoOfWhatWasRead();
    }

    /// <summary>Files can refer to one another in circles, so only the end of the outermost import finds all filled.</summary>
    internal void AfterImport(Action work) => afterImport.Enqueue(work);

    internal void NoteOrigin(object authored, Location location) => origins[authored] = location;

    internal void NoteExtended(ContentFile file, string part = "") => extended.Add((file, part));

    internal void Forget(EngineObject item)
    {
        origins.Remove(item);
        foreach (var (reference, _) in found.Where(entry => entry.Value == item).ToList())
            found.Remove(reference);
        foreach (var file in Files)
            file.Forget(item);
    }

    private static string Simplify(string name) => name.Replace("-", "").ToLowerInvariant();

    private static bool LiesIn(ContentFile file, ReadOnlySpan<string> wanted)
    {
        foreach (var folder in file.Path.Split('/').AsSpan(..^1))
            if (wanted is [var next, ..] && Simplify(next) == Simplify(folder))
                wanted = wanted[1..];
        return wanted.IsEmpty;
    }

    private static bool CanGive(ContentFile file, Type wanted) =>
        file
            .Importer.Gives(file)
            .Any(given =>
                wanted.IsAssignableFrom(given)
                || given == typeof(SceneObject) && (wanted.IsInterface || wanted.IsAssignableTo(typeof(Component)))
            );
}
