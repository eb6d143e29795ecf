/*
 * Lists the camp's models for the base class to build, and adds pictures made from the same
 * sculpting code. For a picture, Still freezes a model into a shape, OnLawn or OnPlinth sets it on
 * a round base, and Portray renders it as a PNG. The sculpting for a picture waits inside the
 * piece's write delegate, so listing the pieces stays cheap and the costly work runs in parallel.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The buildings of the camp, a picture of what each level adds, and the collectibles.</summary>
public sealed class BuildingWorkshop : ModelWorkshop
{
    /// <summary>
    /// The order sets the file names: the first entry becomes level-1.png, so inserting one renames
    /// those after it. The filters cut away what would not fit on a base, and apply before the
    /// scaling and moving that follow them. The campfire loses its benches, which lie 2.2 from its
    /// centre, but keeps flame tips above 1.3. The boathouse loses the far end of its jetty, and
    /// the helipad the feet of its posts.
    /// </summary>
    private static readonly Func<Shape>[] novelties =
    [
        () =>
            OnLawn(
                Campsite.Tent()
                    + Still(Campsite.Campfire())
                        .Where(p => p.Length() < 1.45f || p.Y > 1.3f)
                        .Scaled(0.9f)
                        .At(-2.1f, 0, -3.6f)
            ),
        () => OnLawn(Still(FruitGarden.Sculpt())),
        () => OnLawn(Still(Garage.Sculpt())),
        () => OnLawn(Lodge.Sculpt()),
        () => OnPlinth(Still(Boathouse.Sculpt()).Where(p => p.Z < 2.2f).At(0, 0.5f, 0), 0x52d2e8, 0x2c9fe0),
        () => OnLawn(Still(Hatchery.Sculpt())),
        () =>
            OnLawn(
                Still(Airfield.LookoutTower()).At(-2.6f, 0, 1.5f)
                    + Airfield.Helipad().Where(p => p.Y > -0.4f).Scaled(0.9f).At(1.8f, 0, -1)
            ),
        () => OnLawn(Still(Funfair.BigWheel()) + Gear.Balloons(4).At(3.6f, 0, -1.5f).BothSides()),
    ];

    /// <summary>The island party: a sack spilling coins beside a bush heavy with fruit, under balloons.</summary>
    private static Shape Party() =>
        OnLawn(
            Collectibles.CoinSack()["Treasure"].Shape!.Scaled(1.5f).At(-0.85f, 0, 0.35f)
                + Collectibles.FruitBush()["Treasure"].Shape!.Scaled(1.2f).At(1.15f, 0, 0.1f)
                + Many(
                    5,
                    i =>
                        Collectibles
                            .Coin()
                            .Scaled(0.3f)
                            .Turned(pitch: 80 - 12 * i, yaw: 40 * i)
                            .At(Heading(150 + 28 * i) * (1.25f + 0.1f * (i % 2)) + Up * 0.08f)
                )
                + Many(3, i => Collectibles.Fruit(8).At(Heading(20 + 35 * i) * 1.55f + Up * 0.22f))
                + Funfair.Cake().Scaled(0.45f).At(0.45f, 0, -1.45f)
                + Gear.Balloons(3).At(0.1f, 0, 1.1f)
        );

    /// <summary>
    /// Builder fingerprints these folders to tell whether the pieces are stale. When a model starts
    /// to use code from another folder, add it here, or changes there will leave old pieces in
    /// place.
    /// </summary>
    public override IReadOnlyList<string> Sources => ["kit", "scenery", "camp/props", "camp/buildings"];

    /// <summary>
    /// Tent and others return a Shape, and need a lambda for the conversion to Model to apply,
    /// which a method group would not allow.
    /// </summary>
    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [
            ("camp/tent", () => Campsite.Tent()),
            ("camp/campfire", Campsite.Campfire),
            ("camp/bike-stand", () => Campsite.BikeStand()),
            ("camp/building-plot", () => Campsite.BuildingPlot()),
            ("camp/grove", () => Campsite.Grove()),
            ("camp/knoll", () => Hatchery.Knoll()),
            ("camp/fruit-garden", FruitGarden.Sculpt),
            ("camp/garage", Garage.Sculpt),
            ("camp/lodge", () => Lodge.Sculpt()),
            ("camp/boathouse", Boathouse.Sculpt),
            ("camp/hatchery", Hatchery.Sculpt),
            ("camp/helipad", () => Airfield.Helipad()),
            ("camp/lookout-tower", Airfield.LookoutTower),
            ("camp/big-wheel", Funfair.BigWheel),
            ("camp/hot-air-balloon", Funfair.HotAirBalloon),
            ("camp/party-decorations", () => Funfair.Decorations()),
            ("camp/coin-sack", Collectibles.CoinSack),
            ("camp/blueprint-roll", Collectibles.BlueprintRoll),
            ("camp/fruit-bush", Collectibles.FruitBush),
            ("camp/fruit", () => Collectibles.Fruit(14).Made(Material.Clay).Sunlit(0.3f)),
        ];

    /// <summary>
    /// Adds the pictures to the model files, so that all of them share one receipt and are remade
    /// together.
    /// </summary>
    public override IEnumerable<Piece> Pieces(string sourceRoot) =>
        base.Pieces(sourceRoot)
            .Concat(
                novelties.Select(
                    (novelty, i) => new Piece($"pictures/upgrades/level-{i + 1}.png", file => Portray(novelty(), file))
                )
            )
            .Append(new Piece("pictures/upgrades/party.png", file => Portray(Party(), file)));

    /// <summary>
    /// One camera angle serves all the pictures, so they look alike side by side. The view is
    /// fitted to the shape as it was before rounding.
    /// </summary>
    private static void Portray(Shape shape, Stream file) =>
        Photograph.WritePng(
            shape.Rounded(0.004f).Rounded(0.004f),
            View.Of(shape, yaw: 162, pitch: 17, margin: 0.02f),
            256,
            file
        );

    /// <summary>
    /// No loop is applied to the pose, so the model appears at rest.
    /// </summary>
    private static Shape Still(Model model) => new Pose(model).ToShape();

    private static Shape OnLawn(Shape building) => OnPlinth(building, 0x8fd648, Wood);

    private static Shape OnPlinth(Shape building, Colour top, Colour side)
    {
        // The centre comes from the bounds of the whole building, with Y set to 0 so that the base
        // stays at ground level.
        var (low, high) = building.Bounds;
        var middle = (low + high) / 2 * V(1, 0, 1);
        // Only vertices below 1 count, so wide roofs and balloons don't enlarge the base; a
        // building without any would throw here. If the furthest low vertex is 2.5 from the
        // middle, the radius is 2.65.
        var radius =
            building.Vertices.Where(v => v.Y < 1).Max(v => ((v.Position - middle) * V(1, 0, 1)).Length()) + 0.15f;
        // The profile runs from the lower edge, over a bulging rim, to the centre at height 0,
        // where the building stands. Painting comes before the move to the middle, because the
        // shade depends on the distance from the turf's own centre.
        var turf = Lathe(
                [(radius, -0.25f), (radius + 0.08f, -0.12f), (radius - 0.1f, 0), (radius * 0.8f, 0), (0, 0)],
                top,
                40
            )
            .Painted(v => top.Darker(0.45f * Ramp(v.Position.Length(), radius * 0.9f, 0)));
        // The side begins at the turf's lower edge, at -0.25, and narrows by 0.4 on its way down
        // to -0.75.
        return building + (turf + Lathe([(radius - 0.4f, -0.75f), (radius, -0.25f)], side, 40)).At(middle);
    }
}
