namespace Kiroa.Engine.Widgets;

/// <summary>The rectangle arithmetic that widgets share.</summary>
public static class Rectangles
{
    extension(Rect rect)
    {
        /// <summary>The point at fractions of the width and height.</summary>
        public Vector2 PointAt(Vector2 fraction) => rect.Min + rect.Size * fraction;

        /// <summary>0 is bottom left, and the others follow clockwise.</summary>
        public Vector2 Corner(int index) => rect.PointAt(new(index / 2, index is 1 or 2 ? 1 : 0));

        /// <summary>The rectangle that lies in <paramref name="to"/> as this one lies in <paramref name="from"/>.</summary>
        internal Rect Map(Rect from, Rect to) =>
            new(to.PointAt((rect.Min - from.Min) / from.Size), rect.Size / from.Size * to.Size);

        /// <summary>The upright rectangle around this one after a change of space.</summary>
        internal Rect Transformed(in Matrix4x4 matrix)
        {
            var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
            for (var i = 0; i < 4; i++)
            {
                var corner = Vector2.Transform(rect.Corner(i), matrix);
                (min, max) = (Vector2.Min(min, corner), Vector2.Max(max, corner));
            }
            return Rect.Between(min, max);
        }
    }
}
