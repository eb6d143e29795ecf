namespace Kiroa.Engine.Animation;

/// <summary>One set of states, of which one plays at a time over the layers before it.</summary>
internal sealed class ControllerLayer(string name)
{
    public static IReadOnlyList<string> Keys { get; } = ["states", "any", "weight", "additive", "ik"];

    public string Name => name;
    public float Weight { get; private set; } = 1;
    public bool IsAdditive { get; private set; }
    public bool HasIKPass { get; set; }

    /// <summary>Groups are followed by their members, so the first state that is no group is where the layer starts.</summary>
    public List<ControllerState> States { get; } = [];

    public List<ControllerTransition> FromAnyState { get; } = [];

    public void Read(ContentNode node)
    {
        node = node.With(this);
        Weight = node["weight"]?.Read(Weight) ?? Weight;
        IsAdditive = node["additive"]?.Read(IsAdditive) ?? IsAdditive;
        HasIKPass = node["ik"]?.Read(HasIKPass) ?? HasIKPass;
        ReadStates(node["states"], group: null, seen: []);
        FromAnyState.AddRange(ControllerTransition.ReadAll(node["any"]));
    }

    /// <summary>The index of the state of a name or a full path, or of a group's first state; otherwise -1.</summary>
    public int IndexOf(AnimatorKey key)
    {
        for (var i = 0; i < States.Count; i++)
            if (States[i].NameHash == key.Hash || States[i].PathHash == key.Hash)
                return FirstFrom(i);
        return -1;
    }

    public int FirstFrom(int index) => States.FindIndex(index, static state => !state.IsGroup);

    private void ReadStates(ContentNode? states, ControllerState? group, HashSet<string> seen)
    {
        foreach (var entry in states?.Entries ?? [])
        {
            if (!seen.Add(entry.Key))
                entry.Report($"the layer \"{name}\" has two states named \"{entry.Key}\"");
            // A controller that extends another can change its states.
            if (States.Find(known => known.Name == entry.Key) is not { } state)
                States.Add(state = new(entry.Key, $"{group?.Path ?? name}.{entry.Key}", group));
            state.Read(entry);
            ReadStates(entry["states"], state, seen);
        }
    }
}
