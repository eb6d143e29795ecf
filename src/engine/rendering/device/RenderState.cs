namespace Kiroa.Engine.Rendering;

/// <summary>How a shader's pixels meet those that are there already.</summary>
public readonly record struct RenderState(Blend Blend, bool IsTwoSided, bool TestsDepth, bool WritesDepth);

/// <summary>Shaders give colours that are already multiplied by their alpha.</summary>
public enum Blend
{
    Opaque,
    Alpha,
    Add,
}

/// <summary>Limits drawing to a rectangle of pixels, and to where the stencil holds <paramref name="Depth"/>.</summary>
public readonly record struct Clip(Rect? Scissor = null, int Depth = 0, StencilChange Change = StencilChange.None);

/// <summary>A draw that changes the stencil shows nothing, and passes over its transparent pixels.</summary>
public enum StencilChange
{
    None,
    Raise,
    Lower,
}
