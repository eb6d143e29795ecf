/*
 * Rasterises triangles in plain code. Take projects and lights the vertices, then fills each
 * triangle into a sample grid three times finer than the picture, where a depth per sample keeps
 * the nearest surface. Develop averages each block of nine samples into one pixel and turns the
 * share of covered samples into its alpha. The caller owns the bitmap and must dispose of it.
 */
using SkiaSharp;

namespace Wendrel.Art.Kit;

/// <summary>Draws a shape in the game's light, without a graphics card, with smooth edges on transparency.</summary>
public static class Photograph
{
    private const int Oversampling = 3;

    public static SKBitmap Take(Shape shape, View view, int size)
    {
        var fine = size * Oversampling;
        // Depths start at 0 and projected ones are above 0, so a depth of 0 later means that
        // nothing was drawn there.
        var (samples, depths, project) = (new Vector3[fine * fine], new float[fine * fine], view.Projection());
        // Flips y because rows count downwards, then maps -1 to 1 onto 0 to fine. Depth is scaled
        // alike, which keeps its order.
        var points = shape
            .Vertices.Select(v => (project(v.Position) * V(1, -1, 1) + V(1, 1, 0)) * (fine / 2f))
            .ToArray();
        var (sun, eye) = (view.Sun, view.Backward);
        var lit = shape.Vertices.Select(v => Light(v, sun, eye)).ToArray();
        foreach (var (i, j, k, material) in shape.Triangles)
        {
            var (a, b, c) = (points[i], points[j], points[k]);
            // Positive when the triangle faces the viewer. Foliage is also drawn from behind, and
            // an area of 0 must go because the shares are divided by it.
            var area = Edge(a, b, c);
            if (area == 0 || area < 0 && material != Material.Foliage)
                continue;
            Vector3 Tint(int corner) => material == Material.Glow ? shape.Vertices[corner].Colour.Rgb : lit[corner];
            var (low, high) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            for (var y = (int)MathF.Max(low.Y, 0); y <= MathF.Min(high.Y, fine - 1); y++)
            for (var x = (int)MathF.Max(low.X, 0); x <= MathF.Min(high.X, fine - 1); x++)
            {
                // The corners' shares add up to 1. Dividing by the signed area makes them positive
                // inside a triangle seen from behind too.
                var share = V(Edge(b, c, V(x, y, 0)), Edge(c, a, V(x, y, 0)), Edge(a, b, V(x, y, 0))) / area;
                var depth = Vector3.Dot(share, V(a.Z, b.Z, c.Z));
                // The small tolerance keeps samples on a shared edge from slipping between both
                // triangles.
                if (share.X < -1e-4f || share.Y < -1e-4f || share.Z < -1e-4f || depth <= depths[y * fine + x])
                    continue;
                depths[y * fine + x] = depth;
                samples[y * fine + x] = Tint(i) * share.X + Tint(j) * share.Y + Tint(k) * share.Z;
            }
        }
        return Develop(samples, depths, size);
    }

    public static void WritePng(Shape shape, View view, int size, Stream stream)
    {
        using var picture = Take(shape, view, size);
        picture.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Vector3 Light(Vertex v, Vector3 sun, Vector3 eye)
    {
        var light = Vector3.Lerp(
            V(0.52f, 0.55f, 0.74f),
            V(1.08f, 1.03f, 0.93f),
            Ramp(Vector3.Dot(v.Normal, sun), -0.25f, 0.75f)
        );
        // Brightens outlines: 0 where the surface faces the eye, 0.1 where it is edge-on.
        var rim = MathF.Pow(1 - MathF.Abs(Vector3.Dot(v.Normal, eye)), 3) * 0.1f;
        return v.ShadedColour.Rgb * light + new Vector3(rim);
    }

    private static SKBitmap Develop(Vector3[] samples, float[] depths, int size)
    {
        var (pixels, fine) = (new SKColor[size * size], size * Oversampling);
        for (var pixel = 0; pixel < pixels.Length; pixel++)
        {
            var (sum, covered) = (Vector3.Zero, 0);
            for (var i = 0; i < Oversampling * Oversampling; i++)
            {
                // With size 100, pixel 101 and i = 4 give (3 + 1) * 300 + 3 + 1 = 1204.
                var sample =
                    (pixel / size * Oversampling + i / Oversampling) * fine
                    + pixel % size * Oversampling
                    + i % Oversampling;
                sum += Vector3.Clamp(samples[sample], Vector3.Zero, Vector3.One);
                covered += depths[sample] > 0 ? 1 : 0;
            }
            // Divides by the covered samples only, so empty ones do not darken an edge. With 3 of
            // 9 covered, the colour stays full and alpha is 85.
            var mean = sum * 255 / Math.Max(covered, 1);
            pixels[pixel] = new(
                (byte)mean.X,
                (byte)mean.Y,
                (byte)mean.Z,
                (byte)(255 * covered / (Oversampling * Oversampling))
            );
        }
        return new(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul) { Pixels = pixels };
    }
}
