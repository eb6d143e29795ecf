namespace Kiroa.Attributes;

/// <summary>A sound that can be played on the spot.</summary>
public sealed class AudioClipControlAttribute : InspectorAttribute;

/// <summary>Shows the member under another name.</summary>
public sealed class NameAttribute(string name) : InspectorAttribute
{
    public readonly string name = name;
}

/// <summary>Asks for a gap below the member.</summary>
public sealed class PostSpaceAttribute(float height) : SpaceAttribute(height);

/// <summary>A picture that is shown beside its name.</summary>
public sealed class PreviewAttribute(Type? type = null) : InspectorAttribute
{
    public readonly Type? type = type;
}

/// <summary>A list whose order matters.</summary>
public sealed class ReorderableListAttribute(
    bool draggable = true,
    bool displayHeader = true,
    bool displayAddButton = true,
    bool displayRemoveButton = true
) : InspectorAttribute
{
    public readonly bool draggable = draggable;
    public readonly bool displayHeader = displayHeader;
    public readonly bool displayAddButton = displayAddButton;
    public readonly bool displayRemoveButton = displayRemoveButton;
}

/// <summary>A text that holds a serialized object graph.</summary>
public sealed class SerializedBinaryFormattedAttribute : InspectorAttribute;
