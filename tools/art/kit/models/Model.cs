namespace Wendrel.Art.Kit;

/// <summary>A named place in a model: a bone, a socket, or a part that carries a shape.</summary>
/// <param name="Pivot">Where it rests and what it turns about, in the model's space like its shape.</param>
public sealed record Node(string Name, Node? Parent, Vector3 Pivot, Shape? Shape = null, bool IsSkin = false)
{
    public Vector3 Offset => Pivot - (Parent?.Pivot ?? Vector3.Zero);
}

/// <summary>What goes into one model file: a tree of nodes, and clips that move them. A lone shape converts to one.</summary>
public sealed class Model
{
    private readonly OrderedDictionary<string, Node> nodes = [];
    private readonly List<Clip> clips = [];

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<Node> Nodes => nodes.Values;

    public IReadOnlyList<Clip> Clips => clips;

    public Node this[string name] =>
        nodes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no node \"{name}\".");

    public static implicit operator Model(Shape shape) => new Model().Part("Body", shape);

    /// <summary>Adds a rigid part. Its shape and pivot are given where they are in the whole model.</summary>
    public Model Part(string name, Shape shape, Vector3 pivot = default, string? parent = null) =>
        Add(new Node(name, parent is null ? null : this[parent], pivot, shape));

    /// <summary>Adds a rigid part with two levels of detail.</summary>
    public Model Part(string name, Shape near, Shape far, Vector3 pivot = default, string? parent = null) =>
        Joint(name, pivot, parent).Part($"{name}.near", near, pivot, name).Part($"{name}.far", far, pivot, name);

    /// <summary>Adds a node without a shape: a bone, a hinge or a socket.</summary>
    public Model Joint(string name, Vector3 pivot = default, string? parent = null) =>
        Add(new Node(name, parent is null ? null : this[parent], pivot));

    /// <summary>Adds a joint with "Right" in its name, and its twin on the left.</summary>
    public Model Joints(string right, Vector3 pivot, string parent) =>
        Joint(right, pivot, parent).Joint(Binding.Twin(right), Mirror(pivot), Binding.Twin(parent));

    /// <summary>Adds the skin, each of whose vertices is bound to joints below one common top joint.</summary>
    public Model Skin(Shape near, Shape? far = null) =>
        far is null
            ? Add(new Node("Skin", null, default, near, IsSkin: true))
            : Add(new Node("Skin.near", null, default, near, IsSkin: true))
                .Add(new Node("Skin.far", null, default, far, IsSkin: true));

    /// <summary>Adds a clip that repeats. It poses the model for a time that runs from 0 to 1.</summary>
    public Model Loop(string name, float seconds, Action<Pose, float> animate, params ClipEvent[] events) =>
        Add(new Clip(name, seconds, true, animate, events));

    /// <summary>Adds a clip that plays once.</summary>
    public Model Once(string name, float seconds, Action<Pose, float> animate, params ClipEvent[] events) =>
        Add(new Clip(name, seconds, false, animate, events));

    public Pose PoseAt(string clip, float time)
    {
        var pose = new Pose(this);
        clips.Single(each => each.Name == clip).Animate(pose, time);
        return pose;
    }

    private Model Add(Node node)
    {
        nodes.Add(node.Name, node);
        return this;
    }

    private Model Add(Clip clip)
    {
        clips.Add(clip);
        return this;
    }
}
