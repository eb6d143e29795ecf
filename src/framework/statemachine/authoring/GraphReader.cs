/*
 * Turns the content tree of one graph file into the objects that its controller runs. Read fills
 * the controller, declares the parameters, then walks the machines and states recursively and
 * queues their transitions as delayed work. Only when the whole tree is built does it run that
 * queue, resolving each target name through a table shared by all nested machines. Mistakes are
 * reported on the node where they occur and the faulty part is skipped or left at its default, so
 * one pass can report several.
 */
using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>Builds a controller's parameters, machines, states and transitions from a graph file.</summary>
internal sealed class GraphReader(StateMachineController controller)
{
    /// <summary>
    /// Reserved as a transition target that leaves the machine, so no state or machine can be
    /// reached under this name.
    /// </summary>
    private const string Exit = "exit";

    private static readonly string[] machineKeys = ["states", "start", "any"];

    /// <summary>
    /// States and nested machines by name, for the whole file rather than per machine. A transition
    /// can therefore lead into another machine, and a name can be used only once.
    /// </summary>
    private readonly Dictionary<string, AbstractGraphObject> places = [];

    /// <summary>Transitions are read last, because they can lead to states further down the file.</summary>
    private readonly List<Action> links = [];

    public static void Read(ContentNode node, StateMachineController controller)
    {
        var id = AuthoredMember.Of(controller.GetType()).FirstOrDefault(member => member.Key == "id");
        // An id that is already set is kept; otherwise one is computed from the node's path. This
        // happens before FillMembers, so an id given in the file still has the last word.
        id?.Set(controller, id.Get(controller) ?? NameHash.GuidOf(node.Path).ToString());
        node.FillMembers(controller, [.. machineKeys, "parameters"]);
        if (controller.Graph is not null)
        {
            node.Report("a graph cannot extend another");
            return;
        }

        // Parameters come before the machines because a state's actions are read at once, and a
        // "$Name" in them is looked up on the controller.
        foreach (var declaration in node["parameters"]?.Entries ?? [])
            if (ReadParameter(declaration) is { } parameter)
                controller.Add(parameter);
        var reader = new GraphReader(controller);
        controller.Adopt(reader.ReadMachine(node.With(controller)));
        // The links only read transitions. One that queued another would change the list during
        // ForEach, which throws.
        reader.links.ForEach(link => link());
    }

    /// <summary><c>Speed: Float</c>, or with a default <c>Speed: { Float: 2.5 }</c>.</summary>
    private static SerializedParameter? ReadParameter(ContentNode node)
    {
        // The entry with a capitalised key names the type and holds the default; the other entries
        // are filled in as members of the parameter.
        var given = node.IsMapping
            ? node.Entries.FirstOrDefault(entry => char.IsUpper(entry.Key.FirstOrDefault()))
            : null;
        if (given is null && !node.IsScalar)
            return node.Expected<SerializedParameter?>("a type, or a type with a default", null);
        var typeName = given?.Key ?? node.Text;
        // Checked by name first because Enum.Parse throws on an unknown name and would also accept
        // a bare number.
        if (!Enum.GetNames<ParameterType>().Contains(typeName))
        {
            node.ReportUnknown("type of parameter", typeName, Enum.GetNames<ParameterType>());
            return null;
        }

        var parameter = SerializedParameter.Declare(node.Key, Enum.Parse<ParameterType>(typeName));
        parameter.SetGuid(NameHash.GuidOf(node.Path));
        if (given is null)
            return parameter;
        node.FillMembers(parameter, given.Key);
        // Triggers share the default of Bool, and scene objects that of Object. "Speed: { Float:
        // 2.5 }" thus looks for the member "defaultFloatValue" and sets it to 2.5.
        var kind = parameter.Type switch
        {
            ParameterType.Trigger => ParameterType.Bool,
            ParameterType.SceneObject => ParameterType.Object,
            var type => type,
        };
        if (
            AuthoredMember
                .Of(typeof(SerializedParameter))
                .FirstOrDefault(member => member.Key == $"default{kind}Value") is
            { } initial
        )
            initial.Set(
                parameter,
                given.Read(
                    parameter.Type == ParameterType.SceneObject ? typeof(SceneObject) : initial.Type,
                    initial.Get(parameter)
                )
            );
        else if (!given.IsNull)
            given.Report($"a parameter of type {kind} has no default");
        return parameter;
    }

    private static T Create<T>(Type type, ContentNode node)
        where T : AbstractGraphObject
    {
        var part = (T)DataAsset.Create(type);
        part.Name = node.Key;
        part.SetGuid(NameHash.GuidOf(node.Path));
        node.NoteOrigin(part);
        return part;
    }

