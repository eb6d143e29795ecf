/*
 * Paints a PNG of the ground seen from above, 1600 by 1088 pixels, in layers whose order matters.
 * Write first sets each pixel from Soil, then draws over it on a canvas scaled to metres: floors,
 * paths, tracks and, last, shadows that darken what lies under them. World X runs to the right and
 * world Z up the picture. Place and the canvas transform both state that mapping, so they must
 * change together.
 */
using SkiaSharp;
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>
/// Paints the island from above: grass, sand, paths, and the shadows of all that never moves. The area matches the
/// material "island-paint#ground", and the sun the light of the island's template.
/// </summary>
public static class GroundPicture
{
    private const int PixelsPerMetre = 16;

    /// <summary>
    /// World X from -50 to 50 and Z from -20 to 48, in metres. Bottom is the largest Z, and so the
    /// picture's top row.
    /// </summary>
    private static readonly SKRectI area = new(-50, -20, 50, 48);
    private static readonly Vector3 sunlight = Vector3.Transform(Vector3.UnitZ, Angles(47, 44));

    public static void Write(Shape scenery, Stream stream)
    {
        using var picture = new SKBitmap(area.Width * PixelsPerMetre, area.Height * PixelsPerMetre);
        // AsOrdered keeps the colours in pixel order although they are worked out in parallel.
        // Pixel 1601 is column 1 of row 1.
        picture.Pixels =
        [
            .. Enumerable
                .Range(0, picture.Width * picture.Height)
                .AsParallel()
                .AsOrdered()
                .Select(i => Ink(Soil(Place(i % picture.Width, i / picture.Width)))),
        ];
        using var canvas = new SKCanvas(picture);
        // A point lands at 16 * (X + 50), 16 * (48 - Z), the reverse of Place. The scale comes
        // first, so that the shift is in metres.
        canvas.Scale(PixelsPerMetre, -PixelsPerMetre);
        canvas.Translate(-area.Left, -area.Bottom);
        PaintFloors(canvas);
        PaintPaths(canvas);
        PaintTracks(canvas);
        // Each point slides along the light until its height is 0. The light must not be level, or
        // this divides by zero. The second pass drops low parts straight down instead, for a
        // softer shade at their feet.
        Shade(canvas, scenery, p => p - sunlight * (p.Y / sunlight.Y), blur: 0.09f, 0x86a8c8);
        Shade(canvas, scenery.Where(p => p.Y < 0.9f), p => p, blur: 0.3f, 0xa8bcc0);
        picture.Encode(stream, SKEncodedImageFormat.Png, 100);
    }

    private static Vector3 Place(float column, float row) =>
        V(area.Left + column / PixelsPerMetre, 0, area.Bottom - row / PixelsPerMetre);

    private static Colour Soil(Vector3 point)
    {
        var inland = Island.Inland(point);
        var meadow = Noise(point / 4.5f) + 0.35f * Noise(point / 1.3f);
        var grass = Colour.Mix(0x72c63e, 0x97d948, 0.45f + 0.35f * meadow + 0.25f * Ramp(meadow, 0.25f, 0.32f));
        grass = Colour.Mix(grass, 0x3fa550, 0.8f * Ramp(point.Z + 3 * meadow, 16, 32));
        var sand = Colour.Mix(0xe9c482, 0xffe9ae, Ramp(inland + 0.2f * meadow, 0.5f, 1.1f));
        // Below 0 is sand and above it grass, blended over 0.08. Without noise the edge lies at
        // inland 3.4, and the last 0.3 of sand before it darkens.
        var turf = inland - 3.4f + 0.6f * Noise(point / 2.2f) + 0.2f * Noise(point / 0.5f);
        return Colour.Mix(sand.Darker(0.16f * Ramp(turf, -0.3f, 0)), grass, Ramp(turf, -0.04f, 0.04f));
    }

