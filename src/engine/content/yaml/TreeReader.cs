/*
 * Builds a tree of objects from YAML in two passes that share one queue, `fills`. `Build` takes
 * the bases first, then the node's own entries, then its children, calling itself for each base
 * and child; components and objects are made at once, while their values are queued. `Read` then
 * runs the queue in that same order, so a later writer wins: a file over its bases, and a child
 * over its parent. The queue is not emptied, so a reader serves one `Read`.
 */
namespace Kiroa.Engine;

/// <summary>
/// Reads a template or a scene. It first builds the whole tree, with what it extends, and only then fills the fields,
/// so that they can refer to any part of it. What a file says is laid over what it extends.
/// </summary>
internal sealed class TreeReader(YamlImporter yaml)
{
    /// <summary>
    /// Also the keys offered as a hint when an unknown one is reported.
    /// </summary>
    private static readonly string[] objectKeys =
    [
        "name",
        "extends",
        "position",
        "rotation",
        "scale",
        "layer",
        "tag",
        "active",
        "children",
        "copies",
    ];

    private readonly List<Action> fills = [];
    /// <summary>
    /// The files whose trees are being built, the outermost at the bottom; meeting one of them
    /// again is a cycle.
    /// </summary>
    private readonly Stack<ContentFile> extending = [];

    public void Read(ContentNode top, SceneObject root)
    {
        extending.Push(top.File);
        Build(top, root, root, isTop: true);
        // Only the file being read names the root. The `name` at the top of an extended file is
        // passed over.
        root.Name = top["name"]?.Text ?? root.Name;
        fills.ForEach(fill => fill());
    }

    private void Build(ContentNode node, SceneObject target, SceneObject root, bool isTop = false)
    {
        // Bases come first, so that the entries below find inherited components and children
        // instead of making second ones. With several bases, the later is laid over the earlier.
        foreach (var basis in node["extends"]?.Items ?? [])
            Extend(basis, target);
        // Entries take their contexts from the node they are read from, so the scope must be set
        // before the loop. The nearest scope wins, which makes `.` mean this object and not its
        // parent.
        node = node.With(new TreeScope(root, target));
        foreach (var entry in node.Entries)
            if (ObjectReader.NamesType(entry.Key))
                AddComponent(entry, target);
            else if (objectKeys.Contains(entry.Key) && !(isTop && entry.Key == "copies"))
                fills.Add(() => SetOwnValue(entry, target));
            else if (!(isTop && entry.Key == YamlImporter.KindKey))
                entry.ReportUnknown("key", entry.Key, objectKeys);
        foreach (var child in node["children"]?.Entries ?? [])
            AddChild(child, target, root);
    }

    private void Extend(ContentNode reference, SceneObject target)
    {
        var file = reference.File.Library.FindFile(reference.Text, typeof(SceneObject), out var reason);
        if (file is null)
            reference.Report(reason);
        else if (extending.Contains(file))
            reference.Report($"\"{reference.Text}\" extends or contains itself");
        else if (file.Importer != yaml)
        {
            // A file of another importer has no YAML to build from, so its finished object is
            // copied in at once, ahead of all the fills.
            if (reference.Read<SceneObject>() is { } model)
                Cloner.CopyInto(model, target);
        }
        else if (yaml.TopOf(file) is { } top)
        {
            file.Library.NoteExtended(file);
            // The file counts only while its own tree is built, so two children may extend the
            // same file, but A extending B extending A is reported.
            extending.Push(file);
            // The target is also passed as the root, so `/A` in the extended file starts where
            // that file is laid, not at the top of the outer one.
            Build(top, target, target, isTop: true);
            extending.Pop();
        }
    }

    /// <summary>"Kind" is the object's first component of that class, "Kind 2" its second, and so on.</summary>
    private void AddComponent(ContentNode entry, SceneObject target)
    {
        // "Light 2" gives the class "Light" and the ordinal 2. "Light 0" is not split, and the
        // whole key is looked up as a class.
        var (name, ordinal) =
            entry.Key.Split(' ') is [var kind, var digits] && int.TryParse(digits, out var number) && number > 0
                ? (kind, number)
                : (entry.Key, 1);
        if (entry.FindType(name, typeof(Component)) is not { } type)
            return;
        // The class must match exactly; a subclass does not count towards the ordinal.
        var component =
            target.Components.Where(present => present.GetType() == type).ElementAtOrDefault(ordinal - 1)
            ?? target.AddComponent(type);
        fills.Add(() => entry.Fill(component));
    }

