using System.Reflection;

namespace Wendrel.Playtest;

/// <summary>Counts all that the running world holds on to, by following every reference from it.</summary>
public sealed class Census
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<object> unvisited = [];
    private readonly Dictionary<Type, FieldInfo[]> fields = [];
    private readonly Dictionary<string, int> counts = [];

    private Census() { }

    public int Objects { get; private set; }

    /// <summary>Those that are destroyed and still held count too.</summary>
    public int SceneObjects { get; private set; }

    /// <summary>Every callback that is held, each as often as it has subscribed.</summary>
    public int Listeners { get; private set; }

    public static Census Take(params IEnumerable<object> passingOver)
    {
        var census = new Census();
        census.seen.UnionWith(passingOver);
        census.Meet(World.Current);
        while (census.unvisited.TryPop(out var next))
            census.Visit(next);
        // A census is kept for comparison, and must not keep what it has counted.
        census.seen.Clear();
        census.seen.TrimExcess();
        census.unvisited.TrimExcess();
        return census;
    }

    public override string ToString() => $"{Objects} objects, {SceneObjects} scene objects, {Listeners} listeners";

    /// <summary>The types and names of which there are more than before, the fastest growing first.</summary>
    public IEnumerable<string> GrowthSince(Census earlier) =>
        from entry in counts
        let growth = entry.Value - earlier.counts.GetValueOrDefault(entry.Key)
        where growth > 0
        orderby growth descending
        select $"+{growth} {entry.Key}";

    private void Meet(object? thing)
    {
        // The host keeps the log, which the real one does not; reflection leads to the whole runtime.
        if (thing is null or IHost or MemberInfo or Assembly or Thread)
            return;
        if (thing is ValueType)
            Visit(thing);
        else if (seen.Add(thing))
        {
            var kind = thing is SceneObject part
                ? $"\"{part.Name}\"{(part.Exists() ? "" : " (destroyed)")}"
                : $"{thing.GetType()}";
            counts[kind] = counts.GetValueOrDefault(kind) + 1;
            Objects++;
            SceneObjects += thing is SceneObject ? 1 : 0;
            unvisited.Push(thing);
        }
    }

    private void Visit(object thing)
    {
        if (thing is Delegate callbacks)
            foreach (var callback in callbacks.GetInvocationList())
            {
                Listeners++;
                Meet(callback.Target);
            }
        else if (thing is not Array array)
            foreach (var field in FieldsOf(thing.GetType()))
                Meet(field.GetValue(thing));
        else if (MayRefer(array.GetType().GetElementType()!))
            foreach (var element in array)
                Meet(element);
    }

    private bool MayRefer(Type type) =>
        type is { IsPrimitive: false, IsPointer: false, IsFunctionPointer: false }
        && (!type.IsValueType || FieldsOf(type).Length > 0);

    private FieldInfo[] FieldsOf(Type? type) =>
        type is null ? []
        : fields.TryGetValue(type, out var known) ? known
        : fields[type] = [
            .. type.GetFields(Declared).Where(field => MayRefer(field.FieldType)),
            .. FieldsOf(type.BaseType),
        ];
}
