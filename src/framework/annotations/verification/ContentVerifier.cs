using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Extensions;

namespace Kiroa.AssetVerifier;

/// <summary>
/// The verification pass: tests every annotated member of the content, and reports the failures as its problems. What
/// is only there to be extended may have gaps, and is tested in those that extend it.
/// </summary>
public sealed class ContentVerifier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> unauthored = [];

    private readonly ContentLibrary library;
    private readonly HashSet<object> visited = new(ReferenceEqualityComparer.Instance);

    private ContentVerifier(ContentLibrary library) => this.library = library;

    public static void Verify(ContentLibrary library)
    {
        library.LoadAll();
        var verifier = new ContentVerifier(library);
        var items = library.Files.SelectMany(file => file.Items, (file, entry) => (file, entry.Item)).ToList();

        // Each is tested once, in its own file, and not again through every reference to it.
        verifier.visited.UnionWith(items.Select(entry => entry.Item));
        foreach (var (file, item) in items.Where(entry => !library.IsOnlyExtended(entry.Item)))
            verifier.VisitItem(item is SceneAsset scene ? scene.Template : item, file);

        // A form of its own, such as a graph's, can keep its parts in members that are not authored.
        foreach (var (part, place) in library.Origins.ToList())
            if (part is DataAsset asset)
                verifier.VisitValue(asset, asset.Name, place);
    }

    private void VisitItem(EngineObject item, ContentFile file)
    {
        var top = library.Origins.GetValueOrDefault(item, new(file.Path));
        if (item is not SceneObject tree)
            VisitMembers(item, item.Name, top);
        else
            foreach (var component in tree.GetComponentsInChildren<Component>(includeInactive: true))
                VisitMembers(component, component.SceneObject.Path, top);
    }

    private void VisitMembers(object owner, string name, Location outer)
    {
        // What is inherited from another file is missing in this one.
        var place = library.Origins.TryGetValue(owner, out var own) && own.File == outer.File ? own : outer;
        foreach (var member in AuthoredMember.Of(owner.GetType()))
        {
            var value = member.Get(owner);
            Check(member.Info, member.Key, value, owner, name, place);
            VisitValue(value, name, place);
        }
        foreach (var field in AnnotatedUnauthoredFields(owner.GetType()))
            Check(field, field.Name, field.GetValue(owner), owner, name, place);
    }

    /// <summary>Fields that a form of its own fills, such as the lists of a graph, which are annotated all the same.</summary>
    private static FieldInfo[] AnnotatedUnauthoredFields(Type type) =>
        unauthored.GetOrAdd(
            type,
            static type =>
                Array.FindAll(
                    type.GetAllFields<object>(),
                    field =>
                        field.IsDefined(typeof(AbstractVerifyFieldAttribute), inherit: true)
                        && !AuthoredMember.Of(type).Any(member => member.Info == field)
                )
        );

    private void Check(MemberInfo member, string key, object? value, object owner, string name, Location place)
    {
        List<AbstractVerifyFieldAttribute.Message> messages = [];
        foreach (var annotation in member.GetCustomAttributes<AbstractVerifyFieldAttribute>())
            annotation.Verify(value, messages);
        foreach (var message in messages)
            Report(place, $"{owner.GetType().Name}.{key} of \"{name}\": {message.message}", message.severity);
    }

    private void VisitValue(object? value, string name, Location place)
    {
        if (value is null or string or EngineObject and not DataAsset || !visited.Add(value))
            return;
        VisitMembers(value, name, place);
        if (value is ICollection collection)
            foreach (var element in (value as IDictionary)?.Values ?? collection)
                VisitValue(element, name, place);
    }

    private void Report(Location place, string text, MessageSeverity severity)
    {
        if (severity is MessageSeverity.Info)
            Log.Info($"{place}: {text}");
        else if (severity is MessageSeverity.Warning)
            Log.Warning($"{place}: {text}");
        else
            library.Report(place, text);
    }
}