    private void AddChild(ContentNode entry, SceneObject parent, SceneObject root)
    {
        // With `copies` the entry is only a pattern: an empty list makes no child at all.
        if (entry["copies"] is { } copies)
            foreach (var copy in copies.Items)
                AddCopy(entry, copy, parent, root);
        else if (ChildFor(entry, parent) is { } child)
        {
            Build(entry, child, root);
            // Names are set while building, not in the queue, so references in the fills meet the
            // final names.
            child.Name = entry["name"]?.Text ?? child.Name;
        }
    }

    /// <summary>A plain name is made unless it was inherited. A path must lead to what is there.</summary>
    private static SceneObject? ChildFor(ContentNode entry, SceneObject parent)
    {
        if (!entry.Key.Contains('/'))
            return parent.Transform.Find(entry.Key)?.SceneObject
                ?? SceneObject.CreateTemplate(entry.Key, parent.Transform);
        // "Arm/Hand" becomes "./Arm/Hand". As the scope below has the parent as its root too,
        // "//Hand" searches only beneath the parent.
        var path = entry.Key.StartsWith("//", StringComparison.Ordinal) ? entry.Key : $"./{entry.Key}";
        return entry.WithText(path).With(new TreeScope(parent, parent)).Read<SceneObject>();
    }

    /// <summary>A copy is a mapping of what differs, or <c>[x, y, z, yaw, scale]</c> with the last two optional.</summary>
    private void AddCopy(ContentNode entry, ContentNode copy, SceneObject parent, SceneObject root)
    {
        var child = SceneObject.CreateTemplate(copy["name"]?.Text ?? entry.Key, parent.Transform);
        // The pattern is built first and the copy over it, so what the copy says wins. An empty
        // copy adds nothing to the pattern.
        Build(entry, child, root);
        if (!copy.IsList)
            Build(copy, child, root);
        else if (copy.Read<float[]>() is [var x, var y, var z, .. { Length: <= 2 } rest])
            fills.Add(() =>
            {
                // Runs after the pattern's own fills: the position replaces theirs, the yaw is
                // added and the scale multiplies. A pattern with scale 3 and the copy [1, 0, 2,
                // 90, 2] ends at scale 6; without the last two there is no turn and the factor is
                // 1.
                child.Transform.LocalPosition = new(x, y, z);
                child.Transform.Rotate(Vector3.Up * rest.FirstOrDefault(), Space.World);
                child.Transform.LocalScale *= rest is [_, var scale] ? scale : 1;
            });
        else
            copy.Report("a copy should be [x, y, z, yaw, scale], with the last two optional");
    }

    private static void SetOwnValue(ContentNode entry, SceneObject target)
    {
        var transform = target.Transform;
        // Keys without a case, such as `children`, were dealt with while building. Reading with
        // the present value as fallback keeps it after a mistake.
        switch (entry.Key)
        {
            case "position":
                transform.LocalPosition = entry.Read(transform.LocalPosition);
                break;
            case "rotation":
                transform.LocalRotation = entry.Read(transform.LocalRotation);
                break;
            case "scale":
                transform.LocalScale = entry.Read(transform.LocalScale);
                break;
            case "active":
                target.SetActive(entry.Read(target.IsSwitchedOn));
                break;
            case "tag" when Layers.Tags.Contains(entry.Text):
                target.Tag = entry.Text;
                break;
            case "tag":
                entry.ReportUnknown("tag", entry.Text, Layers.Tags);
                break;
            case "layer" when ValueForms.ReadLayer(entry) is { } layer:
                // Reaches everything below, inherited children included. A child that this file
                // gives a layer of its own keeps it, as that fill is queued later.
                foreach (var below in target.GetComponentsInChildren<Transform>(includeInactive: true))
                    below.SceneObject.Layer = layer;
                break;
        }
    }
}
