namespace Kiroa.Engine.Rendering;

/// <summary>
/// A uniform as its declarations give it, with its starting value if a material can hold that: one for each element of
/// an array, and none when it has no initialiser, or one of a type or form that the engine does not take.
/// </summary>
/// <param name="Reported">The names of the uniforms that the device is told it has: a struct's by member.</param>
/// <param name="Unknown">Why it has no starting value although the compiler gives it one; null when that is not so.</param>
internal sealed record DeclaredUniform(
    string Name,
    bool IsArray,
    ShaderValue[] Start,
    string[] Reported,
    string? Unknown = null
)
{
    /// <summary>The name under which a material sets the value, as the device is told it: an array's by element.</summary>
    public string ElementName(int index) => IsArray ? $"{Name}[{index}]" : Name;
}
