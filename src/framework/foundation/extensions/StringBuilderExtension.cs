using System.Text;

namespace Kiroa.Extensions;

/// <summary>Empties a builder and, unlike its own <c>Clear</c>, gives its memory back.</summary>
public static class StringBuilderExtension
{
    public static void Clear(StringBuilder builder)
    {
        builder.Length = 0;
        builder.Capacity = 1;
    }
}