    private static void PaintFloors(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var enclosure in Enclosure.All)
        {
            paint.Color = Ink(enclosure.Floor);
            canvas.DrawOval(
                enclosure.Centre.X,
                enclosure.Centre.Z,
                enclosure.Radii.X - 0.2f,
                enclosure.Radii.Z - 0.2f,
                paint
            );
            for (var i = 0; i < 70; i++)
                Dab(canvas, enclosure.Centre + enclosure.Rim(i * 360f / 70), 0.3f + 0.35f * Chance(i), enclosure.Floor);
            // The square root spreads the dabs evenly by area: a quarter of the draws fall below
            // 0.25, and so within half the reach.
            for (var i = 0; i < 26; i++)
                Dab(
                    canvas,
                    enclosure.Centre + enclosure.Rim(i * 137) * 0.85f * MathF.Sqrt(Chance(i, 7)),
                    0.25f + 0.6f * Chance(i, 8),
                    enclosure.Floor.Lighter(0.12f)
                );
        }
        for (var i = 0; i < 7000; i++)
            if (V(100 * Chance(i, 1) - 50, 0, 50 * Chance(i, 2) - 16) is var spot && Island.Inland(spot) > 4)
                Dab(
                    canvas,
                    spot,
                    0.06f + 0.07f * Chance(i, 3),
                    (i % 3 == 0 ? (Colour)0xffffc0 : 0x4a7a20) with
                    {
                        Alpha = 0.22f,
                    }
                );
    }

    private static void PaintPaths(SKCanvas canvas)
    {
        (float Margin, Colour Colour)[] coats = [(0.12f, 0x62b23c), (0, 0xe6bb74), (-0.14f, 0xf9d994)];
        // The coats are the outer loop, so all paths get their green rim before any gets its sand,
        // and no rim cuts across another path. Only the last coat goes on below inland 4, fading
        // out at 2.2.
        foreach (var (margin, colour) in coats)
        foreach (var (width, line) in Island.Paths)
            for (var i = 0; i <= 160; i++)
                if (line(i / 160f) is var spot && (margin < 0 || Island.Inland(spot) > 4))
                    Dab(
                        canvas,
                        spot + Heading(i * 137) * 0.16f * Chance(i),
                        width / 2 + margin,
                        colour with
                        {
                            Alpha = Ramp(Island.Inland(spot), 2.2f, 4),
                        }
                    );
        // At most 0.42 of the width from the middle line, so the centres of these specks stay on
        // the path.
        foreach (var (width, line) in Island.Paths)
            for (var i = 0; i < 60; i++)
                Dab(
                    canvas,
                    line(i / 60f) + Heading(i * 137) * width * 0.42f * MathF.Sqrt(Chance(i, 5)),
                    0.05f + 0.1f * Chance(i, 6),
                    i % 2 == 0 ? 0xe8c07c : 0xffecb8
                );
    }

    // Somebody big has been for a walk along the beach.
    private static void PaintTracks(SKCanvas canvas)
    {
        var walk = Through(V(19, 0, -14.6f), V(12, 0, -15.6f), V(5, 0, -14.8f), V(1, 0, -14.2f));
        for (var i = 0; i < 15; i++)
        {
            // The first turn lays the print flat, and the yaw then points it along the walk. Only
            // its corners are drawn, in the paint's colour, so Wood does not show.
            var print = Footprint(Wood)
                .Scaled(0.62f)
                .Turned(90)
                .Turned(yaw: -90)
                .At(walk(i / 15f) + V(0, 0, 0.5f * (i % 2) - 0.25f));
            using var paint = new SKPaint { Color = Ink(0xe3bd7c), IsAntialias = true };
            canvas.DrawVertices(SKVertexMode.Triangles, Corners(print, p => p), null, paint);
        }
    }

    private static void Shade(SKCanvas canvas, Shape shape, Func<Vector3, Vector3> fall, float blur, Colour tint)
    {
        using var softness = SKImageFilter.CreateBlur(blur, blur);
        using var layer = new SKPaint { ImageFilter = softness, BlendMode = SKBlendMode.Multiply };
        using var paint = new SKPaint { Color = Ink(tint) };
        // The layer is filled with one flat colour and multiplied onto the picture once, so
        // overlapping triangles do not darken it twice.
        canvas.SaveLayer(layer);
        canvas.DrawVertices(SKVertexMode.Triangles, Corners(shape, fall), null, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Gives three points per triangle, as SKVertexMode.Triangles reads them, and drops the height
    /// after fall has moved each point.
    /// </summary>
    private static SKPoint[] Corners(Shape shape, Func<Vector3, Vector3> fall) =>
        [
            .. shape
                .Triangles.SelectMany(t => new[] { t.A, t.B, t.C })
                .Select(i => fall(shape.Vertices[i].Position))
                .Select(p => new SKPoint(p.X, p.Z)),
        ];

    private static void Dab(SKCanvas canvas, Vector3 spot, float radius, Colour colour)
    {
        using var paint = new SKPaint { Color = Ink(colour), IsAntialias = true };
        canvas.DrawCircle(spot.X, spot.Z, radius, paint);
    }

    private static SKColor Ink(Colour colour) =>
        (SKColor)new SKColorF(colour.Rgb.X, colour.Rgb.Y, colour.Rgb.Z, colour.Alpha);
}
