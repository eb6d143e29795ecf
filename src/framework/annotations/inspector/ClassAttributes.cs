namespace Kiroa.Attributes;

/// <summary>An owner should hold at most one part of the given type.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DisallowMultipleComponent(Type type) : Attribute
{
    public readonly Type type = type;
}

/// <summary>Declares a value that the class reads from the quality level.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class QualitySettingAttribute : Attribute
{
    public Type? Type { get; set; }
    public string? Key { get; set; }
    public object? DefaultValue { get; set; }
}
