namespace Kiroa.Engine;

/// <summary>What a parameter of an animation controller holds.</summary>
public enum AnimatorParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
