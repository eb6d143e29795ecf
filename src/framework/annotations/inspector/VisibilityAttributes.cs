namespace Kiroa.Attributes;

/// <summary>Applies while the member named <see cref="PropertyName"/> holds <see cref="Value"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = true)]
public abstract class AbstractConditionalAttribute(string propertyName, bool value) : InspectorAttribute
{
    public string PropertyName { get; set; } = propertyName;
    public bool Value { get; set; } = value;
}

/// <summary>Greys the member out, depending on another.</summary>
public sealed class DisableIfAttribute(string propertyName, bool value = true)
    : AbstractConditionalAttribute(propertyName, value);

/// <summary>Hides the member, depending on another.</summary>
public sealed class HideIfAttribute(string propertyName, bool value = true)
    : AbstractConditionalAttribute(propertyName, value);

/// <summary>Folds the member in while another holds a value.</summary>
public sealed class FadeGroupAttribute(string targetProperty, bool targetValue) : InspectorAttribute
{
    public readonly string targetProperty = targetProperty;
    public readonly bool targetValue = targetValue;
}

/// <summary>Leaves the member to a view of its own.</summary>
public sealed class HideInNormalInspectorAttribute : InspectorAttribute;
