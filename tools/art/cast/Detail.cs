namespace Wendrel.Art.Cast;

/// <summary>How finely to sculpt. Figures give their numbers for a close-up, and the far level makes do with less.</summary>
public readonly record struct Detail(bool IsNear)
{
    public static readonly Detail Near = new(true);
    public static readonly Detail Far = new(false);

    public int Triangles(int near) => IsNear ? near : near / 5;

    public int Sides(int near) => IsNear ? near : Math.Max(3, (near + 1) / 2);

    public int Steps(int near) => IsNear ? near : Math.Max(1, near / 2);

    /// <summary>A trifle that nobody would miss from afar.</summary>
    public Shape Fine(Shape shape) => IsNear ? shape : Shape.Empty;
}
