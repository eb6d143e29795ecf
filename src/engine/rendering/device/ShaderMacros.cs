namespace Kiroa.Engine.Rendering;

/// <summary>The macros that a shader is compiled with: its stage's, and its variant's.</summary>
public static class ShaderMacros
{
    public const string Vertex = "VERTEX";
    public const string Fragment = "FRAGMENT";
    public const string Mask = "MASK";

    /// <summary>Each flag of the variant in capitals, or PLAIN for none; and MASK while it draws a mask.</summary>
    public static string[] Of(ShaderVariant variant, bool isMask)
    {
        var macros = $"{variant}".ToUpperInvariant().Split(", ");
        return isMask ? [.. macros, Mask] : macros;
    }
}
