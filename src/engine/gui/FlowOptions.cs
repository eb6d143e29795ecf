namespace Kiroa.Engine.ImmediateGui;

/// <summary>What a control or a group asks of the layout, where its content is not to decide.</summary>
/// <param name="Width">A row or a column still grows to hold its content; so too with the height.</param>
/// <param name="ExpandWidth">A control does unless it says otherwise.</param>
/// <param name="ExpandHeight">A control does not unless it says so. A group expands where something in it does.</param>
public readonly record struct FlowOptions(
    float? Width = null,
    float? Height = null,
    float MinWidth = 0,
    bool? ExpandWidth = null,
    bool? ExpandHeight = null
)
{
    /// <summary>No wider than the content.</summary>
    public static FlowOptions Snug => new(ExpandWidth: false);

    public static FlowOptions Fill => new(ExpandWidth: true, ExpandHeight: true);
}
