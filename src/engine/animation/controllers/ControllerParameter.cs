namespace Kiroa.Engine.Animation;

/// <summary>A parameter of a controller. Whole numbers, truth values and triggers are all held as numbers.</summary>
internal sealed record ControllerParameter(string Name, AnimatorParameterType Type, double Initial)
{
    public int Hash { get; } = NameHash.Of(Name);

    /// <summary>Reads a type, or an initial value from which the type follows.</summary>
    public static ControllerParameter Read(ContentNode entry) =>
        ValueForms.Infer(entry) switch
        {
            bool truth => new(entry.Key, AnimatorParameterType.Bool, truth ? 1 : 0),
            int whole => new(entry.Key, AnimatorParameterType.Int, whole),
            float number => new(entry.Key, AnimatorParameterType.Float, number),
            _ => new(entry.Key, entry.Read(AnimatorParameterType.Float), 0),
        };
}

/// <summary>A number in a controller, written out or taken from a parameter.</summary>
internal readonly record struct Operand(float Constant, int? Parameter = null)
{
    public static Operand Read(ContentNode? node, float fallback = 0) =>
        node is null ? new(fallback)
        : ValueForms.Infer(node) is string name
            ? new(fallback, node.Context<AnimationController>()!.FindParameter(node, name))
        : new(node.Read(fallback));

    public float In(double[] values) => Parameter is { } index ? (float)values[index] : Constant;
}
