namespace Kiroa.Math;

/// <summary>Clips a line segment to a rectangle.</summary>
public static class CohenSutherland
{
    public const byte INSIDE = 0;
    public const byte LEFT = 1;
    public const byte RIGHT = 2;
    public const byte BOTTOM = 4;
    public const byte TOP = 8;

    /// <summary>The edges that a point lies beyond.</summary>
    public static byte ComputeOutCode(Rect rect, float x, float y) =>
        (byte)(Beyond(x, rect.X, rect.Max.X, LEFT, RIGHT) | Beyond(y, rect.Y, rect.Max.Y, BOTTOM, TOP));

    /// <summary>False, with the ends unchanged, when the segment misses the rectangle.</summary>
    public static bool ClipLine(Rect rect, Vector2 p1, Vector2 p2, out Vector2 outP1, out Vector2 outP2)
    {
        (outP1, outP2) = (p1, p2);

        // Each end is cut at most twice. Only rounding can ask for more, at a corner that the line merely grazes.
        for (var cuts = 0; cuts <= 4; cuts++)
        {
            var code1 = ComputeOutCode(rect, p1.X, p1.Y);
            var code2 = ComputeOutCode(rect, p2.X, p2.Y);
            if ((code1 & code2) != INSIDE)
                return false;
            if (code1 != INSIDE)
                p1 = Cut(rect, p1, p2 - p1, code1);
            else if (code2 != INSIDE)
                p2 = Cut(rect, p1, p2 - p1, code2);
            else
            {
                (outP1, outP2) = (p1, p2);
                return true;
            }
        }
        return false;
    }

    private static byte Beyond(float value, float min, float max, byte below, byte above) =>
        value < min ? below
        : value > max ? above
        : INSIDE;

    private static Vector2 Cut(Rect rect, Vector2 start, Vector2 along, byte code)
    {
        if ((code & (TOP | BOTTOM)) != 0)
        {
            var y = (code & TOP) != 0 ? rect.Max.Y : rect.Y;
            return new(start.X + along.X * (y - start.Y) / along.Y, y);
        }
        var x = code == RIGHT ? rect.Max.X : rect.X;
        return new(x, start.Y + along.Y * (x - start.X) / along.X);
    }
}
