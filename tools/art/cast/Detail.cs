namespace Wendrel.Art.Cast;

/// <summary>How finely to sculpt. Figures give their numbers for the near level, and the others follow from those.</summary>
public readonly record struct Detail(float Fineness)
{
    public static readonly Detail Far = new(0.5f);
    public static readonly Detail Near = new(1);
    public static readonly Detail Portrait = new(3);

    public bool IsFar => this == Far;

    public int Triangles(int near) => IsFar ? near * 2 / 9 : near + (int)((Fineness - 1) * 1500);

    public int Sides(int near) => Math.Max(3, (int)MathF.Ceiling(near * Fineness));

    public int Steps(int near) => Math.Max(1, (int)(near * Fineness));

    /// <summary>A trifle that nobody would miss from afar.</summary>
    public Shape Fine(Shape shape) => IsFar ? Shape.Empty : shape;
}
