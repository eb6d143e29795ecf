/*
 * Keeps the current state's hash and a snapshot of a machine's parameters, so that both can be
 * saved and looked up without the machine. SynchronizeParameters fills the list and then builds
 * two dictionaries over the same records, by name and by hash. Before saving, the snapshot is
 * renewed from the live machine, if there is one; after loading, the dictionaries, which are not
 * serialized, are built again.
 */
using System.Runtime.Serialization;
using Kiroa.Serialization;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.StateMachine;

/// <summary>A machine's state and parameters, for a saved game. Typed access is in <see cref="RecordAccess"/>.</summary>
public interface IStateMachineRecord : ISerializedUnique
{
    /// <summary>The guid hash of the current state; 0 for none.</summary>
    int CurrentStateUniqueHash { get; }

    ParameterRecord[] Parameters { get; }

    void SetState(IState? state);

    /// <summary>Takes a new snapshot of all parameters but those that hold objects.</summary>
    void SynchronizeParameters(IStateMachineController? controller);

    ParameterRecord GetParameterAt(int index);

    /// <summary>The controller of the machine that this record mirrors, while that machine runs.</summary>
    IStateMachineController? GetController();

    /// <summary>The last record of that name or hash. A missing one is warned of.</summary>
    ParameterRecord? FindParameter(ParameterKey key);

    void Reset();
}

/// <inheritdoc cref="IStateMachineRecord"/>
[Serializable, DataContract]
public abstract class AbstractStateMachineRecord : SerializedUnique, IStateMachineRecord
{
    private readonly List<ParameterRecord> parameters = [];
    private int currentStateUniqueHash;

    [NonSerialized]
    private Dictionary<string, ParameterRecord> stringParameterDictionary = [];

    [NonSerialized]
    private Dictionary<int, ParameterRecord> intParameterDictionary = [];

    protected AbstractStateMachineRecord(IStateMachineController? statemachineController) =>
        SynchronizeParameters(statemachineController);

    public int CurrentStateUniqueHash => currentStateUniqueHash;
    /// <summary>
    /// A new array on each call, but with the same records in it: changing a record changes the
    /// snapshot, changing the array does not.
    /// </summary>
    public ParameterRecord[] Parameters => [.. parameters];

    public abstract IStateMachineController? GetController();

    public virtual void SetState(IState? state) => currentStateUniqueHash = state?.GuidHash ?? 0;

    /// <summary>
    /// Replaces the records, so one fetched earlier is no longer part of the snapshot. A null
    /// controller leaves it empty.
    /// </summary>
    public void SynchronizeParameters(IStateMachineController? controller)
    {
        parameters.Clear();
        foreach (var parameter in controller?.GetParameters() ?? [])
            if (parameter.Type is not (ParameterType.Object or ParameterType.SceneObject or ParameterType.Instance))
                parameters.Add(new(parameter));
        // Must follow the filling of the list, or lookups would still find the old records.
        BuildLookups();
    }

    /// <summary>
    /// Counts only recorded parameters. If the controller has an Int, an Object and a Bool, index 1
    /// is the Bool. An index out of range throws.
    /// </summary>
    public ParameterRecord GetParameterAt(int index) => parameters[index];

    public ParameterRecord? FindParameter(ParameterKey key)
    {
        // A key with a hash is looked up by hash alone; its name is not tried if that fails.
        var record = key.Hash is { } hash
            ? intParameterDictionary.GetValueOrDefault(hash)
            : stringParameterDictionary.GetValueOrDefault(key.Name ?? "");
        if (record is null)
            Log.Warning(
                key.Hash is null
                    ? $"Parameter: {key.Name} cannot be found!"
                    : $"Parameter with hash: {key.Hash} cannot be found!"
            );
        return record;
    }

    public virtual void Reset()
    {
        currentStateUniqueHash = 0;
        SynchronizeParameters(null);
    }

    protected virtual void OnDeserialized() => BuildLookups();

    protected virtual void OnSerializing()
    {
        // Without a live machine the last snapshot is saved as it is; synchronizing with null
        // would empty it.
        if (GetController() is { } controller)
            SynchronizeParameters(controller);
    }

    [OnDeserialized]
    private void AfterLoading(StreamingContext context) => OnDeserialized();

    [OnSerializing]
    private void BeforeSaving(StreamingContext context) => OnSerializing();

    private void BuildLookups()
    {
        (stringParameterDictionary, intParameterDictionary) = ([], []);
        // The indexer overwrites on a duplicate, where Add would throw.
        foreach (var record in parameters)
            stringParameterDictionary[record.name] = intParameterDictionary[record.hash] = record;
    }
}
