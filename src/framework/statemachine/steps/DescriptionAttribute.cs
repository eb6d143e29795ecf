namespace Kiroa.StateMachine.Attributes;

/// <summary>Describes a kind of action or condition to the tools that offer it.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DescriptionAttribute(string description) : Attribute
{
    public readonly string description = description;
}
