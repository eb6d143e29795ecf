using System.Globalization;

namespace Kiroa.Platform;

/// <summary>Reads a value whose type shows in how it is written: <c>true</c>, <c>3</c>, <c>0.5</c>, a text, or <c>{ Enumeration: Member }</c>.</summary>
internal static class TypedValue
{
    public static object? Read(ContentNode node)
    {
        if (node is { IsMapping: true, Entries: [var member] })
            return member.FindType(member.Key, typeof(Enum)) is { } type ? member.Read(type, current: null) : null;
        return node.Text switch
        {
            var text when node.IsQuoted => text,
            var text when bool.TryParse(text, out var flag) => flag,
            var text when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            var text when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
            var text => text,
        };
    }
}
