/*
 * Converts the entries of a step's node into the parameter slots of that step. Fill separates slot
 * members from plain fields and hands each slot entry to Assign, which StepReader also calls
 * directly for its short forms. Assign reads a plain value, a single slot or a collection of
 * slots; each slot then becomes either a binding to a controller parameter or a constant. Bindings
 * need the controller in the node's context, with its parameters already declared.
 */
using System.Reflection;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>
/// Fills an action or condition. In a slot, <c>$Name</c> binds a parameter, a bare <c>$</c> leaves the slot open, and
/// anything else, or anything in quotes, is a constant.
/// </summary>
internal static class SlotReader
{
    public static void Fill(ContentNode node, AbstractStep step)
    {
        // Slots are kept apart from plain fields: FillMembers gets their keys as the ones handled
        // here.
        var members = AuthoredMember.Of(step.GetType()).Where(member => SlotTypeOf(member) is not null).ToList();
        node.FillMembers(step, [.. members.Select(member => member.Key)]);
        foreach (var member in members)
            if (node[member.Key] is { } entry)
                Assign(entry, member, step);
            else if (MarkOf(member).Optional == ParameterAttribute.OptionalType.Required)
                node.Report($"{step.GetType().Name} needs \"{member.Key}\"");

        // A plain field of text would take a binding for its value without a word.
        foreach (var entry in node.Entries)
            if (IsBinding(entry) && !members.Exists(member => member.Key == entry.Key))
                if (
                    AuthoredMember
                        .Of(step.GetType())
                        .Any(member => member.Key == entry.Key && member.Type == typeof(string))
                )
                    entry.Report($"\"{entry.Key}\" is no slot, so it cannot be bound to {entry.Text}");
    }

    /// <summary>
    /// Three cases: a member that is no slot is read as a plain value, one whose slot type differs
    /// from its own type is an array or list, and the rest are single slots. A single slot that
    /// cannot be read leaves the member as it was.
    /// </summary>
    public static void Assign(ContentNode node, AuthoredMember member, AbstractStep step)
    {
        if (SlotTypeOf(member) is not { } slotType)
            member.Set(step, node.Read(member.Type, member.Get(step)));
        else if (slotType != member.Type)
            member.Set(step, ReadAll(node, member, slotType));
        else if (ReadSlot(node, member, slotType) is { } slot)
            member.Set(step, slot);
    }

    /// <summary>The parameter that <c>$Name</c> means; a mistake when there is none.</summary>
    public static SerializedParameter? FindParameter(ContentNode node)
    {
        // The first character is cut off unchecked, so callers must pass text that begins with
        // "$".
        var (name, controller) = (node.Text[1..], node.Context<StateMachineController>());
        var parameter = controller?.GetParameter(name) as SerializedParameter;
        if (parameter is null)
            node.ReportUnknown("parameter", name, controller?.GetParameters().Select(known => known.Name) ?? []);
        return parameter;
    }

    private static object? ReadAll(ContentNode node, AuthoredMember member, Type slotType)
    {
        var items = node.Items;
        var slots = Array.CreateInstance(slotType, items.Count);
        foreach (var (index, item) in items.Index())
            slots.SetValue(ReadSlot(item, member, slotType), index);
        // An array member takes the slots directly, while a list is constructed from them. The
        // extra brackets pass the array as one constructor argument; without them array covariance
        // would spread its items over several.
        return member.Type.IsInstanceOfType(slots) ? slots : Activator.CreateInstance(member.Type, [slots]);
    }

    private static AbstractParameter? ReadSlot(ContentNode node, AuthoredMember member, Type slotType)
    {
        // One sample slot for each parameter type, reduced to those that fit the member. A
        // StringParameter member leaves only string slots, while an AbstractParameter member
        // leaves them all, in the order of the enum.
        var candidates = Enum.GetValues<ParameterType>().Select(Slot.Of).Where(slotType.IsInstanceOfType).ToList();
        var needed = IsBinding(node)
            ? ParameterAttribute.Type.ParameterReference
            : ParameterAttribute.Type.ConstantValue;
        if (!MarkOf(member).AllowedType.HasFlag(needed))
            return node.Expected<AbstractParameter?>(IsBinding(node) ? "a constant" : "a $parameter", null);
        return IsBinding(node) ? Bind(node, member, candidates) : ReadConstant(node, member, candidates);
    }

    private static AbstractParameter? Bind(ContentNode node, AuthoredMember member, List<AbstractParameter> candidates)
    {
        // An open slot has no parameter to choose a class by, so it takes the first candidate.
        if (node.Text == "$")
            return candidates[0].BoundTo(null);
        if (FindParameter(node) is not { } parameter)
            return null;
        var natural = Slot.Of(parameter.Type).GetType();
        // The parameter's own slot class is preferred over one that merely accepts its type, so a
        // Float parameter in a slot of any kind becomes a FloatParameter even if an earlier
        // candidate would take it.
        var slot =
            candidates.Find(slot => slot.GetType() == natural) ?? candidates.Find(slot => slot.Accepts(parameter.Type));
        if (slot is null)
            node.Report(
                $"\"{member.Key}\" takes {candidates[0].GetType().Name.Replace("Parameter", "")}, but {node.Text} is {parameter.Type}"
            );
        return slot?.BoundTo(parameter);
    }

    /// <summary>
    /// The constant's look decides only if there are several candidates and a string slot is among
    /// them: true gives a BoolParameter, 3 an IntParameter, 2.5 a FloatParameter and other values a
    /// StringParameter. Otherwise the first candidate is used.
    /// </summary>
    private static AbstractParameter? ReadConstant(
        ContentNode node,
        AuthoredMember member,
        List<AbstractParameter> candidates
    )
    {
        // A slot of any kind takes the kind that the constant looks like.
        var slot =
            candidates.Find(slot => slot is StringParameter) is null || candidates.Count == 1
                ? candidates[0]
                : node.Read<object>() switch
                {
                    bool => new BoolParameter(),
                    int => new IntParameter(),
                    float => new FloatParameter(),
                    _ => (AbstractParameter)new StringParameter(),
                };
        // A slot class without a "value" member cannot hold a constant, so only a parameter will
        // do.
        if (AuthoredMember.Of(slot.GetType()).FirstOrDefault(held => held.Key == "value") is not { } value)
            return node.Expected<AbstractParameter?>("a $parameter", null);
        // An object slot can be narrowed to the class named on the member; other slots are read as
        // the type of their value.
        var type = slot is ObjectParameter ? MarkOf(member).ClassType : null;
        value.Set(slot, node.Read(type ?? value.Type, value.Get(slot)));
        return slot;
    }

    private static bool IsBinding(ContentNode node) => node is { IsScalar: true, IsQuoted: false, Text: ['$', ..] };

    /// <summary>
    /// A member without the attribute gets the attribute's defaults, so callers need no null check.
    /// </summary>
    private static ParameterAttribute MarkOf(AuthoredMember member) =>
        member.Info.GetCustomAttribute<ParameterAttribute>() ?? new();

    /// <summary>The class of the slot that a member holds, or of those in its array or list.</summary>
    private static Type? SlotTypeOf(AuthoredMember member) =>
        member.Type.IsAssignableTo(typeof(AbstractParameter)) ? member.Type
        : member.Type.IsAssignableTo(typeof(IEnumerable<AbstractParameter>))
            ? member.Type.GetElementType() ?? member.Type.GenericTypeArguments[0]
        : null;
}
