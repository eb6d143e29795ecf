/*
 * Lists the island's models by name with the functions that sculpt them, and adds a picture of the
 * ground from above to the pieces of the base workshop. Standing feeds both the model list and the
 * picture, so a model added there is built and also throws its shadow.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>The island under the camp. Its larger models are sculpted in place, and all stand at the origin.</summary>
public sealed class IslandWorkshop : ModelWorkshop
{
    /// <summary>
    /// Sculpted once on first use and then shared, because both the model list and the picture ask
    /// for it.
    /// </summary>
    private readonly Lazy<Model> jungle = new(Jungle.Sculpt);

    public override IReadOnlyList<string> Sources => ["kit", "scenery", "camp/props", "camp/land", "camp/enclosures"];

    /// <summary>
    /// Those that return a Shape are wrapped in a lambda so that the result converts to a Model; a
    /// method group would not convert.
    /// </summary>
    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [
            .. Standing,
            ("island/island-ground", () => Island.Ground()),
            ("island/island-sea", Island.Sea),
            ("island/island-highlands", () => Highlands.Backdrop()),
            ("island/island-clouds", Highlands.Clouds),
            ("island/waterfall", Highlands.Waterfall),
            ("island/butterflies", Wildlife.Butterflies),
            ("island/gulls", Wildlife.Gulls),
            ("island/leaping-fish", Wildlife.Fish),
            ("island/sign-portrait", () => Disc(default, Up, 0.62f, Cream, 14)),
        ];

    /// <summary>What throws a painted shadow on the ground.</summary>
    private IEnumerable<(string Name, Func<Model> Sculpt)> Standing =>
        [
            ("island/island-jungle", () => jungle.Value),
            ("island/island-shore", () => Shore.Sculpt()),
            .. Enclosure.All.Select(enclosure => ($"island/{enclosure.Name}-yard", (Func<Model>)enclosure.Sculpt)),
        ];

    /// <summary>
    /// Nothing is sculpted for the picture until its function is called with a file.
    /// </summary>
    public override IEnumerable<Piece> Pieces(string sourceRoot) =>
        base.Pieces(sourceRoot)
            .Prepend(
                new(
                    "pictures/island-from-above.png",
                    file =>
                        GroundPicture.Write(Join(Standing.Select(model => new Pose(model.Sculpt()).ToShape())), file)
                )
            );
}
