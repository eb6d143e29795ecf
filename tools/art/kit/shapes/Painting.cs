namespace Wendrel.Art.Kit;

/// <summary>Colours shapes: softly from vertex to vertex, or crisply by cutting triangles along the border.</summary>
public static class Painting
{
    extension(Shape shape)
    {
        public Shape Painted(Colour colour) => shape.Painted(_ => colour);

        public Shape Painted(Func<Vertex, Colour> paint) => shape.Select(v => v with { Colour = paint(v) });

        /// <summary>Paints a region with a crisp border. A region that holds no vertex is missed.</summary>
        public Shape Painted(Colour colour, Func<Vertex, bool> where)
        {
            var (inside, outside) = shape.Cut(where);
            return inside.Painted(colour) + outside;
        }

        /// <summary>Paints a crisp band, however narrow, where a measure such as the height lies between two values.</summary>
        public Shape Banded(Colour colour, Func<Vertex, float> measure, float from, float to)
        {
            var (beyond, before) = shape.Cut(v => measure(v) > from);
            return before + beyond.Painted(colour, v => measure(v) < to);
        }

        /// <summary>Fades to a colour between two heights; <paramref name="to"/> may be the lower.</summary>
        public Shape Faded(Colour colour, float from, float to) =>
            shape.Painted(v => Colour.Mix(v.Colour, colour, Ramp(v.Y, from, to)));

        /// <summary>Makes foliage that sways from not at all (0) to fully (1). Do this after painting.</summary>
        public Shape Swaying(Func<Vertex, float> sway) =>
            shape.Painted(v => v.Colour with { Alpha = 1 - Math.Clamp(sway(v), 0, 1) }).Made(Material.Foliage);

        /// <summary>Lets the whole shape bob in the air, at a phase from 0 to 1. Do this after painting.</summary>
        public Shape Adrift(float phase) => shape.Painted(v => v.Colour with { Alpha = phase }).Made(Material.Adrift);

        /// <summary>Cuts the shape in two along the border of a region.</summary>
        public (Shape Inside, Shape Outside) Cut(Func<Vertex, bool> where)
        {
            var vertices = shape.Vertices.ToList();
            var isInside = vertices.Select(where).ToArray();
            var crossings = new Dictionary<(int, int), int>();
            List<Triangle> inside = [],
                outside = [];

            int Crossing(int from, int to)
            {
                if (!isInside[from])
                    (from, to) = (to, from);
                if (crossings.TryAdd((from, to), vertices.Count))
                    vertices.Add(Border(vertices[from], vertices[to], where));
                return crossings[(from, to)];
            }

            foreach (var triangle in shape.Triangles)
            {
                var (a, b, c, material) = triangle;
                if (isInside[a] == isInside[b] && isInside[b] == isInside[c])
                {
                    (isInside[a] ? inside : outside).Add(triangle);
                    continue;
                }
                while (isInside[b] != isInside[c])
                    (a, b, c) = (b, c, a);
                var (ab, ac) = (Crossing(a, b), Crossing(a, c));
                (isInside[a] ? inside : outside).Add(new(a, ab, ac, material));
                (isInside[a] ? outside : inside).AddRange(new Triangle(ab, b, c, material), new(ab, c, ac, material));
            }
            var whole = shape with { Vertices = vertices };
            return (whole.Only(inside), whole.Only(outside));
        }
    }

    private static Vertex Border(Vertex inside, Vertex outside, Func<Vertex, bool> where)
    {
        var along = 0.5f;
        for (var stride = 0.25f; stride > 0.002f; stride /= 2)
            along += where(Vertex.Between(inside, outside, along)) ? stride : -stride;
        return Vertex.Between(inside, outside, along);
    }
}
