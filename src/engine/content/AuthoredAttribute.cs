namespace Kiroa.Engine;

/// <summary>
/// Marks a field or property that content files can set and that a clone copies; everything else starts afresh. Its
/// key in a file is its name, starting in lower case. On a type, it marks all public fields and settable properties.
/// </summary>
[AttributeUsage(
    AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Struct,
    Inherited = false
)]
public sealed class AuthoredAttribute : Attribute;
