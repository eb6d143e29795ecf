namespace Wendrel.Art.Kit;

/// <summary>How a node is moved, turned and scaled from rest, in its parent's space.</summary>
public readonly record struct Stance(Vector3 Shift, Quaternion Rotation, Vector3 Scale)
{
    public static readonly Stance Rest = new(Vector3.Zero, Quaternion.Identity, Vector3.One);
}

/// <summary>A model at one moment. It starts at rest, and every call adds to what is there.</summary>
public sealed class Pose(Model model)
{
    private readonly Dictionary<string, Stance> stances = [];

    public Model Model => model;

    public Stance this[string node]
    {
        get => stances.GetValueOrDefault(model[node].Name, Stance.Rest);
        private set => stances[node] = value;
    }

    public Pose Move(string node, float x = 0, float y = 0, float z = 0) => Move(node, V(x, y, z));

    public Pose Move(string node, Vector3 shift) => Set(node, this[node] with { Shift = this[node].Shift + shift });

    public Pose Turn(string node, float pitch = 0, float yaw = 0, float roll = 0) =>
        Turn(node, Angles(pitch, yaw, roll));

    public Pose Turn(string node, Quaternion rotation) =>
        Set(node, this[node] with { Rotation = rotation * this[node].Rotation });

    /// <summary>Turns a joint of the right side, and its twin as its mirror image.</summary>
    public Pose TurnBoth(string right, float pitch = 0, float yaw = 0, float roll = 0) =>
        Turn(right, pitch, yaw, roll).Turn(Binding.Twin(right), pitch, -yaw, -roll);

    public Pose Scale(string node, float factor) => Scale(node, new Vector3(factor));

    public Pose Scale(string node, Vector3 factors) =>
        Set(node, this[node] with { Scale = this[node].Scale * factors });

    /// <summary>Turns a node to a rotation in the model's space, whatever its parents do.</summary>
    public Pose Orient(string node, Quaternion rotation) =>
        Set(node, this[node] with { Rotation = Quaternion.Inverse(Rotation(model[node].Parent)) * rotation });

    /// <summary>Bends the two joints above a foot or a hand so that it lands on a target in the model's space.</summary>
    /// <param name="bend">Where the knee or the elbow points.</param>
    public Pose Reach(string end, Vector3 target, Vector3 bend)
    {
        var lower = model[end].Parent!;
        var upper = lower.Parent!;
        var start = Position(upper.Name);
        var (first, second) = (
            Vector3.Distance(start, Position(lower.Name)),
            Vector3.Distance(Position(lower.Name), Position(end))
        );
        var span = Math.Clamp(Vector3.Distance(start, target), MathF.Abs(first - second) + 1e-4f, first + second);
        var along = Unit(target - start);
        var ahead = (first * first - second * second + span * span) / (2 * span);
        var aside = MathF.Sqrt(MathF.Max(first * first - ahead * ahead, 0));
        Aim(upper, lower.Name, start + along * ahead + Unit(bend - along * Vector3.Dot(bend, along)) * aside);
        return Aim(lower, end, target);
    }

    public Vector3 Position(string node) => Placement(model[node]).Translation;

    /// <summary>The posed model as one shape, at the near or the far level of detail.</summary>
    public Shape ToShape(bool far = false)
    {
        var moves = model.Nodes.ToDictionary(
            node => node.Name,
            node => Matrix4x4.CreateTranslation(-node.Pivot) * Placement(node)
        );
        Vertex Skinned(Vertex v)
        {
            var move = v.Binding.Pulls.Aggregate(
                default(Matrix4x4),
                (sum, pull) => sum + moves[pull.Bone] * pull.Weight
            );
            return v with
            {
                Position = Vector3.Transform(v.Position, move),
                Normal = Unit(Vector3.TransformNormal(v.Normal, move)),
            };
        }
        return Join(
            model
                .Nodes.Where(node =>
                    node.Shape is not null && !node.Name.EndsWith(far ? ".near" : ".far", StringComparison.Ordinal)
                )
                .Select(node => node.IsSkin ? node.Shape!.Select(Skinned) : node.Shape!.Placed(moves[node.Name]))
        );
    }

    private Pose Aim(Node joint, string child, Vector3 target)
    {
        var from = Position(joint.Name);
        return Orient(joint.Name, Swing(Position(child) - from, target - from) * Rotation(joint));
    }

    private Pose Set(string node, Stance stance)
    {
        this[node] = stance;
        return this;
    }

    private Quaternion Rotation(Node? node) =>
        node is null ? Quaternion.Identity : Rotation(node.Parent) * this[node.Name].Rotation;

    private Matrix4x4 Placement(Node? node)
    {
        if (node is null)
            return Matrix4x4.Identity;
        var (shift, rotation, scale) = this[node.Name];
        return Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(rotation)
            * Matrix4x4.CreateTranslation(node.Offset + shift)
            * Placement(node.Parent);
    }
}
