/*
 * Does whole-number arithmetic on grid places and converts them to and from engine vectors. Sums,
 * differences and integer factors stay on the grid, while ToVector3 leaves it for world units by
 * scaling each axis with the cell size. The explicit casts change only the type and apply no cell
 * size, so they do not turn a place into a world position or back.
 */
namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>A place on the track's grid: lane, level and row. Content writes it as <c>[x, y, z]</c>.</summary>
public struct Coordinates(int x, int y, int z) : IEquatable<Coordinates>, IReadsContent
{
    public static readonly Coordinates zero = new(0, 0, 0);
    public static readonly Coordinates forward = new(0, 0, 1);
    public static readonly Coordinates backward = new(0, 0, -1);
    public static readonly Coordinates left = new(-1, 0, 0);
    public static readonly Coordinates right = new(1, 0, 0);
    public static readonly Coordinates up = new(0, 1, 0);
    public static readonly Coordinates down = new(0, -1, 0);

    public readonly int X => x;
    public readonly int Y => y;
    public readonly int Z => z;

    public static Coordinates operator +(Coordinates a, Coordinates b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);

    public static Coordinates operator -(Coordinates a, Coordinates b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);

    public static Coordinates operator *(Coordinates a, int factor) => new(a.X * factor, a.Y * factor, a.Z * factor);

    public static Coordinates operator *(int factor, Coordinates a) => a * factor;

    public static Vector3 operator *(Coordinates a, Vector3 scale) => (Vector3)a * scale;

    public static bool operator ==(Coordinates a, Coordinates b) => a.Equals(b);

    public static bool operator !=(Coordinates a, Coordinates b) => !a.Equals(b);

    public static explicit operator Vector3(Coordinates a) => new(a.X, a.Y, a.Z);

    public static explicit operator Vector2(Coordinates a) => new(a.X, a.Y);

    /// <summary>
    /// The casts to int cut toward zero: 1.9 becomes 1, and both 0.5 and -0.5 become 0.
    /// </summary>
    public static explicit operator Coordinates(Vector3 vector) => new((int)vector.X, (int)vector.Y, (int)vector.Z);

    public static explicit operator Coordinates(Vector2 vector) => new((int)vector.X, (int)vector.Y, 0);

    /// <summary>The middle of the cell's floor, in the world.</summary>
    public readonly Vector3 ToVector3() => this * GameSettings.CellSize;

    public readonly bool Equals(Coordinates other) => x == other.X && y == other.Y && z == other.Z;

    public override readonly bool Equals(object? obj) => obj is Coordinates other && Equals(other);

    /// <summary>
    /// Shifts bind tighter than ^, so this is x ^ (y &lt;&lt; 2) ^ (z &gt;&gt; 2). Rows 0 to 3 of
    /// one lane and level therefore share a hash, and Equals tells them apart.
    /// </summary>
    public override readonly int GetHashCode() => x ^ y << 2 ^ z >> 2;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");

    /// <summary>
    /// Replaces the whole value at once, and takes numbers only from a list of exactly three items.
    /// </summary>
    void IReadsContent.Read(ContentNode node) =>
        this = node.Items is [var lane, var level, var row]
            ? new(lane.Read<int>(), level.Read<int>(), row.Read<int>())
            : node.Expected("[lane, level, row]", this);
}
