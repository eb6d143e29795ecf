namespace Kiroa.Engine.Animation;

/// <summary>The authored states of an <see cref="Animator"/>. It names its clips, so that one can serve many models.</summary>
public sealed class AnimationController : DataAsset, IReadsContent
{
    private const string FirstLayer = "Base";

    /// <summary>Clips that every animator with this controller has, unless it brings its own of the same name.</summary>
    [Authored]
    public Dictionary<string, AnimationClip> Clips { get; private set; } = [];

    /// <summary>The names of the clips that its states play.</summary>
    public IEnumerable<string> ClipNames =>
        Layers.SelectMany(layer => layer.States).SelectMany(state => state.Blend.Clips).Distinct();

    internal List<ControllerParameter> Parameters { get; } = [];
    internal List<ControllerLayer> Layers { get; } = [];

    public void Read(ContentNode node)
    {
        node.FillMembers(this, ["parameters", "layers", .. ControllerLayer.Keys]);
        foreach (var entry in node["parameters"]?.Entries ?? [])
            if (IndexOf(entry.Key) < 0)
                Parameters.Add(ControllerParameter.Read(entry));
            else
                Parameters[IndexOf(entry.Key)] = ControllerParameter.Read(entry);

        node = node.With(this);
        LayerNamed(FirstLayer).Read(node);
        foreach (var entry in node["layers"]?.Entries ?? [])
        {
            entry.AllowKeys([.. ControllerLayer.Keys]);
            LayerNamed(entry.Key).Read(entry);
        }
    }

    internal int IndexOf(AnimatorKey key)
    {
        for (var i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Hash == key.Hash)
                return i;
        return -1;
    }

    /// <summary>The index of the parameter that a node of this controller names; otherwise a mistake.</summary>
    internal int? FindParameter(ContentNode node, string name)
    {
        if (IndexOf(name) is >= 0 and var index)
            return index;
        node.ReportUnknown("parameter", name, Parameters.Select(parameter => parameter.Name));
        return null;
    }

    private ControllerLayer LayerNamed(string name)
    {
        if (Layers.Find(layer => layer.Name == name) is not { } found)
            Layers.Add(found = new(name) { HasIKPass = name == FirstLayer });
        return found;
    }
}
