/*
 * Lists the cast and turns each figure into a model and two PNG portraits, which Pieces appends to
 * what the base workshop yields.
 */
namespace Wendrel.Art.Cast;

/// <summary>Everyone who lives on the island: a model and two portraits of each.</summary>
public sealed class CastWorkshop : ModelWorkshop
{
    /// <summary>
    /// One instance serves both portraits, so the sitter it builds on first use is shared.
    /// </summary>
    private readonly Figure[] figures =
    [
        new TyrannosaurusRex(),
        new Velociraptor(),
        new Stegosaurus(),
        new Triceratops(),
        new Deinonychus(),
        new BabyTriceratops(),
        new Pterodactyl(),
        new BikeDriver(),
        new BuggyDriver(),
        new HelicopterDriver(),
        new AirboatDriver(),
        new Guide(),
        new Poacher(),
    ];

    public override IReadOnlyList<string> Sources => ["kit", "cast"];

    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        figures.Select(figure => (figure.Name, (Func<Model>)figure.Sculpt));

    public override IEnumerable<Piece> Pieces(string sourceRoot) =>
        base.Pieces(sourceRoot).Concat(figures.SelectMany(Portraits));

    private static IEnumerable<Piece> Portraits(Figure figure)
    {
        // Any folder in the figure's name is dropped here, so last segments must differ or
        // portraits would share a path.
        var path = $"pictures/portraits/{Path.GetFileName(figure.Name)}";
        yield return new($"{path}.png", file => figure.WriteHeadShot(256, file));
        yield return new($"{path}-full.png", file => figure.WriteFullPortrait(512, file));
    }
}
