namespace Kiroa.General;

/// <summary>How a range is written: <c>[1, 3]</c>, one number for both ends, or <c>{ max: 3 }</c> to change one.</summary>
internal static class RangeForm
{
    public static (T Min, T Max) Read<T>(ContentNode node, T min, T max)
        where T : struct
    {
        if (node.IsMapping)
        {
            node.AllowKeys("min", "max");
            return (node["min"]?.Read(min) ?? min, node["max"]?.Read(max) ?? max);
        }
        return node.Items is { Count: 1 or 2 } ends
            ? (ends[0].Read(min), ends[^1].Read(max))
            : node.Expected("a range such as [1, 3]", (min, max));
    }
}
