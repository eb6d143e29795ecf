using Kiroa.UI.Window;

namespace Kiroa.Attributes;

/// <summary>Names an animator parameter of the given type, on the animator in the member <see cref="Target"/>.</summary>
public sealed class AnimatorParameterAttribute(AnimatorParameterType type) : InspectorAttribute
{
    public readonly AnimatorParameterType type = type;

    public string? Target { get; set; }
}

/// <summary>Names a state of the animator in the member <see cref="Target"/>.</summary>
public sealed class AnimatorStateAttribute : InspectorAttribute
{
    public string? Target { get; set; }
}

/// <summary>The index of a navigation area.</summary>
public sealed class AreaIndexAttribute : InspectorAttribute;

/// <summary>A mask of navigation areas.</summary>
public sealed class AreaMaskAttribute : InspectorAttribute;

/// <summary>The index of a navigation area, chosen by the area's name.</summary>
public sealed class NavAreaAttribute : InspectorAttribute;

/// <summary>An enumeration whose values combine as a bit mask.</summary>
public sealed class EnumFlagMaskAttribute : InspectorAttribute;

/// <summary>The index of a layer.</summary>
public sealed class LayerFieldAttribute : InspectorAttribute;

/// <summary>The tag of a scene object.</summary>
public sealed class TagAttribute : InspectorAttribute;

/// <summary>An id that saved games may hold.</summary>
public sealed class GuidAttribute : InspectorAttribute;

/// <summary>The id of a translated text.</summary>
public sealed class LocalizedStringAttribute : InspectorAttribute
{
    public string Comment { get; set; } = "";
}

/// <summary>One of a few numbers.</summary>
public sealed class IntPopupAttribute(params int[] values) : InspectorAttribute
{
    public readonly int[] values = values;
}

/// <summary>One of a few texts or, where allowed, any other.</summary>
public sealed class StringPopupAttribute(bool allowCustomValue, params string[] strings) : InspectorAttribute
{
    public readonly string[] strings = strings;
    public readonly bool allowCustomValue = allowCustomValue;

    public StringPopupAttribute(params string[] strings)
        : this(false, strings) { }
}

/// <summary>Names a class that derives from <see cref="type"/>.</summary>
public sealed class TypeSelectionAttribute(Type type) : InspectorAttribute
{
    public readonly Type type = type;
}

/// <summary>Names a menu or dialog of the given kind.</summary>
public sealed class WindowFieldAttribute(Type type) : InspectorAttribute
{
    public readonly Type type = type;

    public WindowFieldAttribute()
        : this(typeof(IWindow)) { }
}
