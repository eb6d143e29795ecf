/*
 * Holds what a controller defines for one state: its blend, speed, offset, transitions and
 * behaviours. The name, path and their hashes are set on construction, and Read fills in the rest
 * from a content node. Read replaces only what the node mentions, so reading a second node layers
 * it over the first.
 */
namespace Kiroa.Engine.Animation;

/// <summary>A state of a controller, or a group of states whose transitions and behaviours hold for all of them.</summary>
internal sealed class ControllerState(string name, string path, ControllerState? group)
{
    public string Name => name;
    public string Path => path;
    public ControllerState? Group => group;
    public int NameHash { get; } = Engine.NameHash.Of(name);
    public int PathHash { get; } = Engine.NameHash.Of(path);

    public bool IsGroup { get; private set; }
    public BlendTree Blend { get; private set; } = BlendTree.Empty;
    public Operand Speed { get; private set; } = new(1);

    /// <summary>By how much of a cycle a looping state is ahead.</summary>
    public Operand Offset { get; private set; }

    public ControllerTransition[] Transitions { get; private set; } = [];
    public AnimationStateBehaviour[] Behaviours { get; private set; } = [];

    public void Read(ContentNode node)
    {
        node.AllowKeys("clip", "blend", "speed", "offset", "then", "behaviours", "states");
        IsGroup |= node["states"]?.Entries.Count > 0;
        // A blend wins over a clip when both are given; with neither, the earlier blend stays.
        Blend =
            node["blend"] is { } blend ? BlendTree.Read(blend)
            : node["clip"] is { } clip ? BlendTree.Of(clip.Text)
            : Blend;
        Speed = node["speed"] is { } speed ? Operand.Read(speed, 1) : Speed;
        Offset = node["offset"] is { } offset ? Operand.Read(offset) : Offset;
        Transitions = node["then"] is { } then ? [.. ControllerTransition.ReadAll(then)] : Transitions;
        // Null entries are dropped here, so code that runs the hooks need not check for them.
        Behaviours =
        [
            .. (node["behaviours"]?.Read<AnimationStateBehaviour?[]>() ?? Behaviours).OfType<AnimationStateBehaviour>(),
        ];
    }
}
