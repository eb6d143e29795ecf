namespace Kiroa.StateMachine.Parameters;

/// <summary>Says what a graph may put into a slot. The graph reader holds files to it; a running machine ignores it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ParameterAttribute : Attribute
{
    [Flags]
    public enum Type
    {
        ConstantValue = 1,
        ParameterReference = 2,
        All = -1,
    }

    public enum OptionalType
    {
        Default,
        Optional,
        Required,
    }

    public Type AllowedType { get; set; } = Type.All;
    public OptionalType Optional { get; set; }
    public string? Help { get; set; }

    /// <summary>The class of engine object that an object slot holds, which is also what a constant is loaded as.</summary>
    public System.Type? ClassType
    {
        get;
        set
        {
            if (typeof(EngineObject).IsAssignableFrom(value))
                field = value;
            else if (value is not null)
                Log.Error($"The class type must derive from {nameof(EngineObject)}.");
        }
    }
}

/// <summary>Marks a slot that is written, where a constant would be a mistake.</summary>
public sealed class OutputAttribute : ParameterAttribute
{
    public OutputAttribute() => AllowedType = Type.ParameterReference;
}
