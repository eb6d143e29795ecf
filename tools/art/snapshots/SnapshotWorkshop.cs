/*
 * Photographs posed models and writes them as PNG pictures with a brown outline. Each entry of the
 * list holds a function that builds one shape, by seating a driver, heaping a pickup or joining
 * parts. When the piece is written, that shape is built, framed by a view, photographed and
 * outlined.
 */
using SkiaSharp;
using Wendrel.Art.Cast;
using Wendrel.Art.Track;
using Wendrel.Art.Vehicles;

namespace Wendrel.Art.Snapshots;

/// <summary>Pictures of the vehicles and of what the missions ask for, posed from the game's own models.</summary>
public sealed class SnapshotWorkshop : Workshop
{
    public override IReadOnlyList<string> Sources => ["kit", "cast", "vehicles", "track", "snapshots"];

    public override IEnumerable<Piece> Pieces(string sourceRoot) =>
        [
            Snapshot("vehicles/bike", () => Driven(Rescuers.Bike(), new BikeDriver(), "ride"), 50, 512),
            Snapshot("vehicles/buggy", () => Driven(Rescuers.Buggy(), new BuggyDriver()), 40, 512),
            Snapshot("vehicles/helicopter", () => Driven(Rescuers.Helicopter(), new HelicopterDriver()), 45, 512),
            Snapshot("vehicles/airboat", () => Driven(Rescuers.Airboat(), new AirboatDriver()), 45, 512),
            Snapshot("missions/coins", () => Heap(Pickups.Coin(40))),
            Snapshot("missions/fruit", () => Pickups.Fruit(36)),
            Snapshot("missions/blueprints", () => Heap(Pickups.Blueprint())),
            Snapshot("missions/barricade", () => Join(new Jungle().Barricade())),
            Snapshot("missions/distance", Finish),
            Snapshot("missions/rescue", () => new Pose(Cage.Sculpt()).ToShape(), 200),
        ];

    private static Piece Snapshot(string name, Func<Shape> pose, float yaw = 192, int size = 256) =>
        new(
            $"pictures/{name}.png",
            file =>
            {
                // The shape is built once and used twice, so that the view is fitted to the very
                // shape that is photographed.
                var shape = pose();
                using var photograph = Photograph.Take(shape, View.Of(shape, yaw, 14, margin: 0.1f), size);
                WriteOutlined(photograph, file);
            }
        );

    /// <summary>Gives a picture the brown outline of the interface's icons.</summary>
    private static void WriteOutlined(SKBitmap photograph, Stream file)
    {
        // In pixels of the finished picture, so the outline looks half as thick on a vehicle of
        // 512 as on a mission of 256.
        const float width = 6;
        using var image = SKImage.FromBitmap(photograph);
        using var outlined = new SKBitmap(image.Width, image.Height);
        using var canvas = new SKCanvas(outlined);
        // SrcIn keeps the photograph's alpha and replaces its colour, which turns each copy into a
        // brown silhouette.
        using var brown = SKColorFilter.CreateBlendMode(new SKColor(0x4a, 0x2a, 0x18), SKBlendMode.SrcIn);
        using var ink = new SKPaint { ColorFilter = brown };
        canvas.Clear();
        // Twenty-four silhouettes on a circle of radius 6 lie about 1.6 pixels apart, close enough
        // to merge into an even rim. The photograph must be drawn after them, or they would cover
        // it.
        for (var angle = 0; angle < 360; angle += 15)
            canvas.DrawImage(image, width * Cos(angle), width * Sin(angle), SKSamplingOptions.Default, ink);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        outlined.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>
    /// The driver is moved to the seat's pivot, so a driver's model must have its origin where it
    /// sits. The pivot is read from the model, not from the idle pose. The clip must be one the
    /// driver has: the bike's is "ride".
    /// </summary>
    private static Shape Driven(Model vehicle, Person driver, string clip = "drive") =>
        vehicle.PoseAt("idle", 0.1f).ToShape() + driver.Sculpt().PoseAt(clip, 0).ToShape().At(vehicle["Seat"].Pivot);

    private static Shape Heap(Shape pickup) =>
        Many(3, i => pickup.Turned(roll: 10 - 12 * i).At(0.3f * i, 0.16f * i, 0.4f * i));

    private static Shape Finish()
    {
        // The shift depends on x alone, so squares above one another move together and the flag
        // keeps its shape from top to bottom.
        static Vector3 Flutter(Vector3 point) => point + V(0, 0.08f, 0.15f) * Wave(point.X * 0.6f);
        // Four columns and three rows, by whole-number division: square 5 is in column 1 and row
        // 1, centred at x 0.6 and y 1.6. Adding the row to the colour test shifts each row by one;
        // without it, four to a row would give stripes.
        var checks = Many(
            12,
            i =>
                Box(
                    V(i % 4 * 0.4f + 0.2f, 1.2f + i / 4 * 0.4f, 0),
                    V(0.4f, 0.4f, 0.04f),
                    (i + i / 4) % 2 == 0 ? Fittings.Rubber : Fittings.Cream
                )
        );
        return checks.Warped(Flutter)
            + Taper(default, 0.08f, V(0, 2.25f, 0), 0.07f, Fittings.Red)
            + Ball(V(0, 2.38f, 0), 0.16f, Fittings.Gold, 20)
            + Nature.Bush(1, 0.5f, 14).Scaled(1.3f, 1, 1.3f).At(0.2f, 0.1f, 0);
    }
}
