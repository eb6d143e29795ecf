namespace Kiroa.Attributes;

/// <summary>A number between two limits.</summary>
public sealed class ClampAttribute(double min, double max) : InspectorAttribute
{
    public readonly double min = min;
    public readonly double max = max;
}

/// <summary>A range whose two ends lie between two limits.</summary>
public sealed class MinMaxRangeAttribute(float min, float max) : InspectorAttribute
{
    public readonly float min = min;
    public readonly float max = max;
}

/// <summary>Two numbers shown as the handles of one slider.</summary>
public sealed class MinMaxSliderAttribute(float min, float max) : InspectorAttribute
{
    public readonly float max = max;
    public readonly float min = min;
}

/// <summary>A slider with a word at each end.</summary>
public sealed class RangeLabelAttribute(float min, float max, string minName, string maxName) : InspectorAttribute
{
    public readonly float min = min;
    public readonly float max = max;
    public readonly string minName = minName;
    public readonly string maxName = maxName;
}

/// <summary>A number that is not above zero.</summary>
public sealed class NegativeAttribute : InspectorAttribute;

/// <summary>A number that is not below zero.</summary>
public sealed class PositiveAttribute : InspectorAttribute;

/// <summary>A number that is changed in steps.</summary>
public sealed class SpinnerAttribute(float steps) : InspectorAttribute
{
    public readonly float steps = steps;
}

/// <summary>A number shown as a time of day.</summary>
public sealed class TimeOfDayAttribute : InspectorAttribute;

/// <summary>A number shown as a duration.</summary>
public sealed class TimeSpanAttribute : InspectorAttribute;