    private SerializedStateMachine ReadMachine(ContentNode node)
    {
        var machine = Create<SerializedStateMachine>(controller.Kinds.Machine, node);
        var members = node["states"]?.Entries ?? [];
        if (members.Count == 0)
            node.Report($"\"{node.Key}\" has no states");
        foreach (var member in members)
        {
            AbstractGraphObject place = member["states"] is null
                ? ReadState(member, machine)
                : ReadChild(member, machine);
            // The first holder keeps a name. A nested machine's members are registered before the
            // machine itself, because ReadChild returns only after reading them.
            if (member.Key == Exit || !places.TryAdd(member.Key, place))
                member.Report($"the name \"{member.Key}\" is taken");
            // The first member that can supply a state wins. If that is a nested machine, its own
            // default is taken, so the result is a state at any depth; a machine without one
            // leaves the choice to the next member.
            machine.DefaultNode ??= place as INode ?? ((IGraph)place).DefaultNode;
        }

        links.Add(() =>
        {
            // Transitions written under "start" come first, and the one made for a leading nested
            // machine goes behind them.
            var entries = ReadTransitions(node["start"], machine, $"the start of \"{node.Key}\"");
            // A default must be a state, so a machine that begins with a nested one enters it by a transition.
            if (members is [var first, ..] && first["states"] is not null)
                entries.AddRange(ReadTransitions(first.KeyNode, machine, node.Key));
            machine.SetTransitions(entries, ReadTransitions(node["any"], machine, "any state"));
        });
        return machine;
    }

    private SerializedStateMachine ReadChild(ContentNode node, SerializedStateMachine parent)
    {
        var child = ReadMachine(node);
        node.FillMembers(child, [.. machineKeys, "then"]);
        parent.Add(child);
        // The nested machine is the source of these transitions, but its parent holds them.
        links.Add(() => ReadTransitions(node["then"], child, $"machine \"{node.Key}\"").ForEach(parent.Add));
        return child;
    }

    private SerializedState ReadState(ContentNode node, SerializedStateMachine machine)
    {
        // Without a kind, or when no type is found for it, the state gets the controller's default
        // class.
        var type = node["kind"] is { } kind ? kind.FindType(kind.Text, typeof(SerializedState)) : null;
        var state = Create<SerializedState>(type ?? controller.Kinds.State, node);
        node.FillMembers(state, "kind", "do", "then");
        machine.Add(state);
        foreach (var item in node["do"]?.Items ?? [])
            if (StepReader.ReadAction(item, state) is { } action)
                state.Add(action);
        links.Add(() => ReadTransitions(node["then"], state, $"state \"{node.Key}\"").ForEach(state.Add));
        return state;
    }

    private List<SerializedTransition> ReadTransitions(ContentNode? list, AbstractGraphObject source, string from) =>
        [.. (list?.Items ?? []).Select(item => ReadTransition(item, source, from)).OfType<SerializedTransition>()];

    /// <summary><c>{ to: Offer, when: [...] }</c>, or just <c>Offer</c>.</summary>
    private SerializedTransition? ReadTransition(ContentNode node, AbstractGraphObject source, string from)
    {
        // The source is set before the conditions are read, because StepReader.ReadCondition uses
        // it to judge "after". A state fills Source and a machine fills SourceGraph; the other
        // stays null.
        var transition = Create<SerializedTransition>(controller.Kinds.Transition, node);
        (transition.Source, transition.SourceGraph) = (source as INode, source as IGraph);
        var to = node.IsMapping ? node["to"] : node;
        transition.Name = $"{source.Name} -> {to?.Text}";
        transition.UniqueNameHash = GraphUtilities.StringToHash(transition.Name);
        if (node.IsMapping)
            node.FillMembers(transition, "to", "when");
        foreach (var item in node["when"]?.Items ?? [])
            if (StepReader.ReadCondition(item, transition) is { } condition)
                transition.Add(condition);

        if (to is null)
            node.Report($"{from} has a transition without \"to\" (write \"to: {Exit}\" to leave the machine)");
        else if (places.TryGetValue(to.Text, out var place))
            (transition.Destination, transition.DestinationGraph) = (place as INode, place as IGraph);
        else if (to.Text != Exit)
            to.Report(
                $"{from} leads to \"{to.Text}\", which does not exist{Spelling.Hint(to.Text, [.. places.Keys, Exit])}"
            );
        // A target that was not found leaves both destinations unset, just as "exit" does. Only a
        // transition that really says "exit" may pass as one, so a misspelt name is dropped
        // instead of leaving the machine.
        return !transition.IsExit || to?.Text == Exit ? transition : null;
    }
}
