namespace Kiroa.Engine;

/// <summary>Where a field of a template is being read: on which object, in the tree of which file.</summary>
internal sealed record TreeScope(SceneObject Root, SceneObject Self);

/// <summary>
/// Resolves references. Within a tree: <c>.</c> is the object itself, <c>./Child</c> and <c>../Sibling</c> are relative,
/// <c>/A/B</c> starts at the file's top, and <c>//Name</c> is the only object of that name in the file. Anything else
/// names an asset or a template (see <see cref="ContentLibrary"/>).
/// </summary>
internal static class References
{
    public static EngineObject? Resolve(ContentNode node, Type type)
    {
        if (node.Text is ['.' or '/', ..])
            return InTree(node, type);
        var found = node.File.Library.Find(node.Text, type, out var reason);
        if (found is null)
            node.Report(reason);
        return found;
    }

    private static EngineObject? InTree(ContentNode node, Type type)
    {
        if (node.Context<TreeScope>() is not { } scope)
            return node.Expected<EngineObject?>("the name of an asset (only scenes and templates have a tree)", null);
        if (Walk(node, scope)?.SceneObject is not { } target)
            return null;
        if (type.IsInstanceOfType(target))
            return target;
        var component = target.GetComponent(type);
        if (component is null)
            node.Report($"\"{node.Text}\" has no {type.Name}");
        return component;
    }

    private static Transform? Walk(ContentNode node, TreeScope scope)
    {
        var steps = node.Text.Split('/', StringSplitOptions.RemoveEmptyEntries).AsSpan();
        var place = node.Text[0] == '/' ? scope.Root.Transform : scope.Self.Transform;
        if (node.Text.StartsWith("//", StringComparison.Ordinal) && steps is [var name, ..])
        {
            var all = scope.Root.GetComponentsInChildren<Transform>(includeInactive: true);
            var matches = all.FindAll(candidate => candidate.Name == name);
            if (matches.Count != 1)
            {
                node.Report(
                    matches.Count == 0
                        ? $"there is no object \"{name}\"{Spelling.Hint(name, all.Select(known => known.Name))}"
                        : $"\"{name}\" is ambiguous: {matches.Count} objects have that name"
                );
                return null;
            }
            place = matches[0];
            steps = steps[1..];
        }

        foreach (var step in steps)
        {
            var next = step switch
            {
                "." => place,
                ".." => place.Parent,
                _ => place.Find(step),
            };
            if (next is null)
            {
                var children = place.Children.ToArray().Select(child => child.Name);
                node.Report($"\"{place.Name}\" has no child \"{step}\"{Spelling.Hint(step, children)}");
                return null;
            }
            place = next;
        }
        return place;
    }
}
