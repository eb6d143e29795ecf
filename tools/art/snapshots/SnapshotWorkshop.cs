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
            Snapshot("missions/coins", () => Heap(Pickups.Coin())),
            Snapshot("missions/fruit", () => Heap(Pickups.Fruit())),
            Snapshot("missions/blueprints", () => Heap(Pickups.Blueprint())),
            Snapshot("missions/barricade", Smashed),
            Snapshot("missions/distance", Finish),
            Snapshot("missions/rescue", () => new Pose(Cage.Sculpt()).ToShape(), 200),
        ];

    private static Piece Snapshot(string name, Func<Shape> pose, float yaw = 192, int size = 256) =>
        new(
            $"pictures/{name}.png",
            file =>
            {
                var shape = pose();
                Photograph.WritePng(shape, View.Of(shape, yaw, 14), size, file);
            }
        );

    private static Shape Driven(Model vehicle, Person driver, string clip = "drive") =>
        vehicle.PoseAt("idle", 0.1f).ToShape() + driver.Sculpt().PoseAt(clip, 0).ToShape().At(vehicle["Seat"].Pivot);

    private static Shape Heap(Shape pickup) =>
        pickup.Scaled(0.8f).Turned(yaw: 25, roll: 18).At(-0.5f, 0.35f, 0.7f)
        + pickup.Scaled(0.8f).Turned(yaw: -20, roll: -15).At(0.6f, 0.5f, 0.7f)
        + pickup;

    private static Shape Smashed() => Join(new Jungle().Barricade());

    private static Shape Finish()
    {
        static Vector3 Flutter(Vector3 point) => point + V(0, 0.08f, 0.15f) * Wave(point.X * 0.6f);
        var checks = Many(
            12,
            i =>
                Box(
                    V(i % 4 * 0.4f + 0.2f, 1.5f + i / 4 * 0.4f, 0),
                    V(0.4f, 0.4f, 0.04f),
                    (i + i / 4) % 2 == 0 ? Fittings.Rubber : Fittings.Cream
                )
        );
        return checks.Warped(Flutter)
            + Taper(default, 0.08f, V(0, 2.55f, 0), 0.07f, Fittings.Red)
            + Ball(V(0, 2.68f, 0), 0.16f, Fittings.Gold)
            + Nature.Bush(1, 0.5f, 14).Scaled(1.3f, 1, 1.3f).At(0.2f, 0.1f, 0);
    }
}
