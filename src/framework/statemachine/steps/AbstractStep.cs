using System.Collections.Concurrent;
using System.Reflection;
using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>What actions and conditions share: slots, a switch, and things to undo when their state is over.</summary>
public abstract class AbstractStep : AbstractGraphObject, IReadsContent
{
    public const BindingFlags ParameterBinding = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> slotFields = [];

    private Action? undo;

    /// <summary>A disabled step gets no hook from its state.</summary>
    [Authored]
    public bool Enabled { get; set; } = true;

    /// <summary>The class's own slots, then those of each base; slots in arrays and lists count too.</summary>
    internal IEnumerable<AbstractParameter> Slots =>
        slotFields
            .GetOrAdd(GetType(), FindSlotFields)
            .Select(member => member.GetValue(this))
            .SelectMany(held => held as IEnumerable<object?> ?? [held])
            .OfType<AbstractParameter>();

    public virtual void CollectObjectsUsingParameters(List<AbstractParameter> list) => list.AddRange(Slots);

    public virtual bool IsUsingParameter(string name) => Slots.Any(slot => slot.Parameter.OrNull()?.Name == name);

    void IReadsContent.Read(ContentNode node) => SlotReader.Fill(node, this);

    internal void Release()
    {
        (var pending, undo) = (undo, null);
        pending?.Invoke();
    }

    /// <summary>
    /// Has a subscription undone when the state is left, or when the machine is destroyed in it, which runs no exit hook.
    /// </summary>
    protected void WhenOver(Action unsubscribe) => undo += unsubscribe;

    protected override void OnDestroy() => Release();

    private static FieldInfo[] FindSlotFields(Type type) =>
        [
            .. type.GetFields(ParameterBinding | BindingFlags.DeclaredOnly)
                .Where(member =>
                    member.FieldType.IsAssignableTo(typeof(AbstractParameter))
                    || member.FieldType.IsAssignableTo(typeof(IEnumerable<AbstractParameter>))
                ),
            .. type.BaseType is { } parent ? FindSlotFields(parent) : [],
        ];
}
