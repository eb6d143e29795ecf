/*
 * Lists the shared scenery by output name, each with a function that builds the model only when
 * called. The palm gives its part a near and a far shape, while those that return a plain shape
 * rely on its conversion to a model.
 */
namespace Wendrel.Art.Scenery;

/// <summary>The plants, rocks and land that the whole island shares.</summary>
public sealed class SceneryWorkshop : ModelWorkshop
{
    public override IReadOnlyList<string> Sources => ["kit", "scenery"];

    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [
            ("scenery/palm", () => new Model().Part("Palm", Plants.Palm(near: true), Plants.Palm(near: false))),
            ("scenery/bush", () => new Model().Part("Bush", Plants.Bush(320), Plants.Bush(90))),
            ("scenery/fern", () => Plants.Fern()),
            ("scenery/flowers", () => Plants.Flowers()),
            ("scenery/rock", () => new Model().Part("Rock", Land.Rock(200), Land.Rock(60))),
            ("scenery/volcano", () => Land.Volcano()),
            ("scenery/fence", () => Paddock.Fence()),
        ];
}
