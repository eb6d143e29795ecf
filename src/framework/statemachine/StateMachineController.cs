using Kiroa.Graphs;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>A state machine with its parameters. The typed getters and setters are in <see cref="ParameterAccess"/>.</summary>
public interface IStateMachineController : IGraphController, IParameterSource
{
    IStateMachine? StateMachine { get; }

    /// <summary>The runtime that owns this copy; none on an authored asset.</summary>
    IStateMachineRuntime? Runtime { get; set; }

    int ParameterCount { get; }

    IStateMachineParameter GetParameterAt(int index);
    bool ValidateParameterIndex(int index);

    /// <summary>Restores the parameters that the records name.</summary>
    void InitializeParameters(IEnumerable<ParameterRecord> records);

    List<IStateMachineParameter> GetParameters(ParameterType type);
    List<IStateMachineParameter> GetParameters();
    List<IStateMachineParameter> FindParameters(Predicate<IStateMachineParameter> predicate);

    /// <summary>Null for an index out of range.</summary>
    SerializedParameter? GetSerializedParameter(int index);

    /// <summary>The index of the first parameter of that name or hash, or -1.</summary>
    int FindParameter(ParameterKey key);
}

/// <summary>The asset that a graph file becomes. It never runs itself: each runtime works on a deep copy.</summary>
public class StateMachineController : GraphController, IStateMachineController, IReadsContent
{
    private readonly List<SerializedParameter> parameterList = [];

    // For a graph editor.
    public Action<int>? OnRemovedParameter { get; set; }
    public Action<string, string>? OnParameterRenamed { get; set; }
    public Action? OnControllerDirty { get; set; }

    public override string Id => Name;

    public IStateMachine? StateMachine
    {
        get => Graph as IStateMachine;
        set => Graph = value!;
    }

    public IStateMachineRuntime? Runtime { get; set; }
    public int ParameterCount => parameterList.Count;

    /// <summary>The classes of which this kind of controller's graphs are made.</summary>
    public virtual GraphKinds Kinds => GraphKinds.Of<SerializedStateMachine, SerializedState, SerializedTransition>();

    public static void OnInvalidateController(StateMachineController? controller) =>
        controller.OrNull()?.OnControllerDirty?.Invoke();

    public static void OnInvalidateParameterName(StateMachineController? controller, string oldName, string newName) =>
        controller.OrNull()?.OnParameterRenamed?.Invoke(oldName, newName);

    public IStateMachineParameter GetParameterAt(int index) => parameterList[index];

    public bool ValidateParameterIndex(int index) => index >= 0 && index < ParameterCount;

    public SerializedParameter? GetSerializedParameter(int index) =>
        ValidateParameterIndex(index) ? parameterList[index] : null;

    public IStateMachineParameter? GetParameter(ParameterKey key) => GetSerializedParameter(FindParameter(key));

    public int FindParameter(ParameterKey key)
    {
        for (var i = 0; i < parameterList.Count; i++)
            if (parameterList[i] is var parameter && parameter.Exists() && key.Matches(parameter.Name, parameter.Hash))
                return i;
        return -1;
    }

    public List<IStateMachineParameter> GetParameters() => [.. parameterList.Where(parameter => parameter.Exists())];

    public List<IStateMachineParameter> GetParameters(ParameterType type) =>
        FindParameters(parameter => parameter.Type == type);

    public List<IStateMachineParameter> FindParameters(Predicate<IStateMachineParameter> predicate) =>
        GetParameters().FindAll(predicate);

    public void InitializeParameters(IEnumerable<ParameterRecord> records)
    {
        foreach (var record in records)
            GetParameter(record.name)?.InitializeFromRecord(record);
    }

    /// <summary>Every slot of every action and condition.</summary>
    public List<AbstractParameter> CollectObjectsUsingParameters()
    {
        List<AbstractParameter> slots = [];
        (Graph as SerializedStateMachine)?.CollectObjectsUsingParameters(slots);
        return slots;
    }

    /// <summary>The transitions and states that use a parameter.</summary>
    public List<EngineObject> CollectObjectsUsingParameter(string name)
    {
        List<EngineObject> users = [];
        (Graph as SerializedStateMachine)?.CollectObjectsUsingParameter(name, users);
        return users;
    }

    public override StateMachineController Instantiate(HideFlags hiddenFlags)
    {
        var copy = (StateMachineController)base.Instantiate(hiddenFlags);
        foreach (var parameter in parameterList)
            copy.Add(parameter.Instantiate(hiddenFlags));
        foreach (var slot in copy.CollectObjectsUsingParameters())
            slot.Parameter =
                GraphUtilities.Counterpart(slot.Parameter, parameterList, copy.parameterList) ?? slot.Parameter;
        return copy;
    }

    void IReadsContent.Read(ContentNode node) => GraphReader.Read(node, this);

    internal void Add(SerializedParameter parameter)
    {
        parameter.SetController(this);
        parameterList.Add(parameter);
    }

    protected override void OnDestroy()
    {
        parameterList.ForEach(parameter => parameter.DestroyNow());
        base.OnDestroy();
    }
}
