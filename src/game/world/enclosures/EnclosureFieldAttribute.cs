namespace Wendrel.Attributes;

/// <summary>Tells an authoring tool that the field names an enclosure.</summary>
public sealed class EnclosureFieldAttribute : InspectorAttribute;
