/*
 * Turns a YAML node into a value of a wanted type, or lays it over an object that exists. `Read`
 * tries its cases in a fixed order, and what none of them takes goes to `ReadObject`, which
 * settles the class and calls `Fill`. `FillMembers` goes back into `Read` through `Assign` for
 * each entry, so nesting in the file becomes recursion here. The class keeps no state of its own;
 * mistakes are reported on the node where they stand.
 */
using System.Collections;

namespace Kiroa.Engine;

/// <summary>The one walker that turns YAML into objects, led by the types of their authored members.</summary>
internal static class ObjectReader
{
    public static object? Read(ContentNode node, Type type, object? current)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return node.IsNull ? null : Read(node, underlying, current);
        // Lists come before the null check below, so an empty node gives an empty list and not
        // null. They get no `current`: a list is replaced whole, not merged.
        if (type.IsArray || IsGeneric(type, typeof(List<>)) || IsGeneric(type, typeof(IReadOnlyList<>)))
            return ReadList(node, type);
        if (IsGeneric(type, typeof(Dictionary<,>)))
            return ReadMap(node, type, (IDictionary?)current);
        // A plain `~` for a string ends here as null, while a quoted one is a text and goes on.
        // Value types go on too, so that an empty number is reported.
        if (node.IsNull && !type.IsValueType && !HasOwnForm(type))
            return null;
        // Null from a form means a mistake that is already reported, so the old value stays.
        if (ValueForms.TryRead(node, type, out var value))
            return value ?? current;
        if (type == typeof(object) && node.IsScalar)
            return ValueForms.Infer(node);
        if (node.IsScalar && IsReference(node.Text, type))
            return References.Resolve(node, type) ?? current;
        return ReadObject(node, type, current);
    }

    public static void Fill(ContentNode node, object target)
    {
        // A struct comes as a box, which has no lasting identity to look up later.
        if (!target.GetType().IsValueType)
            node.NoteOrigin(target);
        if (target is IReadsContent reader)
            reader.Read(node);
        else
            FillMembers(node, target, []);
    }

    public static void FillMembers(ContentNode node, object target, string[] except)
    {
        // Of several members with one key, the last listed takes the entry. An authored member
        // called `name` goes before the asset's own name.
        var members = AuthoredMember.Of(target.GetType());
        foreach (var entry in node.Entries.Where(entry => !except.Contains(entry.Key)))
            if (members.LastOrDefault(member => member.Key == entry.Key) is { } member)
                Assign(entry, member, target);
            else if (entry.Key == "name" && target is Asset asset)
                asset.Name = entry.Text;
            else
                entry.Report(
                    $"{target.GetType().Name} has no field \"{entry.Key}\""
                        + Spelling.Hint(entry.Key, members.Select(known => known.Key).Concat(except))
                );
    }

    public static DataAsset NewAsset(ContentNode node, Type type)
    {
        // The key is only the first name: filling comes afterwards, and a `name` entry can replace
        // it.
        var asset = (DataAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Name = node.Key;
        node.Later(asset.Enable);
        return asset;
    }

    /// <summary>Keys of fields start in lower case, and names of types in upper case.</summary>
    public static bool NamesType(string key) => key is [var first, ..] && char.IsUpper(first);

    // Where a kind can be picked, a capitalised word is a kind with nothing to set.
    private static bool IsReference(string text, Type type) =>
        type.IsInterface || type.IsAbstract && type.IsAssignableTo(typeof(DataAsset))
            ? !NamesType(text)
            : type.IsAssignableTo(typeof(EngineObject));

    private static void Assign(ContentNode entry, AuthoredMember member, object target)
    {
        // Whatever reading or setting throws becomes a problem at this entry's line, and the
        // entries after it are still read.
        try
        {
            member.Set(target, Read(entry, member.Type, member.Get(target)));
        }
        catch (Exception error)
        {
            entry.Report($"\"{entry.Key}\" cannot be set: {error.Message}");
        }
    }

    private static object? ReadObject(ContentNode node, Type type, object? current)
    {
        // "Kind: { fields }", or a bare "Kind" where the field's own type cannot be made, picks a subclass.
        var (kind, body) = node switch
        {
            { IsMapping: true, Entries: [var only] } when NamesType(only.Key) && MayPick(only.Key, type) => (
                only.Key,
                only
            ),
            { IsScalar: true } when type.IsAbstract && current is not IReadsContent => (node.Text, node.WithText("")),
            _ => (null, node),
        };
        if (kind is not null)
        {
            // The fields are laid over `current` only if it is of exactly the picked class;
            // otherwise they start from a new object. `FindType` has already reported an unknown
            // kind.
            if (body.FindType(kind, type) is not { } picked)
                return current;
            (type, current) = (picked, current?.GetType() == picked ? current : null);
        }

        // Only a data asset can be written in place, and it is made anew each time.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return TypeCatalog.IsConcrete(type, typeof(DataAsset))
                ? body.ReadAsset(type)
                : node.Expected(
                    $"the name of a {type.Name}{(type.IsAbstract ? ", or a kind with its fields" : "")}",
                    current
                );
        if (current is null && type.IsAbstract)
            return node.Expected<object?>($"a kind of {type.Name} with its fields", null);
        // For a struct, `current` is a box that `Fill` changes, so it must be returned for
        // `Assign` to store it.
        var target = current ?? Activator.CreateInstance(type, nonPublic: true)!;
        Fill(body, target);
        return target;
    }

    // A type with a form of its own may use capitalised keys for something else.
    private static bool MayPick(string name, Type type) =>
        !type.IsAssignableTo(typeof(IReadsContent))
        || World.Current.Types.Named(name).Any(named => TypeCatalog.IsConcrete(named, type));

    /// <summary>
    /// Such a type reads even an empty node by itself. Engine objects are left out, so that an
    /// empty node means none.
    /// </summary>
    private static bool HasOwnForm(Type type) =>
        type.IsAssignableTo(typeof(IReadsContent)) && !type.IsAssignableTo(typeof(EngineObject));

    private static object ReadList(ContentNode node, Type type)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GenericTypeArguments[0];
        var items = node.Items;
        // An item that fails leaves null, which `SetValue` stores as the default of a value type,
        // so the items after it keep their index.
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            array.SetValue(Read(items[i], element, null), i);
        // An array already serves as an `IReadOnlyList<>`; a `List<>` is made from it by its
        // copying constructor.
        return type.IsInstanceOfType(array) ? array : Activator.CreateInstance(type, [array])!;
    }

    private static IDictionary ReadMap(ContentNode node, Type type, IDictionary? map)
    {
        // Entries go into the map that is there, so keys that are not written stay. An entry is
        // skipped if its key cannot be read, or if null comes back for a value type.
        map ??= (IDictionary)Activator.CreateInstance(type)!;
        var (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
        foreach (var entry in node.Entries)
            if (Read(entry.KeyNode, keyType, null) is { } key)
                if (Read(entry, valueType, map[key]) is var value && (value is not null || !valueType.IsValueType))
                    map[key] = value;
        return map;
    }

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
