namespace Wendrel.Art.Kit;

/// <summary>The game's materials. A model names them in lower case.</summary>
public enum Material
{
    Clay,

    /// <summary>Two-sided, and swaying where the colour's alpha is below 1.</summary>
    Foliage,

    /// <summary>Unlit.</summary>
    Glow,
    Water,

    /// <summary>Unlit, and as see-through as the colour's alpha says.</summary>
    Mist,

    /// <summary>Falling water, whose foam runs down later where the colour's alpha is lower.</summary>
    Cascade,

    /// <summary>Rises and sinks in one piece, later where the colour's alpha is lower.</summary>
    Adrift,

    /// <summary>Unlit, and turning in the oval that fills a cell of the track.</summary>
    Swirl,
}

/// <summary>Three vertex numbers, clockwise when seen from outside.</summary>
public readonly record struct Triangle(int A, int B, int C, Material Material = Material.Clay)
{
    public Triangle Reversed => this with { B = C, C = B };

    public Triangle Renumbered(Func<int, int> number) => new(number(A), number(B), number(C), Material);
}
