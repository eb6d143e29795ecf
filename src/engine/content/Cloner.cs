/*
 * Copies in two passes: the first makes blank counterparts for the scene objects and components of
 * a tree and notes them in a dictionary, the second fills in their members. Since the counterparts
 * exist before any member is read, a component can refer to one further down the tree and still be
 * led to its copy. Copy decides for each value whether to look up, share or duplicate it. An
 * instance serves one copying operation.
 */
using System.Collections;

namespace Kiroa.Engine;

/// <summary>
/// Copies authored members. References into the copied tree lead into the copy; other engine objects, and values
/// without authored members, are shared; plain authored objects and collections are duplicated.
/// </summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keys are compared by identity, so equal but separate objects stay separate, while a list
    /// held by two members is duplicated once and shared by both copies.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> originals = [];

    /// <summary>The copy is a template: it is in no scene yet, and none of its hooks has run.</summary>
    public static SceneObject CopyTree(SceneObject root)
    {
        var cloner = new Cloner();
        var copy = cloner.CopyShape(root, null);
        cloner.CopyComponents();
        return copy;
    }

    /// <summary>Gives a template the placement, the components and the children of another.</summary>
    public static void CopyInto(SceneObject root, SceneObject target)
    {
        var cloner = new Cloner();
        // The target already has a transform, so it is entered as the counterpart; CopyContents
        // makes none, and CopyComponents would fail to find it.
        cloner.copies[root.Transform] = target.Transform;
        cloner.CopyContents(root, target);
        cloner.CopyComponents();
    }

    public static T CopyAsset<T>(T asset)
        where T : DataAsset
    {
        var cloner = new Cloner();
        // The asset is noted before its members are copied, so a member that refers back to it
        // leads to the copy.
        var copy = cloner.Blank(asset);
        copy.Name = asset.Name;
        cloner.CopyMembers(asset, copy);
        return copy;
    }

    private SceneObject CopyShape(SceneObject original, Transform? parent)
    {
        var copy = new SceneObject(original.Name, Blank(original.Transform))
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        copy.SetActive(original.IsSwitchedOn);
        copy.Transform.Link(parent, null);
        CopyContents(original, copy);
        return copy;
    }

    private void CopyContents(SceneObject original, SceneObject copy)
    {
        copies[original] = copy;
        // The first component is the transform, which has its counterpart by now, but it still
        // joins the originals so that its members are filled.
        for (var i = 1; i < original.Components.Count; i++)
            copy.Attach(Blank(original.Components[i]));
        originals.AddRange(original.Components);
        foreach (var child in original.Transform.Children)
            CopyShape(child.SceneObject, copy.Transform);
    }

    private void CopyComponents()
    {
        foreach (var component in originals)
            CopyMembers(component, copies[component]);
    }

    /// <summary>
    /// Needs a parameterless constructor, which may be private. Noting the blank before it is
    /// filled is what ends circular references.
    /// </summary>
    private T Blank<T>(T original)
        where T : class => (T)(copies[original] = Activator.CreateInstance(original.GetType(), nonPublic: true)!);

    private object CopyMembers(object original, object copy)
    {
        var members = AuthoredMember.Of(original.GetType());
        for (var i = 0; i < members.Count; i++)
            members[i].Set(copy, Copy(members[i].Get(original)));
        return copy;
    }

    /// <summary>
    /// The order matters. A lookup comes before the check for engine objects, so a reference to a
    /// child in the tree gives the copied child, while a mesh from outside is shared. Arrays come
    /// before lists because they are lists too, but have no parameterless constructor.
    /// </summary>
    private object? Copy(object? value) =>
        value switch
        {
            null or string => value,
            _ when copies.TryGetValue(value, out var known) => known,
            EngineObject => value,
            _ when AuthoredMember.Of(value.GetType()).Count > 0 => CopyMembers(value, Blank(value)),
            Array array => CopyArray(array),
            IList { IsReadOnly: false } list => CopyList(list),
            IDictionary { IsReadOnly: false } map => CopyMap(map),
            _ => value,
        };

    private Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        var element = array.GetType().GetElementType()!;
        // The shallow clone is enough for an int[]; elements that are references or have authored
        // members must each go through Copy.
        if (!element.IsValueType || AuthoredMember.Of(element).Count > 0)
            for (var i = 0; i < array.Length; i++)
                copy.SetValue(Copy(array.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList list)
    {
        var copy = Blank(list);
        foreach (var item in list)
            copy.Add(Copy(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        var copy = Blank(map);
        foreach (DictionaryEntry entry in map)
            copy[Copy(entry.Key)!] = Copy(entry.Value);
        return copy;
    }
}
